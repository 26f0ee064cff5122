/*
 * Runs the rewarded-video cycle on top of the mediation SDK. InitializeRewardedAds only subscribes
 * the handlers, so a first LoadRewardedAd call has to start the cycle. From then on a failed load,
 * a failed display and a dismissal each request the next video. The retry counter, the ad manager
 * and the watching flag are shared with the rest of the class.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace CorvidTeam.Sdk.Services.Ads;

public partial class MaxMediationController
{
    private void InitializeRewardedAds()
    {
        var c = Mediation.Callbacks(AdKind.Rewarded);
        c.Loaded += OnRewardedAdLoadedEvent;
        c.LoadFailed += OnRewardedAdFailedEvent;
        c.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        c.Displayed += OnRewardedAdDisplayedEvent;
        c.Clicked += OnRewardedAdClickedEvent;
        c.Hidden += OnRewardedAdDismissedEvent;
        c.RewardReceived += OnRewardedAdReceivedRewardEvent;
    }

    public void LoadRewardedAd() => Mediation.LoadAd(AdKind.Rewarded, RewardedAdUnitId);

    public bool IsLoadRewardedAd() => Mediation.IsAdReady(AdKind.Rewarded, RewardedAdUnitId);

    /// <summary>Shows a ready rewarded video at "Reward_" + <paramref name="placeId"/>; nothing when none is ready.</summary>
    public void ShowRewardedAd(string placeId)
    {
        if (IsLoadRewardedAd())
            Mediation.ShowAd(AdKind.Rewarded, RewardedAdUnitId, AdManager.VerifyRewardAdPlacement(placeId));
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo ad)
    {
        Debug.Log("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    private void OnRewardedAdFailedEvent(string adUnitId, MediationError error)
    {
        rewardedRetryAttempt++;
        Debug.Log("Rewarded ad failed to load with error code: " + error.Code);
        // The counter was raised first, so the delay is 2 after one failure, 4 after two, and
        // stays at 64 from the sixth on.
        Invoke(LoadRewardedAd, RetryDelay(rewardedRetryAttempt));
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, MediationError error, AdInfo ad)
    {
        Debug.Log("Rewarded ad failed to display with error code: " + error.Code);
        LoadRewardedAd();
        // Clears the watching flag but does not raise AdsDismissed, unlike ResetAds after a
        // dismissal.
        OnDisplayFailed();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo ad) => Debug.Log("Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo ad) =>
        Attribution.SendEvent("event_video_reward_clicked", new Dictionary<string, string> { ["clicked_video"] = ad.Placement });

    private void OnRewardedAdDismissedEvent(string adUnitId, AdInfo ad)
    {
        Debug.Log("Rewarded ad dismissed");
        LoadRewardedAd();
        ResetAds();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo ad)
    {
        // Passes a fixed 1, whatever amount the SDK reports; a destroyed ad manager or an unset
        // callback drops the reward.
        if (EngineObject.IsAlive(adsManager)) adsManager.onGetReward?.Invoke(1);
    }
}
