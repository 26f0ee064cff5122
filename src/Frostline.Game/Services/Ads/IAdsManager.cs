/*
 * Sets out how screens request, show and hide full-screen and banner advertisements, with outcomes
 * reported through registered callbacks and return values.
 */
using CorvidTeam.Sdk.Services.Ads;

namespace CorvidTeam.Sdk.Services.Interfaces;

/// <summary>The advertisement service the screens talk to.</summary>
public interface IAdsManager
{
    /// <summary>
    /// In AdManager each registration replaces all four callbacks together, so passing null clears
    /// the earlier one.
    /// </summary>
    void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onAdClicked, Action<int>? onGetReward);
    void LoadInterstitial(AdEnums.ShowType adsId, bool isRefresh);
    bool ShowInterstitial(string placement, AdEnums.ShowType adsId);
    bool ShowInterstitial(string placement, AdEnums.ShowType adsId, Action? onOpened, Action? onClosed, Action? onClicked, Action<int>? onGetReward);
    bool HideInterstitial(AdEnums.ShowType adsId);
    /// <summary>
    /// AdManager's answer has side effects: an unready video or interstitial starts loading, and
    /// NO_AD invokes the closed callback.
    /// </summary>
    bool IsInterstitialLoaded(AdEnums.ShowType adsId);
    void OnBack();
    RewardAdStatus ShowAdsReward(Action<int> OnRewarded, string placement, bool isAutoLog = true);
    void RegisterBannerListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication);
    bool ShowBanner(int bannerId);
    bool HideBanner(int bannerId);
    float GetBannerWidth();
    float GetBannerHeight();
}
