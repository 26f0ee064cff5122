/*
 * Checks that numbers from remote config are held to their ranges, with a log line when one is
 * changed. StartWith puts a fetch file in a data folder, runs one world to fetch it and a second
 * on the same folder to apply it. The values are then read from static members, so the second
 * world must be the last one started; the caller disposes it.
 */
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

public class RemoteConfigClampTests
{
    private static ServicesWorld StartWith(string fetched)
    {
        using var first = new ServicesWorld();
        File.WriteAllText(Path.Combine(first.DataFolder, SimulatedRemoteConfig.FetchFileName), fetched);
        StartUp(first);
        // Fetched values are read at the next start.
        var next = new ServicesWorld(dataFolder: first.DataFolder);
        StartUp(next);
        return next;
    }

    private static void StartUp(ServicesWorld w)
    {
        w.Host.Step();
        w.AwaitDependencyCheck();
        w.Run(1f);
    }

    /// <summary>
    /// 4294967297 cut to 32 bits would be 1, so getting 3600 shows that the range is applied before
    /// narrowing. Columns a case does not set hold the defaults 1, -1 and 0.1.
    /// </summary>
    [Theory]
    [InlineData("""{ "TryGetAOATime": 4294967297 }""", 1, 3600, 0.1f)]
    [InlineData("""{ "TryGetAOATime": -9000000000 }""", 1, -1, 0.1f)]
    [InlineData("""{ "config_max_day_send_revenue": 4294967296 }""", 3650, -1, 0.1f)]
    [InlineData("""{ "config_max_day_send_revenue": -4 }""", 0, -1, 0.1f)]
    [InlineData("""{ "min_value_revenue": -2.5 }""", 1, -1, 0f)]
    [InlineData("""{ "min_value_revenue": 1e300 }""", 1, -1, 1000f)]
    public void ARemoteNumberOutOfItsRangeStopsAtTheNearestEndAndIsLogged(string fetched, int days, int aoaTime, float minRevenue)
    {
        using var w = StartWith(fetched);
        var remote = RemoteConfigManager.Instance;

        Assert.Equal(days, remote.config_max_day_send_revenue);
        Assert.Equal(aoaTime, AppOpenAdManager.tryGetAoaTime);
        Assert.Equal(minRevenue, remote.min_value_revenue);
        Assert.Contains(w.Lines, l => l.StartsWith("Remote config: ", StringComparison.Ordinal) && l.Contains("out of range"));
    }

    [Fact]
    public void NumbersInsideTheirRangesPassUnchangedAndQuietly()
    {
        // 3600 and 0 are the very ends of their ranges, and an end still counts as inside.
        using var w = StartWith("""{ "TryGetAOATime": 3600, "config_max_day_send_revenue": 0, "min_value_revenue": 0.25 }""");
        var remote = RemoteConfigManager.Instance;

        Assert.Equal((0, 3600, 0.25f), (remote.config_max_day_send_revenue, AppOpenAdManager.tryGetAoaTime, remote.min_value_revenue));
        Assert.DoesNotContain(w.Lines, l => l.StartsWith("Remote config: ", StringComparison.Ordinal));
    }
}
