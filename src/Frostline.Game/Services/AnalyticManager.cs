namespace Frostline.Game;

/// <summary>
/// The game's entry point for gameplay analytics events. Nothing is delivered: each call only makes
/// sure the service start-up component exists. Ad revenue is reported elsewhere, directly.
/// </summary>
public class AnalyticManager : Singleton<AnalyticManager>
{
    public static void LogEvent(string eventName) => TouchServices();

    public static void LogEvent(string eventName, string paramName, string paramValue) => TouchServices();

    public static void LogEvent(string eventName, IReadOnlyList<(string Name, string Value)> parameters) => TouchServices();

    /// <summary>A rewarded ad could not be shown for lack of network or of a ready ad.</summary>
    public static void M_LogRewardNoInternet(string reason, string detail) =>
        LogEvent("reward_no_internet", [(AnalyticParam.reason, reason), (AnalyticParam.detail, detail)]);

    /// <summary>An interstitial could not be shown for lack of network or of a ready ad.</summary>
    public static void M_LogInterstitialNoInternet(string reason, string detail) =>
        LogEvent("interstitial_no_internet", [(AnalyticParam.reason, reason), (AnalyticParam.detail, detail)]);

    private static void TouchServices()
    {
        _ = GameServices.Instance;
    }
}
