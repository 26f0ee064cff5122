/*
 * Checks the start-up of the game's services: analytics, messaging, attribution and the remote
 * configuration, along with the pause handling of game time. StartUp plays the sequence on a
 * ServicesWorld, and the tests then read the GameServices and RemoteConfigManager singletons, the
 * log lines and the events. Remote values come from a fetch file in the data folder, and fetched
 * values apply at the following start, so testing them takes two worlds on one folder. Any change
 * to the simulated SDKs has to be made before StartUp.
 */
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

public class ServiceStartupTests
{
    /// <summary>Runs the start-up: the first frame starts the services, then the remote config settles.</summary>
    private static void StartUp(ServicesWorld w)
    {
        // The frame has to come first, because the services whose check is awaited next are
        // started by it.
        w.Host.Step();
        w.AwaitDependencyCheck();
        // One second of frames gives the remote fetch time to finish and its results time to be
        // logged.
        w.Run(1f);
    }

    [Fact]
    public void StartingUpReadiesAnalyticsKeepsTheTokenStartsAttributionAndTargetsSixtyFrames()
    {
        using var w = new ServicesWorld();

        StartUp(w);

        var services = GameServices.Instance;
        Assert.True(services.FirebaseInited);
        Assert.Same(w.Sdks.Analytics.DefaultInstance, services.FirebaseApp);
        Assert.NotEqual("", services.FirebaseMesssageToken);
        Assert.Contains("<color=green>Firebase Inited Successfully!</color>", w.Lines);
        Assert.Equal(60, w.World.Platform.TargetFrameRate);
        Assert.Single(w.Events("start"));
        Assert.True(((SimulatedAttribution)w.Sdks.Attribution).IsStarted);
        Assert.True(w.Sdks.Messaging.TokenRegistrationOnInitEnabled);
        // Neither the messaging token nor the attribution key may reach the log.
        Assert.DoesNotContain(w.Lines, l => l.Contains(services.FirebaseMesssageToken) || l.Contains(ServicesWorld.TestConfig.AttributionDevKey));
    }

    [Fact]
    public void UnavailableAnalyticsLogsTheStatusAndTheGameGoesOn()
    {
        using var w = new ServicesWorld();
        ((SimulatedAnalytics)w.Sdks.Analytics).Status = DependencyStatus.UnavailableMissing;

        // The status was replaced before this call, since the dependency check runs during it.
        StartUp(w);

        Assert.False(GameServices.Instance.FirebaseInited);
        Assert.Equal("", GameServices.Instance.FirebaseMesssageToken);
        Assert.Equal(["Could not resolve all Firebase dependencies: UnavailableMissing"], w.Errors);
        // The remote configuration becomes ready even though analytics did not.
        Assert.True(RemoteConfigManager.Instance.RemoteConfigReady);
    }

