namespace Frostline.Sdk;

/// <summary>The invented ad networks of the simulated service and what an impression of each format earns.</summary>
internal static class SimulatedNetworks
{
    public static readonly string[] Names = ["Snowdrift Ads", "Pinecone Media", "Glacier Exchange", "Aurora Bidding"];

    /// <summary>US dollars per impression, lowest and highest.</summary>
    public static (double Min, double Max) RevenueRange(AdKind kind) => kind switch
    {
        AdKind.Rewarded or AdKind.RewardedInterstitial => (0.008, 0.045),
        AdKind.Interstitial => (0.004, 0.03),
        AdKind.AppOpen => (0.003, 0.02),
        AdKind.MRec => (0.001, 0.004),
        _ => (0.0004, 0.002),
    };

    public static string FormatName(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "Interstitial",
        AdKind.Rewarded => "Rewarded video",
        AdKind.RewardedInterstitial => "Rewarded interstitial",
        AdKind.AppOpen => "App-open",
        AdKind.Banner => "Banner",
        _ => "Medium rectangle",
    };

    public static bool IsRewarded(AdKind kind) => kind is AdKind.Rewarded or AdKind.RewardedInterstitial;

    public static bool IsFullScreen(AdKind kind) => kind is AdKind.Interstitial or AdKind.Rewarded or AdKind.RewardedInterstitial or AdKind.AppOpen;
}

/// <summary>One call the game made: a load or a show, with its unit, placement and the unscaled time.</summary>
public sealed record AdRequest(AdKind Kind, string AdUnitId, string? Placement, double Time);
