using Frostline.Engine;
using CorvidTeam.Sdk.Services.Interfaces;
using Frostline.Game;

namespace CorvidTeam.Sdk.Services.Ads;

// The banner and the interface operations nothing in the game relies on.
public partial class AdManager
{
    /// <summary>
    /// Interstitials and the banner only appear while the remote switch "AdsEnabled" is on; rewarded
    /// advertisements, which the player asks for, do not depend on it.
    /// </summary>
    public static bool AdsEnabled => !RemoteConfigManager.HasInstance || RemoteConfigManager.Instance.AdsEnabled;

    /// <summary>Shows the banner; false when the request failed or ads are switched off. The id is not used.</summary>
    public bool ShowBanner(int bannerId)
    {
        if (!AdsEnabled)
        {
            HideBanner(bannerId);
            return false;
        }
        try
        {
            return MaxMediation.ShowBanner();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Banner could not be shown: " + e.Message);
            return false;
        }
    }

    /// <summary>Hides the banner. The id is not used.</summary>
    public bool HideBanner(int bannerId)
    {
        if (!EngineObject.IsAlive(MaxMediation)) return true;
        try
        {
            MaxMediation.HideBanner();
        }
        catch (InvalidOperationException)
        {
            // no banner was ever created: nothing to hide
        }
        return true;
    }

    public bool ShowInterstitial(string placement, AdEnums.ShowType adsId, Action? onOpened, Action? onClosed, Action? onClicked, Action<int>? onGetReward)
    {
        RegisterInterstitialListener(onOpened, onClosed, onClicked, onGetReward);
        return ShowInterstitial(placement, adsId);
    }

    public bool HideInterstitial(AdEnums.ShowType adsId) => false;

    public void RegisterBannerListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication)
    {
    }

    public void LoadInterstitial(AdEnums.ShowType adsId, bool isRefresh) =>
        throw new NotImplementedException(nameof(IAdsManager.LoadInterstitial) + " is not implemented.");

    public void OnBack() => throw new NotImplementedException(nameof(IAdsManager.OnBack) + " is not implemented.");

    public float GetBannerWidth() => throw new NotImplementedException(nameof(IAdsManager.GetBannerWidth) + " is not implemented.");

    public float GetBannerHeight() => throw new NotImplementedException(nameof(IAdsManager.GetBannerHeight) + " is not implemented.");
}
