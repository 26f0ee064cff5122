/*
 * Moves a manual clock by hand and checks that revenue reports, remote config throttling and event
 * timestamps follow it. The clock is handed to ServicesWorld, and stepping frames does not move
 * it, so a date or time limit passes only through Advance. Results are read back from the event
 * file in the world's data folder or from the remote config's own state.
 */
using System.Text.Json;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

/// <summary>Everything that reads the date reads the world's wall clock, so moving it moves them.</summary>
public class WallClockTests
{
    private static ImpressionData Impression(double revenue) => new()
    {
        CountryCode = "US",
        NetworkName = "Glacier Exchange",
        AdUnitIdentifier = "1111111111111111",
        Placement = "Inter_Retry",
        Revenue = revenue,
        AdFormat = "interstitial",
    };

    [Fact]
    public void The_revenue_threshold_falls_due_at_the_first_midnight_after_the_last_report()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 30, 0));
        using var w = new ServicesWorld(clock: clock);
        // Four impressions of 0.03, 0.12 in all, must give one threshold event, not one each.
        for (int i = 0; i < 4; i++) AnalyticsRevenueAds.SendEvent(Impression(0.03), AdFormat.interstitial);
        Assert.Single(w.Events("ad_impression_threshold"));

        // It is now 23:50, still the day of the report. The same tiny impression is sent again at
        // 00:10, and only that one adds an event, so the change of date decides and not the
        // amount.
        clock.Advance(TimeSpan.FromMinutes(20));
        AnalyticsRevenueAds.SendEvent(Impression(0.001), AdFormat.interstitial);
        Assert.Single(w.Events("ad_impression_threshold"));

        clock.Advance(TimeSpan.FromMinutes(20));
        AnalyticsRevenueAds.SendEvent(Impression(0.001), AdFormat.interstitial);
        Assert.Equal(2, w.Events("ad_impression_threshold").Count);
    }

    [Fact]
    public void Remote_fetches_are_throttled_for_an_hour_of_the_wall_clock()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0));
        using var w = new ServicesWorld(clock: clock);
        var remote = (SimulatedRemoteConfig)w.Sdks.RemoteConfig;
        Task Fetch()
        {
            // The task completes only as frames run, so half a second is stepped before its
            // outcome is read.
            var task = remote.FetchAsync(TimeSpan.Zero);
            w.Run(0.5f);
            return task;
        }
        // Start-up fetches once; the rest of the hour's allowance goes here, then the next is refused.
        int fetches = 0;
        while (Fetch().IsCompletedSuccessfully && fetches < SimulatedRemoteConfig.ThrottleLimit) fetches++;
        // The refused fetch ends the loop uncounted, and start-up used one of the allowance. With
        // a limit of 5, for example, 4 would be counted here.
        Assert.Equal(SimulatedRemoteConfig.ThrottleLimit - 1, fetches);
        Assert.Equal(clock.Now + SimulatedRemoteConfig.ThrottleWindow, remote.Info.ThrottledEndTime);

        clock.Advance(SimulatedRemoteConfig.ThrottleWindow + TimeSpan.FromMinutes(1));

        Assert.True(Fetch().IsCompletedSuccessfully);
    }

    [Fact]
    public void Events_are_stamped_with_the_wall_clock()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0), TimeSpan.FromHours(1));
        using var w = new ServicesWorld(clock: clock);
        AnalyticsRevenueAds.SendEvent(Impression(0.03), AdFormat.interstitial);

        // Start-up may have written events of its own, so the last line is the one just sent.
        string line = File.ReadLines(Path.Combine(w.DataFolder, "events.jsonl")).Last();
        // The clock reads 09:00 at an offset of one hour, which is 08:00 in UTC.
        Assert.Equal("2026-03-01T08:00:00.0000000Z", JsonDocument.Parse(line).RootElement.GetProperty("time").GetString());
    }
}
