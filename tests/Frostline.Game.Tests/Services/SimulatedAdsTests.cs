/*
 * Exercises the simulated mediation service through its callbacks and the overlay or banner it
 * puts on screen, with latencies that run out by themselves as frames pass. The rewarded tests go
 * through Started, which records callbacks in a list and initialises the SDK; they then load, run
 * frames, and in the show tests press the overlay's buttons, and check the order of that list. The
 * banner test initialises the service itself, while the last test leaves initialising, loading and
 * showing to the game's own start-up. Waits are rounded to whole frames of 1/64 s and sit just
 * before or after a latency or countdown.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

/// <summary>The simulated mediation service on its own, in its automatic mode.</summary>
public class SimulatedAdsTests
{
    /// <summary>
    /// Fill rate 1 lets a load succeed while there is a network. Tests that need another value use
    /// a with expression, which copies this shared instance and leaves it unchanged.
    /// </summary>
    private static readonly SimulatedAds Sure = new() { FillRate = 1, LoadLatency = 1f, CountdownSeconds = 5f, InitLatency = 0.5f };

    /// <summary>
    /// The handlers are attached before initialising, so no callback can slip by unrecorded. The
    /// 0.6 s wait becomes 38 frames, about 0.594 s, which is past the 0.5 s initialising latency.
    /// </summary>
    private static SimulatedMediation Started(ServicesWorld w, List<string> events)
    {
        var m = w.Mediation;
        var c = m.Callbacks(AdKind.Rewarded);
        c.Loaded += (_, _) => events.Add("loaded");
        c.LoadFailed += (_, e) => events.Add("failed " + e.Code);
        c.Displayed += (_, _) => events.Add("displayed");
        c.RevenuePaid += (_, a) => events.Add("paid");
        c.RewardReceived += (_, _, _) => events.Add("reward");
        c.Hidden += (_, _) => events.Add("hidden");
        m.InitializeSdk();
        w.Run(0.6f);
        Assert.True(m.IsInitialized);
        return m;
    }

    /// <summary>
    /// Goes through a real click at the button's centre, and throws if no pressable button has that
    /// name, so a missing button fails the test at once.
    /// </summary>
    private static void Press(ServicesWorld w, string name)
    {
        var b = UiQuery.FindButton(name) ?? throw new InvalidOperationException($"No pressable button '{name}'.");
        w.Host.Click(UiQuery.ScreenCenter(b.SceneObject.GetComponent<RectTransform>()!));
    }

    [Fact]
    public void ARewardedAdGrantsItsRewardOnlyWhenClosedAfterTheCountdownEvenWhileTheGameIsPaused()
    {
        using var w = new ServicesWorld(ads: Sure);
        var events = new List<string>();
        var m = Started(w, events);
        m.LoadAd(AdKind.Rewarded, "2222222222222222");
        // These 58 frames (0.906 s) stop short of the 1 s load latency; the 13 after the check
        // bring the total to 71 frames, about 1.109 s.
        w.Run(0.9f);
        Assert.False(m.IsAdReady(AdKind.Rewarded, "2222222222222222"));
        w.Run(0.2f);
        Assert.True(m.IsAdReady(AdKind.Rewarded, "2222222222222222"));
        // A zero time scale is the paused game, so from here the countdown has to advance on
        // unscaled time.
        Time.TimeScale = 0f;

        m.ShowAd(AdKind.Rewarded, "2222222222222222", "Reward_Revive");
        w.Host.Step();
        var overlay = SceneObject.FindFirst<AdOverlay>()!;
        Assert.NotNull(overlay);
        var texts = SceneObject.FindAll<Label>().Select(l => l.Text).ToList();
        Assert.Contains("Simulated advertisement", texts);
        Assert.Contains("Rewarded video · Reward_Revive", texts);
        Assert.Contains("Reward in 5", texts);
        Assert.Null(UiQuery.FindButton(AdOverlay.CloseButtonName));
        // With the single step above this makes 315 frames, about 4.92 s of the 5 s countdown, so
        // the close button must still be missing. The next 13 frames reach 5.125 s.
        w.Run(4.9f);
        Assert.Null(UiQuery.FindButton(AdOverlay.CloseButtonName));
        w.Run(0.2f);

        Press(w, AdOverlay.CloseButtonName);
        w.Host.Step();

        Assert.Equal(["loaded", "displayed", "paid", "reward", "hidden"], events);
        Assert.Null(SceneObject.FindFirst<AdOverlay>());
    }

    [Fact]
    public void SkippingARewardedAdEarlyGrantsNothing()
    {
        using var w = new ServicesWorld(ads: Sure);
        var events = new List<string>();
        var m = Started(w, events);
        m.LoadAd(AdKind.Rewarded, "2222222222222222");
        w.Run(1.1f);
        m.ShowAd(AdKind.Rewarded, "2222222222222222", "Reward_MoreGold");
        // Only 2 s of the 5 s countdown pass, so the skip button is the way out.
        w.Run(2f);

        Press(w, AdOverlay.SkipButtonName);

        // Displaying the ad already paid its revenue; skipping loses only the reward.
        Assert.Equal(["loaded", "displayed", "paid", "hidden"], events);
    }

    [Fact]
    public void LoadsFailWithoutNetworkAndWithoutFill()
    {
        using var w = new ServicesWorld(ads: Sure with { FillRate = 0 });
        var events = new List<string>();
        var m = Started(w, events);

        m.LoadAd(AdKind.Rewarded, "2222222222222222");
        w.Run(1.1f);
        // The fill rate is still 0, so getting NoNetwork for the second load shows that the
        // missing network takes precedence over the missing fill.
        w.Online = false;
        m.LoadAd(AdKind.Rewarded, "2222222222222222");
        w.Run(1.1f);

        Assert.Equal(["failed NoFill", "failed NoNetwork"], events);
    }

    [Fact]
    public void TheBannerIsAStripAtTheBottomPaidWhileVisible()
    {
        using var w = new ServicesWorld(ads: Sure with { BannerRefreshSeconds = 30 });
        int paid = 0;
        var m = w.Mediation;
        m.Callbacks(AdKind.Banner).RevenuePaid += (_, _) => paid++;
        m.InitializeSdk();
        w.Run(0.6f);
        m.CreateBanner("3333333333333333", BannerPosition.BottomCenter);
        m.ShowBanner("3333333333333333");
        w.Run(1.1f);

        var strip = SceneObject.FindFirst<BannerView>()!;
        Assert.StartsWith("Simulated banner · ", strip.Caption);
        // The visible strip is the view's first child. Y 0 is the bottom edge of the screen, and
        // 1080 is the full width of the test view.
        var rect = strip.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(0f, rect.Y, 1);
        Assert.Equal(1080f, rect.Width, 1);
        Assert.Equal(1, paid);
        // One refresh period of 30 s brings exactly one more payment.
        w.Run(30f);
        Assert.Equal(2, paid);

        m.HideBanner("3333333333333333");
        // Two refresh periods pass while hidden, so a refresh that kept running would raise the
        // count.
        w.Run(60f);
        Assert.Equal(2, paid);
        Assert.Null(SceneObject.FindFirst<BannerView>());
    }

    [Fact]
    public void AnAppOpenAdShowsAtStartUpWithTheWholeGame()
    {
        using var w = new ServicesWorld(ui: true, ads: Sure with { CountdownSeconds = 3 });
        w.Host.Step();

        // Nothing here starts the ads: the game manager does. The 5 s limit leaves room for 0.5 s
        // of initialising and 1 s of loading.
        Assert.True(w.Host.RunUntil(() => CorvidTeam.Sdk.Services.Ads.AppOpenAdManager.showedFirstOpenAd, 5f));
        Assert.NotNull(SceneObject.FindFirst<AdOverlay>());
        Assert.True(w.Host.RunUntil(() => UiQuery.FindButton(AdOverlay.CloseButtonName) is not null, 4f));
        Press(w, AdOverlay.CloseButtonName);
        w.Host.Step();

        Assert.Contains("Hide AOA!", w.Lines);
        Assert.True(w.Host.RunUntil(() => w.Ads.IsReady(), 3f));
    }
}
