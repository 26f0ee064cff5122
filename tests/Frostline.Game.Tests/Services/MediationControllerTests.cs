/*
 * Checks how the mediation controller answers the SDK's callbacks for interstitials, rewarded
 * videos and banners: retry delays, reloads after a show, placement names and the events reported.
 * Most tests start the ads without the app-open ad, fill a format, show it through w.Ads and then
 * raise Display, Paid, Click or Dismiss on the simulated mediation. Results are read from the load
 * counts, the show requests, the log lines and the events file. A format must be filled before it
 * is shown, and a load must be pending before it can fail.
 */
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

public class MediationControllerTests
{
    /// <summary>Seconds from a failed load to the reload it schedules (measured in frames, 1/64 s).</summary>
    private static float FailAndMeasureRetry(ServicesWorld w, AdKind kind)
    {
        // The count is taken before the failure, so even a reload started inside Fail would be
        // seen and give a delay of 0.
        int before = w.Loads(kind);
        w.Mediation.Fail(kind);
        int frames = 0;
        while (w.Loads(kind) == before)
        {
            w.Host.Step();
            // 6400 frames are 100 s, well past the longest delay of 64 s, so a missing reload ends
            // in an exception and not in an endless loop.
            if (++frames > 100 * 64) throw new InvalidOperationException("No reload within 100 s.");
        }
        // 1/64 is exact in a float, so delays can be compared without a tolerance: 128 frames give
        // exactly 2 s.
        return frames * ServicesWorld.Frame;
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void FailedLoadsRetryAfterADoublingDelayCappedAt64SecondsAndASuccessResetsIt(AdKind kind)
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();

        // Each failure needs the load that the one before scheduled, so the calls must run in
        // order and once; ToArray sees to that. The nth delay is 2 to the power n, so the sixth
        // reaches 64 and the seventh and eighth stay there.
        var delays = Enumerable.Range(0, 8).Select(_ => FailAndMeasureRetry(w, kind)).ToArray();
        Assert.Equal(new float[] { 2, 4, 8, 16, 32, 64, 64, 64 }, delays);

        // Fills the load started by the eighth retry, which sets the attempt counter back to zero.
        w.Mediation.Fill(kind);
        Assert.Equal(0, kind == AdKind.Interstitial ? w.Controller.interstitialRetryAttempt : w.Controller.rewardedRetryAttempt);
        // A filled format has no load pending, so it is shown and dismissed to start one that can
        // fail. The delay is then 2 s again, not 64.
        if (kind == AdKind.Interstitial) w.Ads.ShowInterstitial("Retry", AdEnums.ShowType.INTERSTITIAL);
        else w.Ads.ShowAdsReward(_ => { }, "Revive", true);
        w.Mediation.Dismiss(kind);
        Assert.Equal(2f, FailAndMeasureRetry(w, kind));
    }

    [Fact]
    public void ADismissedRewardedVideoStartsTheNextLoadBeforeTheFlagClearsAndTheDismissalIsRaised()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        w.Mediation.Fill(AdKind.Rewarded);
        var seen = new List<(bool Loading, bool Watching)>();
        // The state is recorded inside the handler because the order matters: when the dismissal
        // is raised, the next load must be running and the flag already clear. A listener can then
        // show another ad at once.
        w.Ads.AdsDismissed += () => seen.Add((w.Mediation.IsLoading(AdKind.Rewarded), w.Ads.isWatchingFullscreenAds));
        w.Ads.ShowAdsReward(_ => { }, "Revive", true);
        w.Mediation.Display(AdKind.Rewarded);
        // Clears the lines of the start and the show, so the exact comparison below sees those of
        // the dismissal alone.
        w.World.Log.Clear();

        w.Mediation.Dismiss(AdKind.Rewarded);

