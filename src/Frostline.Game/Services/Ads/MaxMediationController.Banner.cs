/*
 * Drives the banner and MRec formats through the mediation SDK, addressing each by its ad unit id.
 * The banner is created and configured once by the initializer, and showing or hiding it relies on
 * that having happened.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace CorvidTeam.Sdk.Services.Ads;

public partial class MaxMediationController
{
    private void InitializeBannerAds()
    {
        Mediation.CreateBanner(BannerAdUnitId, BannerPosition.BottomCenter);
        Mediation.SetBannerExtraParameter(BannerAdUnitId, "adaptive_banner", "true");
        Mediation.SetBannerPlacement(BannerAdUnitId, "Banner");
        Mediation.SetBannerBackgroundColor(BannerAdUnitId, new Color(0f, 0f, 0f, 0.01f));
    }

    /// <summary>Shows the banner; throws when the SDK has not created it yet.</summary>
    public bool ShowBanner()
    {
        // Failure surfaces as an exception, not as false; AdManager.ShowBanner catches it and
        // returns false.
        Mediation.ShowBanner(BannerAdUnitId);
        return true;
    }

    public void HideBanner() => Mediation.HideBanner(BannerAdUnitId);

    public void ToggleBannerVisibility()
    {
        // The flag flips only after the SDK call returns, so an exception leaves it unchanged.
        if (isBannerShowing) Mediation.HideBanner(BannerAdUnitId);
        else Mediation.ShowBanner(BannerAdUnitId);
        isBannerShowing = !isBannerShowing;
    }

    public void ToggleMRecVisibility()
    {
        if (isMRecShowing) Mediation.HideMRec(MRecAdUnitId);
        else Mediation.ShowMRec(MRecAdUnitId);
        isMRecShowing = !isMRecShowing;
    }
}
