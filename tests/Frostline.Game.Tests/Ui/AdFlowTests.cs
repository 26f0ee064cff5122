/*
 * Follows the advertisement buttons of the win, lose and main screens through a simulated ad
 * service. AdsReady makes ads available, a button press puts one on show under a placement name,
 * and Watch then plays it through so that the reward can be checked. Rewarded ads must pay after
 * being watched and not at the press, while interstitials appear alongside the screen change.
 * Event counters from UiWorld.Count are taken before the action they measure.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Ui;

/// <summary>The screens' advertisement buttons against the simulated ad service, step by step.</summary>
public class AdFlowTests
{
    /// <summary>
    /// The object is switched off before Player is added, so the component serves just to carry
    /// rank 1 into WinScreen.Show. The rivals list is empty.
    /// </summary>
    private static (Player, List<EnemyStateController>) Winner()
    {
        var o = new SceneObject("Player");
        o.SetActive(false);
        var player = o.AddComponent<Player>();
        player.rank = 1;
        return (player, new List<EnemyStateController>());
    }

    /// <summary>
    /// Plays one ad in order: shown, reward earned, dismissed. The frame stepped at the end comes
    /// before any caller checks the reward.
    /// </summary>
    private static void Watch(UiWorld w, AdKind kind)
    {
        w.Ads.Display(kind);
        w.Ads.Reward(kind);
        w.Ads.Dismiss(kind);
        w.Host.Step();
    }

    [Fact]
    public void TheFiveFoldCollectPaysOnlyAfterTheAdAndSkipsTheNextLevelInterstitial()
    {
        using var w = new UiWorld();
        w.AdsReady();
        w.Data.Gold = 100;
        var (player, rivals) = Winner();
        WinScreen.Show(player, rivals, 0, 40);
        w.Run(0.5f);

        w.Press("Collect5Button");
        Assert.Equal("Reward_Claimx5Coin", w.Ads.Showing(AdKind.Rewarded)!.Placement);
        Assert.Equal(100, w.Data.Gold);
        // While the ad is up nothing has been paid and the plain collect button is still there.
        Assert.True(WinScreen.Instance!.collectButton.SceneObject.ActiveSelf);

        Watch(w, AdKind.Rewarded);
        // The balance goes from 100 to 550, a payment of 450, which is five times 90.
        Assert.Equal(550, w.Data.Gold);
        w.Run(0.5f);
        w.Press("ContinueButton");
        // Having watched a rewarded ad, the player gets no interstitial on continuing; the plain
        // collect in the next test does lead to one.
        Assert.Null(w.Ads.Showing(AdKind.Interstitial));
        Assert.Equal(1, w.Data.Level);
    }

    [Fact]
    public void APlainCollectIsFollowedByTheNextLevelInterstitial()
    {
        using var w = new UiWorld();
        w.AdsReady();
        var (player, rivals) = Winner();
        WinScreen.Show(player, rivals, 0, 40);
        w.Run(0.5f);
        w.Press("CollectButton");
        w.Press("ContinueButton");
        Assert.Equal("Inter_NextLevel", w.Ads.Showing(AdKind.Interstitial)!.Placement);
    }

    [Fact]
    public void ReviveWaitsForTheWatchedAdAndRetryShowsAnInterstitial()
    {
        using var w = new UiWorld();
        w.AdsReady();
        var revives = w.Count(h => h.OnContinue);
        LoseScreen.Show(0.3, 5, 1);
        w.Run(0.5f);

        w.Press("ReviveButton");
        Assert.Equal("Reward_Revive", w.Ads.Showing(AdKind.Rewarded)!.Placement);
        // The ad is showing but the race has not resumed; OnContinue fires once, after the ad has
        // been watched.
        Assert.Equal(0, revives());
        Watch(w, AdKind.Rewarded);
        Assert.Equal(1, revives());
        Assert.Same(PlayScreen.Instance, w.Gui.GetCurrentScreen());

        LoseScreen.Show(0.4, 5, 1);
        w.Run(0.5f);
        w.Press("RetryButton");
        Assert.Equal("Inter_Retry", w.Ads.Showing(AdKind.Interstitial)!.Placement);
        Assert.IsType<MainScreen>(w.Gui.GetCurrentScreen());
    }

    [Fact]
    public void MainScreenAdsGiveGoldOrTheSpecialRiderAndTheShopShowsAnInterstitial()
    {
        using var w = new UiWorld();
        w.AdsReady();
        w.Data.Gold = 0;
        MainScreen.Show();
        w.Run(0.5f);
        Assert.True(w.Ads.IsStripVisible(AdKind.Banner, "3333333333333333"));

        w.Press("MoreGoldButton");
        Assert.Equal("Reward_MoreGold", w.Ads.Showing(AdKind.Rewarded)!.Placement);
        Watch(w, AdKind.Rewarded);
        Assert.Equal(300, w.Data.Gold);

        w.Press("ShopButton");
        // The shop is already the current screen while the interstitial shows, so opening it does
        // not wait for the ad.
        Assert.IsType<ShopScreen>(w.Gui.GetCurrentScreen());
        Assert.Equal("Inter_OpenShop", w.Ads.Showing(AdKind.Interstitial)!.Placement);
    }

    [Fact]
    public void WithNothingReadyTheRewardButtonsSayToTryLater()
    {
        using var w = new UiWorld();
        // Initialization completes but AdsReady is not called, so the service is running with no
        // ad to show. The press must then give the notice, start no race and leave the special
        // rider unset.
        w.Ads.CompleteInitialization();
        MainScreen.Show();
        w.Run(0.5f);
        var starts = w.Count(h => h.OnStartPlay);
        w.Press("SpecialButton");
        Assert.Equal("No Video reward! Please try again later!", ((PopupWarning)w.Gui.GetTopPopup()!).MessageText.Text);
        Assert.Equal(0, starts());
        Assert.False(Context.isUseGrumbo);
    }
}
