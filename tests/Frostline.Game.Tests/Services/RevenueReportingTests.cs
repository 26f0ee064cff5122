/*
 * Checks how ad revenue is reported: each impression is sent at once as ad_impression_corvid,
 * while a stored sum per format is sent as ad_impression_threshold. The sum goes out when it
 * reaches the minimum revenue or when the stored date is old enough, and then starts again from
 * zero. Tests call AnalyticsRevenueAds.SendEvent directly and read the events file and the
 * settings. Its methods are static, so a ServicesWorld must exist before they are called.
 */
using System.Globalization;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game.Tests.Services;

public class RevenueReportingTests
{
    /// <summary>
    /// The format text here is what the event reports; the AdFormat passed to SendEvent picks the
    /// stored sum. The two can differ, as with "video_reward" and video_rewarded.
    /// </summary>
    private static ImpressionData Impression(double revenue, string format = "interstitial") => new()
    {
        CountryCode = "US",
        NetworkName = "Glacier Exchange",
        AdUnitIdentifier = "1111111111111111",
        Placement = "Inter_Retry",
        Revenue = revenue,
        AdFormat = format,
    };

    private static SettingsStore Settings(ServicesWorld w) => w.World.Platform.Settings;

    [Fact]
    public void SmallRevenuesAddUpUntilTheMinimumAndAreThenSentAsOneThresholdEvent()
    {
        using var w = new ServicesWorld();

        // Three times 0.03 is 0.09, just under the default minimum of 0.1, so nothing is sent and
        // no date is stored.
        for (int i = 0; i < 3; i++) AnalyticsRevenueAds.SendEvent(Impression(0.03), AdFormat.interstitial);
        Assert.Empty(w.Events("ad_impression_threshold"));
        Assert.Equal(0.09, Settings(w).GetFloat("revenueAdinterstitial"), 6);
        Assert.False(Settings(w).HasKey("time_login_check_revinterstitial"));

        // The fourth brings the sum to 0.12, which passes the minimum and is sent whole.
        AnalyticsRevenueAds.SendEvent(Impression(0.03), AdFormat.interstitial);

        var threshold = Assert.Single(w.Events("ad_impression_threshold"));
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "currency", "value", "placement", "country_code", "ad_format"],
            threshold.Select(p => p.Name));
        // The sum is kept as a float, so it is compared to six decimals.
        Assert.Equal(0.12, threshold[4].Value.GetDouble(), 6);
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0f, Settings(w).GetFloat("revenueAdinterstitial", -1f));
        Assert.True(Settings(w).HasKey("time_login_check_revinterstitial"));
        var realtime = w.Events("ad_impression_corvid");
        Assert.Equal(4, realtime.Count);
        // The immediate events carry their own 0.03, not the running sum.
        Assert.All(realtime, e => Assert.Equal(0.03, e[4].Value.GetDouble()));
    }

    [Fact]
    public void TheSumsSurviveARestart()
    {
        using var first = new ServicesWorld();
        AnalyticsRevenueAds.SendEvent(Impression(0.06), AdFormat.interstitial);

        // The first world is still open here, so its sum must already be readable from the data
        // folder. Each 0.06 is too small alone; together they make 0.12.
        using var next = new ServicesWorld(dataFolder: first.DataFolder);
        AnalyticsRevenueAds.SendEvent(Impression(0.06), AdFormat.interstitial);

        Assert.Single(next.Events("ad_impression_threshold"));
    }

    [Fact]
    public void OnALaterDayEvenATinyRevenueIsSent()
    {
        using var w = new ServicesWorld();
        // With the default limit of one day, yesterday's date is enough to send 0.001, a hundredth
        // of the minimum.
        Settings(w).SetString("time_login_check_revvideo_rewarded", DateTime.Now.AddDays(-1).ToString());

        AnalyticsRevenueAds.SendEvent(Impression(0.001, "video_reward"), AdFormat.video_rewarded);

        var threshold = Assert.Single(w.Events("ad_impression_threshold"));
        Assert.Equal(0.001, threshold[4].Value.GetDouble(), 9);
        Assert.Equal("video_reward", threshold[7].Value.GetString());
    }

    [Fact]
    public void EachFormatKeepsItsOwnSum()
    {
        using var w = new ServicesWorld();

        // The three make 0.18 together, which would pass the minimum if the formats shared one
        // sum.
        AnalyticsRevenueAds.SendEvent(Impression(0.06, "banner"), AdFormat.banner);
        AnalyticsRevenueAds.SendEvent(Impression(0.06), AdFormat.interstitial);
        AnalyticsRevenueAds.SendEvent(Impression(0.06, "video_reward"), AdFormat.video_rewarded);

        Assert.Empty(w.Events("ad_impression_threshold"));
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdbanner"), 6);
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdinterstitial"), 6);
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdvideo_rewarded"), 6);

        // The banner sum becomes 0.11 and is sent, while the interstitial's 0.06 stays as it was.
        AnalyticsRevenueAds.SendEvent(Impression(0.05, "banner"), AdFormat.banner);
        Assert.Equal("banner", Assert.Single(w.Events("ad_impression_threshold"))[7].Value.GetString());
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdinterstitial"), 6);
    }

    [Fact]
    public void ASumEqualToTheMinimumIsSent()
    {
        using var w = new ServicesWorld();
        // 0.25 and 0.125 are exact in binary, so the second event meets the minimum exactly and no
        // rounding can hide a strict comparison.
        RemoteConfigManager.Instance.min_value_revenue = 0.25f;

        AnalyticsRevenueAds.SendEvent(Impression(0.125), AdFormat.interstitial);
        Assert.Empty(w.Events("ad_impression_threshold"));
        AnalyticsRevenueAds.SendEvent(Impression(0.125), AdFormat.interstitial);

        Assert.Equal(0.25, Assert.Single(w.Events("ad_impression_threshold"))[4].Value.GetDouble());
    }

    // Stored dates are days before the world's own clock (text as given otherwise), so the answer
    // never hangs on another test's world or on when the cases were listed.
    public static TheoryData<string, string?, int?, int, bool> Days => new()
    {
        { "absent", null, null, 1, false },
        { "empty", "", null, 1, false },
        { "unreadable", "not a date", null, 1, true },
        { "today", null, 0, 1, false },
        { "yesterday", null, 1, 1, true },
        { "three days ago, five allowed", null, 3, 5, false },
        { "three days ago, three allowed", null, 3, 3, true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void TheDayConditionCountsFromTheMidnightOfTheStoredDate(string _, string? text, int? daysAgo, int maxDays, bool overdue)
    {
        // At 15:00, midnight three days back is 3 days and 15 hours ago: overdue with a limit of
        // 3, not with 5. Today's midnight is 15 hours ago, less than one day.
        var clock = new ManualClock(new DateTime(2026, 3, 10, 15, 0, 0));
        using var w = new ServicesWorld(clock: clock);
        // A number of days wins over the text. Without one, absent and empty dates count as not
        // overdue, while an unreadable date does.
        string? stored = daysAgo is { } d ? clock.Now.AddDays(-d).ToString(CultureInfo.CurrentCulture) : text;
        Assert.Equal(overdue, AnalyticsRevenueAds.CheckConditionDay(stored, maxDays));
    }
}
