namespace Frostline.Sdk;

/// <summary>The advertisement formats the mediation service serves.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Banner,
    MRec,
}
