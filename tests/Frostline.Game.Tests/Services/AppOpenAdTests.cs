/*
 * Checks when the app-open ad is loaded, shown and reloaded, at start-up and when the game comes
 * back from the background. Each test builds its own ServicesWorld, sets the static switches of
 * AppOpenAdManager it needs, starts the ads and then plays the SDK's part through Fill, Fail,
 * Display and Dismiss. The switches have to be set after the world is built and before the ads
 * start. A return to the game is NotifyPause(true) followed by NotifyPause(false).
 */
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

public class AppOpenAdTests
{
    /// <summary>
    /// Counts show requests, not displays, so a request counts even when Display is never called.
    /// </summary>
    private static int AppOpenShows(ServicesWorld w) => w.Mediation.ShowRequests.Count(r => r.Kind == AdKind.AppOpen);

    [Fact]
    public void TheFirstLoadShowsAtOnceAndStartsTheOtherFormats()
    {
        using var w = new ServicesWorld();
        w.StartAds();
        Assert.True(w.Mediation.IsLoading(AdKind.AppOpen));
        // Counts cannot be negative, so a sum of zero means neither format has begun loading while
        // the app-open ad is pending.
        Assert.Equal(0, w.Loads(AdKind.Interstitial) + w.Loads(AdKind.Rewarded));

        w.Mediation.Fill(AdKind.AppOpen);

        Assert.Equal(1, AppOpenShows(w));
        Assert.True(w.Mediation.IsLoading(AdKind.Interstitial));
        Assert.True(w.Mediation.IsLoading(AdKind.Rewarded));
        // The request alone leaves the flag down; it goes up when the SDK reports the display.
        Assert.False(AppOpenAdManager.showedFirstOpenAd);
        w.Mediation.Display(AdKind.AppOpen);
        Assert.True(AppOpenAdManager.showedFirstOpenAd);
        Assert.Contains("Show AOA!", w.Lines);
        Assert.Contains(w.Lines, l => l.StartsWith("Aoa loaded successfully, ID: ", StringComparison.Ordinal));
        Assert.DoesNotContain(w.Lines, l => l.Contains(ServicesWorld.TestConfig.AppOpenAdUnitId));

        w.Mediation.Dismiss(AdKind.AppOpen);
        Assert.Contains("Hide AOA!", w.Lines);
        Assert.True(w.Mediation.IsLoading(AdKind.AppOpen));
        // The second fill is kept ready for a resume, so the count stays at one.
        w.Mediation.Fill(AdKind.AppOpen);
        Assert.Equal(1, AppOpenShows(w));
    }

    [Theory]
    [InlineData(-1, "Load AOA Failed.", 0)]
    [InlineData(0, "Load AOA Failed.", 0)]
    [InlineData(5, "Load AOA Failed. Retry after 5 seconds", 1)]
    public void AFailedFirstLoadStartsTheOtherFormatsAndRetriesOnlyAfterAPositiveTime(int tryTime, string line, int retries)
    {
        using var w = new ServicesWorld();
        AppOpenAdManager.tryGetAoaTime = tryTime;
        w.StartAds();

        w.Mediation.Fail(AdKind.AppOpen);

        Assert.Contains(line, w.Lines);
        Assert.True(w.Mediation.IsLoading(AdKind.Interstitial));
        Assert.True(w.Mediation.IsLoading(AdKind.Rewarded));
        // 4.9 s is just short of the 5 s retry. The retried load is never answered, so 100 s more
        // can add one load at most.
        w.Run(4.9f);
        Assert.Equal(1, w.Loads(AdKind.AppOpen));
        w.Run(100f);
        Assert.Equal(1 + retries, w.Loads(AdKind.AppOpen));
        Assert.False(AppOpenAdManager.showedFirstOpenAd);
    }

    [Fact]
    public void ResumingShowsOneWhenReadyButNotWhileAnotherAdIsWatched()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        var aoa = AppOpenAdManager.Instance;
        aoa.LoadAd();
        w.Mediation.Fill(AdKind.AppOpen);
        w.Mediation.Fill(AdKind.Rewarded);
        // The video stays open through the first pause and return, which is what holds back the
        // ready app-open ad.
        w.Ads.ShowAdsReward(_ => { }, "Revive", true);

        w.World.NotifyPause(true);
        w.World.NotifyPause(false);
        Assert.Equal(0, AppOpenShows(w));

        w.Mediation.Dismiss(AdKind.Rewarded);
        w.World.NotifyPause(true);
        w.World.NotifyPause(false);
        Assert.Equal(1, AppOpenShows(w));
    }

    [Fact]
    public void ResumingWithNothingReadyStartsALoadAndShowsNothing()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        Assert.False(w.Mediation.IsLoading(AdKind.AppOpen));

        w.World.NotifyPause(true);
        w.World.NotifyPause(false);

        Assert.True(w.Mediation.IsLoading(AdKind.AppOpen));
        Assert.Equal(0, AppOpenShows(w));
    }

    /// <summary>
    /// The third case shows once on the first fill and again on the return, giving 2. In the
    /// second, the start-up switch being off also stops the resume ad, although resume ads are on.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 1)]
    [InlineData(false, true, 0, 0)]
    [InlineData(true, true, 1, 2)]
    public void TheRemoteSwitchesDecideStartUpAndResumeAds(bool openAds, bool resumeAds, int atStartUp, int afterResume)
    {
        using var w = new ServicesWorld();
        AppOpenAdManager.shouldShowOpenAds = openAds;
        AppOpenAdManager.shouldShowResumeAds = resumeAds;
        w.StartAds();

        w.Mediation.Fill(AdKind.AppOpen);
        Assert.Equal(atStartUp, AppOpenShows(w));
        // A shown ad must be dismissed and the next load filled; an unshown one is still held.
        // Either way an ad is ready below, so the switches alone decide the result.
        if (atStartUp > 0)
        {
            w.Mediation.Dismiss(AdKind.AppOpen);
            w.Mediation.Fill(AdKind.AppOpen);
        }
        Assert.True(AppOpenAdManager.Instance.IsAdAvailable);

        w.World.NotifyPause(true);
        w.World.NotifyPause(false);
        Assert.Equal(afterResume, AppOpenShows(w));
    }

    [Fact]
    public void NothingShowsBeforeTheSdkIsInitialised()
    {
        using var w = new ServicesWorld();

        AppOpenAdManager.Instance.ShowAdIfReady();
        w.Host.Step();

        Assert.Equal(0, AppOpenShows(w));
        Assert.Equal(0, w.Loads(AdKind.AppOpen));
    }
}
