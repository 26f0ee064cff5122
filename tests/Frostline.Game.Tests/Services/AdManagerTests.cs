/*
 * Drives AdManager against a simulated mediation whose ads the test fills, displays, rewards,
 * dismisses or fails by hand. Each test builds its own ServicesWorld, starts the ads, puts each
 * kind of ad in a chosen state and then makes a request. What counts is the returned status, the
 * requests that reached the mediation, the warning on screen and how often the reward callback
 * ran. The order of the hand-made events matters, since rewards are tied to particular steps and
 * not to the request.
 */
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

public class AdManagerTests
{
    private static void Press(ServicesWorld w, string button)
    {
        // A missing button fails here with its name. The click then goes through the host at the
        // button's place on screen, as a player's would.
        var b = UiQuery.FindButton(button) ?? throw new InvalidOperationException($"No pressable button '{button}'.");
        w.Host.Click(UiQuery.ScreenCenter(b.SceneObject.GetComponent<RectTransform>()!));
    }

    [Fact]
    public void OfflineRewardedRequestsTellThePlayerAndGrantNothing()
    {
        using var w = new ServicesWorld(ui: true);
        w.StartAdsWithoutAppOpen();
        // An ad is ready, so being offline is the only thing that can stop the request.
        w.Mediation.Fill(AdKind.Rewarded);
        w.Online = false;
        int rewards = 0;

        var status = w.Ads.ShowAdsReward(_ => rewards++, "Revive", true);
        // The warning is looked for after a frame has run.
        w.Host.Step();

        Assert.Equal(RewardAdStatus.NoInternet, status);
        Assert.Equal("No Internet!", w.Warning());
        Assert.Empty(w.Mediation.ShowRequests);
        Assert.False(w.Ads.isWatchingFullscreenAds);
        w.Run(3f);
        // The message goes away by itself within three seconds.
        Assert.Null(w.Warning());
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void EachGrantedRewardGivesThreeHundredGoldOnTheMainScreenOnce()
    {
        using var w = new ServicesWorld(ui: true);
        w.Host.Step();
        w.StartAdsWithoutAppOpen();
        MainScreen.Show();
        w.Run(1f);
        int gold = GameManager.Instance.Data.Gold;

        for (int round = 1; round <= 2; round++)
        {
            // Filled again in each round, because the ad from the round before has been used up.
            w.Mediation.Fill(AdKind.Rewarded);
            Press(w, "MoreGoldButton");
            Assert.True(w.Ads.isWatchingFullscreenAds);
            Assert.Equal("Reward_MoreGold", w.Mediation.ShowRequests[^1].Placement);
            w.Mediation.Display(AdKind.Rewarded);
            // Displaying the ad pays nothing yet. In round 2 the gold is still the starting amount
            // plus 300 from round 1.
            Assert.Equal(gold + 300 * (round - 1), GameManager.Instance.Data.Gold);

            w.Mediation.Reward(AdKind.Rewarded);
            w.Mediation.Dismiss(AdKind.Rewarded);
            w.Run(0.5f);

            Assert.Equal(gold + 300 * round, GameManager.Instance.Data.Gold);
            Assert.False(w.Ads.isWatchingFullscreenAds);
            // Closing the ad has already started loading the next one.
            Assert.True(w.Mediation.IsLoading(AdKind.Rewarded));
        }
    }

    [Fact]
    public void WithNothingReadyThePlayerIsToldAndAnInterstitialStartsLoading()
    {
        using var w = new ServicesWorld(ui: true);
        w.Host.Step();
        w.StartAdsWithoutAppOpen();
        w.Mediation.Fail(AdKind.Interstitial);
        w.Mediation.Fail(AdKind.Rewarded);
        // Counted after both loads have failed, so the one extra load below comes from the
        // request.
        int interstitialLoads = w.Loads(AdKind.Interstitial);
        int rewards = 0;

        var status = w.Ads.ShowAdsReward(_ => rewards++, "MoreGold", true);
        w.Host.Step();

        Assert.Equal(RewardAdStatus.NoVideoNoInterstitialReward, status);
        Assert.Equal("No Video reward! Please try again later!", w.Warning());
        Assert.Equal(interstitialLoads + 1, w.Loads(AdKind.Interstitial));
        Assert.True(w.Mediation.IsLoading(AdKind.Interstitial));
        Assert.Empty(w.Mediation.ShowRequests);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void AFallbackInterstitialGrantsTheRewardWhenDismissedButNotWhenItFailsToDisplay()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        // With no rewarded ad to show, a ready interstitial takes its place.
        w.Mediation.Fail(AdKind.Rewarded);
        int rewards = 0;

        w.Mediation.Fill(AdKind.Interstitial);
        Assert.Equal(RewardAdStatus.ShowInterstitialReward, w.Ads.ShowAdsReward(_ => rewards++, "MoreGold", true));
        Assert.Equal("Inter_MoreGold", w.Mediation.ShowRequests[^1].Placement);
        w.Mediation.Display(AdKind.Interstitial);
        // A fallback interstitial has no reward event of its own, so being displayed is not enough
        // and the dismissal pays.
        Assert.Equal(0, rewards);
        w.Mediation.Dismiss(AdKind.Interstitial);
        Assert.Equal(1, rewards);

        w.Mediation.Fill(AdKind.Interstitial);
        w.Ads.ShowAdsReward(_ => rewards++, "MoreGold", true);
        w.Mediation.FailDisplay(AdKind.Interstitial);
        Assert.False(w.Ads.isWatchingFullscreenAds);
        w.Mediation.Fill(AdKind.Interstitial);
        // An ordinary interstitial follows the failed one. Its dismissal must not run the reward
        // callback left from the earlier request, so the count stays at 1.
        w.Ads.ShowInterstitial("Retry", AdEnums.ShowType.INTERSTITIAL);
        w.Mediation.Dismiss(AdKind.Interstitial);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void NoAdCallsTheRegisteredCloseAndShowsNothing()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        int closed = 0, showing = 0;
        w.Ads.InterstitialShowing += () => showing++;

        bool shown = w.Ads.ShowInterstitial("NextLevel", AdEnums.ShowType.NO_AD, null, () => closed++, null, null);

        // Without an ad the caller still gets true, the showing event and its close callback, so
        // the game flow goes on as if an ad had come and gone.
        Assert.True(shown);
        Assert.Equal(1, closed);
        Assert.Equal(1, showing);
        Assert.Empty(w.Mediation.ShowRequests);
        Assert.False(w.Ads.isWatchingFullscreenAds);
    }

    [Theory]
    [InlineData(AdEnums.ShowType.BANNER)]
    [InlineData(AdEnums.ShowType.INTERSTITIAL_REWARD)]
    public void OtherKindsShowNothingAndAnswerFalse(AdEnums.ShowType kind)
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        // Both kinds of ad are ready, so the refusal can only come from the kind asked for.
        w.Mediation.Fill(AdKind.Interstitial);
        w.Mediation.Fill(AdKind.Rewarded);

        Assert.False(w.Ads.ShowInterstitial("Retry", kind));
        Assert.Empty(w.Mediation.ShowRequests);
    }

