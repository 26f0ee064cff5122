/*
 * Runs the interstitial cycle of loading, showing and reloading on top of the mediation SDK.
 * Callbacks subscribed at initialization drive it: a failed load schedules a retry, while a
 * dismissal or failed display requests the next load at once. The retry counter is shared by these
 * handlers and sets the delay.
 */
using Frostline.Sdk;

namespace CorvidTeam.Sdk.Services.Ads;

public partial class MaxMediationController
{
    /// <summary>
    /// Handlers are added with +=, so a second call would subscribe them twice and count each
    /// failed load as two attempts.
    /// </summary>
    private void InitializeInterstitialAds()
    {
        var c = Mediation.Callbacks(AdKind.Interstitial);
        c.Loaded += OnInterstitialLoadedEvent;
        c.LoadFailed += OnInterstitialFailedEvent;
        c.DisplayFailed += InterstitialFailedToDisplayEvent;
        c.Hidden += OnInterstitialDismissedEvent;
        c.Clicked += OnInterstitialClickedEvent;
        c.Displayed += OnInterstitialDisplayedEvent;
    }

    public void LoadInterstitial() => Mediation.LoadAd(AdKind.Interstitial, InterstitialAdUnitId);

    public bool IsLoadInterstitial() => Mediation.IsAdReady(AdKind.Interstitial, InterstitialAdUnitId);

    /// <summary>Shows a ready interstitial at "Inter_" + <paramref name="placement"/>; nothing when none is ready.</summary>
    public void ShowInterstitial(string placement)
    {
        if (IsLoadInterstitial())
            Mediation.ShowAd(AdKind.Interstitial, InterstitialAdUnitId, AdManager.VerifyInterAdPlacement(placement));
    }

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo ad) => interstitialRetryAttempt = 0;

    private void OnInterstitialFailedEvent(string adUnitId, MediationError error)
    {
        interstitialRetryAttempt++;
        // Two failures in a row pass 1, then 2 to RetryDelay; a successful load resets the
        // counter, so the next failure passes 1 again.
        Invoke(LoadInterstitial, RetryDelay(interstitialRetryAttempt));
    }

    private void InterstitialFailedToDisplayEvent(string adUnitId, MediationError error, AdInfo ad)
    {
        LoadInterstitial();
        OnDisplayFailed();
    }

    private void OnInterstitialDismissedEvent(string adUnitId, AdInfo ad)
    {
        // A shown interstitial is used up, so its replacement is requested right away for a later
        // placement.
        LoadInterstitial();
        ResetAds();
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo ad)
    {
        interstitialRetryAttempt = 0;
        Attribution.SendEvent("event_interstitial_ad_clicked", new Dictionary<string, string> { ["interstitial_ad_clicked"] = ad.Placement });
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo ad)
    {
        Frostline.Engine.Debug.Log("InterstitialDisplayedEvent");
        Attribution.SendEvent("event_interstitial_ad_impression", new Dictionary<string, string> { ["event_interstitial_ad_impression"] = ad.Placement });
    }
}
