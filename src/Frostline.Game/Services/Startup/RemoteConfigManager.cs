using System.Collections;
using System.Globalization;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>
/// Registers the game's remote-configuration keys with their defaults, fetches the remote values
/// and hands them to the revenue reporting and the app-open advertisements. Values are read before
/// the fetched ones are activated, so a fetch takes effect from the next start of the game.
/// </summary>
public class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    public bool RemoteConfigReady;
    public bool fetcheCompleted;
    /// <summary>US dollars at which a threshold revenue event is sent.</summary>
    public float min_value_revenue = 0.1f;
    /// <summary>Days after which a threshold revenue event is sent whatever the sum.</summary>
    public int config_max_day_send_revenue = 1;
    public bool AdsEnabled = true;
    public bool ShowInterInSession = true;

    private bool started;

    private static IRemoteConfigSdk Remote => ServiceSdks.Current.RemoteConfig;

    /// <summary>Registers the defaults and starts the fetch; a second call does nothing.</summary>
    public void StartAsync()
    {
        if (started) return;
        started = true;
        var defaults = new Dictionary<string, object>
        {
            ["min_value_revenue"] = min_value_revenue,
            ["config_max_day_send_revenue"] = config_max_day_send_revenue,
            ["AppOpenAds"] = true,
            ["AppResumeAds"] = true,
            ["WaterfallTierCount"] = 3,
            ["TestFillAOA"] = false,
            ["AdsEnabled"] = AdsEnabled,
            ["TryGetAOATime"] = -1,
            ["ShowInterInSession"] = ShowInterInSession,
        };
        Remote.SetDefaultsAsync(defaults).ContinueWithOnMainThread(_ =>
        {
            if (!EngineObject.IsAlive(this)) return;
            StartSequence(WaitForAsync());
            fetcheCompleted = true;
        });
    }

    public IEnumerator WaitForAsync()
    {
        while (!fetcheCompleted) yield return null;
        FetchDataAsync();
    }

    public Task FetchDataAsync() =>
        Remote.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(FetchComplete);

    public void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled)
        {
            Debug.Log("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            Debug.Log("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            Debug.Log("Fetch completed successfully!");
            ReadValues();
        }

        var info = Remote.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                Remote.ActivateAsync().ContinueWithOnMainThread(_ =>
                    Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime)));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Debug.Log("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure:
                Debug.Log("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
        }
    }

    private void ReadValues()
    {
        // Whole numbers come as 64 bits; each is brought into its own range rather than cut to 32 bits.
        config_max_day_send_revenue = RemoteConfigLimits.MaxDay(Remote.GetValue("config_max_day_send_revenue").LongValue);
        Debug.Log("config_max_day_send_revenue " + config_max_day_send_revenue);
        min_value_revenue = RemoteConfigLimits.MinValueRevenue(Remote.GetValue("min_value_revenue").DoubleValue, min_value_revenue);
        Debug.Log("min_value_revenue " + min_value_revenue);
        AdsEnabled = Remote.GetValue("AdsEnabled").BooleanValue;
        Debug.Log("AdsEnabled " + AdsEnabled);
        // A banner already up from before the values were read goes as soon as ads are switched off.
        if (!AdsEnabled && AdManager.HasInstance) AdManager.Instance.HideBanner(1);
        ShowInterInSession = Remote.GetValue("ShowInterInSession").BooleanValue;
        AppOpenAdManager.tryGetAoaTime = RemoteConfigLimits.AoaTime(Remote.GetValue("TryGetAOATime").LongValue);
        Debug.Log("TryGetAOATime " + AppOpenAdManager.tryGetAoaTime);
        AppOpenAdManager.shouldShowOpenAds = Remote.GetValue("AppOpenAds").BooleanValue;
        Debug.Log("AppOpenAds " + AppOpenAdManager.shouldShowOpenAds);
        AppOpenAdManager.shouldShowResumeAds = Remote.GetValue("AppResumeAds").BooleanValue;
        Debug.Log("AppResumeAds " + AppOpenAdManager.shouldShowResumeAds);
        RemoteConfigReady = true;
    }
}
