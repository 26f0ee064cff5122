namespace CorvidTeam.Sdk.Services.Ads;

public static class AdEnums
{
    /// <summary>Kind of a full-screen request.</summary>
    public enum ShowType
    {
        NO_AD = 0,
        INTERSTITIAL = 1,
        VIDEO_REWARD = 2,
        BANNER = 3,
        INTERSTITIAL_REWARD = 4,
    }
}

/// <summary>What a rewarded request could do.</summary>
public enum RewardAdStatus
{
    NoInternet = 0,
    ShowVideoReward = 1,
    ShowInterstitialReward = 2,
    NoVideoNoInterstitialReward = 3,
}

/// <summary>Formats the mediation controller runs.</summary>
[Flags]
public enum TypeAdsMax
{
    Inter = 1,
    Banner = 2,
    Reward = 4,
    Inter_Reward = 8,
    MRec = 16,
}