    [Fact]
    public void TheBannerShowsOnceTheSdkCreatedIt()
    {
        using var w = new ServicesWorld();
        w.Ads.Init();

        // Before initialization completes there is no banner: showing answers false and leaves a
        // log line, while hiding still answers true.
        Assert.False(w.Ads.ShowBanner(1));
        Assert.True(World.Current!.Log.Contains("Banner could not be shown"));
        Assert.True(w.Ads.HideBanner(1));

        w.Mediation.CompleteInitialization();
        Assert.True(w.Ads.ShowBanner(1));
        string unit = ServicesWorld.TestConfig.BannerAdUnitId;
        Assert.True(w.Mediation.IsStripVisible(AdKind.Banner, unit));
        var (extras, placement, background) = w.Mediation.BannerSettings(unit);
        Assert.Equal("true", extras["adaptive_banner"]);
        Assert.Equal("Banner", placement);
        // Black at an alpha of 0.01, which is all but invisible behind the banner.
        Assert.Equal(new Color(0f, 0f, 0f, 0.01f), background);

        Assert.True(w.Ads.HideBanner(1));
        Assert.False(w.Mediation.IsStripVisible(AdKind.Banner, unit));
    }

    [Fact]
    public void TheFourOperationsNobodyUsesFailAsNotImplemented()
    {
        using var w = new ServicesWorld();
        CorvidTeam.Sdk.Services.Interfaces.IAdsManager ads = w.Ads;

        Assert.Throws<NotImplementedException>(() => ads.LoadInterstitial(AdEnums.ShowType.INTERSTITIAL, false));
        Assert.Throws<NotImplementedException>(ads.OnBack);
        Assert.Throws<NotImplementedException>(() => ads.GetBannerWidth());
        Assert.Throws<NotImplementedException>(() => ads.GetBannerHeight());
        // Unlike the four above, hiding an interstitial does not throw but answers false.
        Assert.False(ads.HideInterstitial(AdEnums.ShowType.INTERSTITIAL));
    }

    [Fact]
    public void ALaterAdManagerDestroysItselfAndTheFirstStaysTheInstance()
    {
        using var w = new ServicesWorld();
        var first = AdManager.Instance;

        var second = new SceneObject("Duplicate").AddComponent<AdManager>();
        // The duplicate's destruction is checked after a frame has run.
        w.Host.Step();

        Assert.Same(first, AdManager.Instance);
        Assert.True(second.IsDestroyed);
    }
}
