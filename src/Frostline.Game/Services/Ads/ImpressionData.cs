namespace CorvidTeam.Sdk.Services.Ads;

/// <summary>One paid advertisement impression, as handed to the revenue reporting.</summary>
public sealed class ImpressionData
{
    public string CountryCode = "";
    public string NetworkName = "";
    public string AdUnitIdentifier = "";
    public string Placement = "";
    /// <summary>US dollars.</summary>
    public double Revenue;
    /// <summary>"interstitial", "video_reward" or "banner".</summary>
    public string AdFormat = "";
}

/// <summary>Format of a paid impression; the member names are part of the stored keys.</summary>
public enum AdFormat
{
    interstitial = 0,
    video_rewarded = 1,
    banner = 2,
}