        // One entry also proves that the dismissal is raised once.
        Assert.Equal(new[] { (true, false) }, seen);
        Assert.Equal(new[] { "Rewarded ad dismissed", "=> STOP WATCHING ADS" }, w.Lines);
    }

    [Theory]
    [InlineData("Retry", AdKind.Interstitial, "Inter_Retry")]
    [InlineData("OpenShop", AdKind.Interstitial, "Inter_OpenShop")]
    [InlineData("Revive", AdKind.Rewarded, "Reward_Revive")]
    [InlineData("Claimx5Coin", AdKind.Rewarded, "Reward_Claimx5Coin")]
    public void PlacementsReachTheSdkWithTheirFormatPrefix(string placement, AdKind kind, string expected)
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        w.Mediation.Fill(kind);

        if (kind == AdKind.Interstitial) Assert.True(w.Ads.ShowInterstitial(placement, 1));
        else Assert.Equal(RewardAdStatus.ShowVideoReward, w.Ads.ShowAdsReward(_ => { }, placement, true));

        var show = Assert.Single(w.Mediation.ShowRequests);
        // The caller passes the bare placement, and the prefix is added on the way: "Retry"
        // arrives as "Inter_Retry", "Revive" as "Reward_Revive".
        Assert.Equal((kind, expected), (show.Kind, show.Placement));
        Assert.True(w.Ads.isWatchingFullscreenAds);
        Assert.Contains("=> BEGIN WATCHING ADS", w.Lines);
    }

    [Fact]
    public void ClicksAndImpressionsAreReportedForAttributionAndPaidImpressionsForRevenue()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        w.Mediation.Fill(AdKind.Interstitial);
        w.Ads.ShowInterstitial("Retry", 1);
        w.Mediation.Display(AdKind.Interstitial);
        w.Mediation.Paid(AdKind.Interstitial, 0.02, "Pinecone Media");
        w.Mediation.Click(AdKind.Interstitial);
        w.Mediation.Dismiss(AdKind.Interstitial);
        w.Mediation.Fill(AdKind.Rewarded);
        w.Ads.ShowAdsReward(_ => { }, "Revive", true);
        w.Mediation.Display(AdKind.Rewarded);
        w.Mediation.Paid(AdKind.Rewarded, 0.04);
        w.Mediation.Click(AdKind.Rewarded);

        // The inner Single asserts that the event was written once; the index then takes its first
        // parameter.
        Assert.Equal("Inter_Retry", Assert.Single(w.Events("event_interstitial_ad_impression"))[0].Value.GetString());
        var click = Assert.Single(Assert.Single(w.Events("event_interstitial_ad_clicked")));
        Assert.Equal(("interstitial_ad_clicked", "Inter_Retry"), (click.Name, click.Value.GetString()));
        var video = Assert.Single(Assert.Single(w.Events("event_video_reward_clicked")));
        Assert.Equal(("clicked_video", "Reward_Revive"), (video.Name, video.Value.GetString()));

        var impressions = w.Events("ad_impression_corvid");
        Assert.Equal(2, impressions.Count);
        // Parameters are read by position: platform, source, unit and currency are 0 to 3, the
        // value is 4, and placement, country and format are 5 to 7.
        Assert.Equal(["applovin", "Pinecone Media", ServicesWorld.TestConfig.InterstitialAdUnitId, "USD"],
            impressions[0].Take(4).Select(p => p.Value.GetString()));
        Assert.Equal(0.02, impressions[0][4].Value.GetDouble());
        Assert.Equal(["Inter_Retry", "US", "interstitial"], impressions[0].Skip(5).Select(p => p.Value.GetString()));
        // The rewarded format is reported as "video_reward", which differs from the enum name
        // video_rewarded.
        Assert.Equal("video_reward", impressions[1][7].Value.GetString());
        Assert.Single(w.Lines, l => l == "Inter Ad Revenue Paid");
        // The rewarded payment is reported as an event but must leave no "Revenue Paid" line of
        // its own.
        Assert.DoesNotContain(w.Lines, l => l.Contains("Revenue Paid") && l != "Inter Ad Revenue Paid");
    }

    [Fact]
    public void BannerImpressionsAreReportedAsBannerRevenue()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        w.Ads.ShowBanner(1);

        w.Mediation.Paid(AdKind.Banner, 0.001);

        var impression = Assert.Single(w.Events("ad_impression_corvid"));
        Assert.Equal(("ad_format", "banner"), (impression[7].Name, impression[7].Value.GetString()));
        // The banner's placement is a fixed name and carries no format prefix.
        Assert.Equal("Banner", impression[5].Value.GetString());
        Assert.Contains("Banner Revenue Paid", w.Lines);
    }

    [Fact]
    public void AShowThatFailsToDisplayReloadsAtOnceAndNoLongerCountsAsWatching()
    {
        using var w = new ServicesWorld();
        w.StartAdsWithoutAppOpen();
        w.Mediation.Fill(AdKind.Rewarded);
        // Taken after the fill, so the one extra load below can come only from the failed display.
        // No frame runs in between, which shows that the reload has no retry delay.
        int loads = w.Loads(AdKind.Rewarded);
        w.Ads.ShowAdsReward(_ => { }, "Revive", true);

        w.Mediation.FailDisplay(AdKind.Rewarded);

        Assert.Equal(loads + 1, w.Loads(AdKind.Rewarded));
        Assert.False(w.Ads.isWatchingFullscreenAds);
        Assert.Contains("Rewarded ad failed to display with error code: DisplayFailed", w.Lines);
    }

    [Fact]
    public void NothingIsRegisteredBeforeTheSdkReportsItselfInitialised()
    {
        using var w = new ServicesWorld();
        // Init and the load call are made directly, without the world's StartAds, and a single
        // frame passes. The SDK has not reported back by then, so the ads must not be ready.
        w.Ads.Init();
        w.Ads.LoadAllOriginAds();
        w.Host.Step();

        Assert.False(w.Ads.IsReady());
        Assert.Equal(0, w.Controller.interstitialRetryAttempt);
        Assert.Equal(0, w.Controller.rewardedRetryAttempt);
        Assert.DoesNotContain("Mediation SDK initialized", w.Lines);
        Assert.False(AppOpenAdManager.Instance.IsAdAvailable);
    }
}
