/*
 * Runs the load, show and retry cycle for rewarded interstitials, with a retry counter of its own.
 * OnSdkInitialized requests the first ad when TypeAdsUse contains Inter_Reward. The reloads after
 * a failed load, a failed display or a dismissal happen only once
 * InitializeRewardedInterstitialAds has subscribed the handlers. Rewards go to the same ad manager
 * callback as those of rewarded videos.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace CorvidTeam.Sdk.Services.Ads;

// The rewarded-interstitial format has no configured unit in this build: Init never registers
// these handlers, and its loads and shows reach the SDK only if a unit is configured later.
public partial class MaxMediationController
{
    /// <summary>
    /// Call at most once: each += adds another subscription, so a second call would pay one reward
    /// twice.
    /// </summary>
    private void InitializeRewardedInterstitialAds()
    {
        var c = Mediation.Callbacks(AdKind.RewardedInterstitial);
        c.Loaded += OnRewardedInterstitialAdLoadedEvent;
        c.LoadFailed += OnRewardedInterstitialAdFailedEvent;
        c.DisplayFailed += OnRewardedInterstitialAdFailedToDisplayEvent;
        c.Displayed += OnRewardedInterstitialAdDisplayedEvent;
        c.Clicked += OnRewardedInterstitialAdClickedEvent;
        c.Hidden += OnRewardedInterstitialAdDismissedEvent;
        c.RewardReceived += OnRewardedInterstitialAdReceivedRewardEvent;
    }

    /// <summary>Loads a rewarded interstitial unless one is ready.</summary>
    public void LoadRewardedInterstitialAd()
    {
        if (!IsRewardedInterstitialAdReady()) Mediation.LoadAd(AdKind.RewardedInterstitial, RewardedInterstitialAdUnitId);
    }

    public bool IsRewardedInterstitialAdReady() => Mediation.IsAdReady(AdKind.RewardedInterstitial, RewardedInterstitialAdUnitId);

    public void ShowRewardedInterstitialAd(string placeId)
    {
        // The placement goes to the SDK exactly as given, without the VerifyRewardAdPlacement step
        // that rewarded videos take.
        if (IsRewardedInterstitialAdReady()) Mediation.ShowAd(AdKind.RewardedInterstitial, RewardedInterstitialAdUnitId, placeId);
    }

    private void OnRewardedInterstitialAdLoadedEvent(string adUnitId, AdInfo ad)
    {
        Debug.Log("Rewarded interstitial ad loaded");
        rewardedInterstitialRetryAttempt = 0;
    }

    private void OnRewardedInterstitialAdFailedEvent(string adUnitId, MediationError error)
    {
        rewardedInterstitialRetryAttempt++;
        Debug.Log("Rewarded interstitial ad failed to load with error code: " + error.Code);
        // Delays double from 2 to a cap of 64; if an ad has become ready by then, the load does
        // nothing.
        Invoke(LoadRewardedInterstitialAd, RetryDelay(rewardedInterstitialRetryAttempt));
    }

    private void OnRewardedInterstitialAdFailedToDisplayEvent(string adUnitId, MediationError error, AdInfo ad)
    {
        Debug.Log("Rewarded interstitial ad failed to display with error code: " + error.Code);
        LoadRewardedInterstitialAd();
    }

    private void OnRewardedInterstitialAdDisplayedEvent(string adUnitId, AdInfo ad) => Debug.Log("Rewarded interstitial ad displayed");

    private void OnRewardedInterstitialAdClickedEvent(string adUnitId, AdInfo ad) => Debug.Log("Rewarded interstitial ad clicked");

    private void OnRewardedInterstitialAdDismissedEvent(string adUnitId, AdInfo ad)
    {
        Debug.Log("Rewarded interstitial ad dismissed");
        // Only reloads: ResetAds is not called, so the watching flag keeps its value and
        // AdsDismissed is not raised.
        LoadRewardedInterstitialAd();
    }

    private void OnRewardedInterstitialAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo ad)
    {
        Debug.Log("Rewarded interstitial ad received reward");
        if (EngineObject.IsAlive(adsManager)) adsManager.onGetReward?.Invoke(1);
    }
}