    [Fact]
    public void TheBackgroundStopsGameTimeAndTheReturnRunsItAtFullSpeed()
    {
        using var w = new ServicesWorld();
        w.Host.Step();
        // A scale other than 1 shows that the return sets full speed and does not bring back the
        // scale from before the pause.
        Time.TimeScale = 0.5f;

        w.World.NotifyPause(true);
        Assert.Equal(0f, Time.TimeScale);
        float before = Time.GameTime;
        // Frames go on for a second, yet game time must not move.
        w.Run(1f);
        Assert.Equal(before, Time.GameTime);

        w.World.NotifyPause(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void WithoutRemoteValuesTheDefaultsStayAndEveryLineIsLogged()
    {
        using var w = new ServicesWorld();

        StartUp(w);

        var remote = RemoteConfigManager.Instance;
        Assert.True(remote.fetcheCompleted);
        Assert.True(remote.RemoteConfigReady);
        Assert.Equal(0.1f, remote.min_value_revenue);
        Assert.Equal(1, remote.config_max_day_send_revenue);
        Assert.Equal(-1, AppOpenAdManager.tryGetAoaTime);
        // Lines before the fetch result are skipped, so the order is checked from there on. The
        // eighth line holds a time, so just its beginning is compared.
        var lines = w.Lines.SkipWhile(l => l != "Fetch completed successfully!").ToList();
        Assert.Equal(["Fetch completed successfully!", "config_max_day_send_revenue 1", "min_value_revenue 0.1", "AdsEnabled True",
            "TryGetAOATime -1", "AppOpenAds True", "AppResumeAds True"], lines.Take(7));
        Assert.StartsWith("Remote data loaded and ready (last fetch time ", lines[7]);
    }

    [Fact]
    public void FetchedValuesTakeEffectFromTheNextStartAndLargeWholeNumbersStopAtTheirRange()
    {
        using var first = new ServicesWorld();
        // 4294967298 is 2^32 + 2, which would become 2 if cut to 32 bits; it must end at the limit
        // of 3650.
        File.WriteAllText(Path.Combine(first.DataFolder, SimulatedRemoteConfig.FetchFileName),
            """{ "min_value_revenue": 0.5, "config_max_day_send_revenue": 4294967298, "AppResumeAds": false, "TryGetAOATime": 7, "AdsEnabled": false }""");
        StartUp(first);
        // The first start fetches the file but still runs on the defaults.
        Assert.Equal(0.1f, RemoteConfigManager.Instance.min_value_revenue);
        Assert.True(AppOpenAdManager.shouldShowResumeAds);

        // Sharing the data folder is what carries the fetched values over.
        using var next = new ServicesWorld(dataFolder: first.DataFolder);
        StartUp(next);

        var remote = RemoteConfigManager.Instance;
        Assert.Equal(0.5f, remote.min_value_revenue);
        Assert.Equal(RemoteConfigLimits.MaxDaySendRevenue, remote.config_max_day_send_revenue);
        Assert.False(remote.AdsEnabled);
        Assert.False(AppOpenAdManager.shouldShowResumeAds);
        // AppOpenAds is missing from the file, so it keeps its default while its neighbours
        // change.
        Assert.True(AppOpenAdManager.shouldShowOpenAds);
        Assert.Equal(7, AppOpenAdManager.tryGetAoaTime);
        Assert.Contains("config_max_day_send_revenue 3650", next.Lines);
    }

    /// <summary>
    /// One bad entry fails the whole file: text for a number, a number for a switch, a fraction for
    /// a whole number, a list as the root, or a number too large for a double. A lone surrogate
    /// fails it even under a key named "Unused".
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "min_value_revenue": "lots" }""")]
    [InlineData("""{ "AppOpenAds": 1 }""")]
    [InlineData("""{ "config_max_day_send_revenue": 1.5 }""")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "min_value_revenue": 1e400 }""")]
    [InlineData("""{ "Unused": "\ud800" }""")]
    public void AnUnusableRemoteFileFailsTheFetchAndKeepsTheDefaults(string content)
    {
        using var w = new ServicesWorld();
        File.WriteAllText(Path.Combine(w.DataFolder, SimulatedRemoteConfig.FetchFileName), content);

        StartUp(w);

        var remote = RemoteConfigManager.Instance;
        Assert.False(remote.RemoteConfigReady);
        Assert.Equal(0.1f, remote.min_value_revenue);
        Assert.Contains("Fetch encountered an error.", w.Lines);
        Assert.Contains("Fetch failed for unknown reason", w.Lines);
        // The predicate counts the errors naming the fetch file, so the failure must be logged
        // once.
        Assert.Single(w.Errors, e => e.Contains(SimulatedRemoteConfig.FetchFileName));
        Assert.DoesNotContain("Fetch completed successfully!", w.Lines);
    }

    [Fact]
    public void TheRemoteConfigurationStartsOnlyOnce()
    {
        using var w = new ServicesWorld();
        StartUp(w);

        // The second call gets as much time as the first start did, so a repeated fetch would have
        // finished and been logged.
        RemoteConfigManager.Instance.StartAsync();
        w.Run(1f);

        Assert.Single(w.Lines, l => l == "Fetch completed successfully!");
    }

    [Fact]
    public void FetchingTooOftenIsThrottledAndOnlyLogged()
    {
        using var w = new ServicesWorld();
        StartUp(w);
        var remote = RemoteConfigManager.Instance;

        // The start-up fetch is the first, so counting from 1 brings the total to exactly
        // ThrottleLimit, and none of those may be throttled.
        for (int i = 1; i < SimulatedRemoteConfig.ThrottleLimit; i++)
        {
            remote.FetchDataAsync();
            // Lets each fetch finish before the next begins.
            w.Run(0.5f);
        }
        Assert.DoesNotContain(w.Lines, l => l.StartsWith("Fetch throttled until ", StringComparison.Ordinal));
        // Marks the value: a throttled fetch that applied values again would replace 0.3 with the
        // default of 0.1.
        remote.min_value_revenue = 0.3f;
        remote.FetchDataAsync();
        w.Run(0.5f);

        Assert.Contains(w.Lines, l => l.StartsWith("Fetch throttled until ", StringComparison.Ordinal));
        // The throttle line is left out of the search, so the last other "Fetch" line must report
        // the error and not a success.
        Assert.Equal("Fetch encountered an error.", w.Lines.Last(l => l.StartsWith("Fetch ", StringComparison.Ordinal) && !l.StartsWith("Fetch throttled", StringComparison.Ordinal)));
        Assert.Equal(0.3f, remote.min_value_revenue);
    }
}
