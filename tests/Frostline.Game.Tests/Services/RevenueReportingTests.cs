/*
 * Checks how ad revenue is collected and when it is reported. SendEvent reports each impression at
 * once and also adds it to a sum per format in the settings; when the sum reaches the minimum, or
 * the stored date is enough days back, the sum goes out as a threshold event, returns to zero and
 * the date is renewed. These calls are static and work on the current world, so a ServicesWorld
 * has to be opened before them. The date tests add a clock set by hand and switch the culture,
 * because older saves hold dates in the machine's own format.
 */
using System.Globalization;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game.Tests.Services;

public class RevenueReportingTests
{
    /// <summary>
    /// The format text here is what the event reports, while the AdFormat passed to SendEvent names
    /// the settings keys. The two can differ, as with "video_reward" and video_rewarded.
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

        // Three times 0.03 is 0.09, just under the default minimum of 0.1; the fourth makes 0.12
        // and sets off the event.
        for (int i = 0; i < 3; i++) AnalyticsRevenueAds.SendEvent(Impression(0.03), AdFormat.interstitial);
        Assert.Empty(w.Events("ad_impression_threshold"));
        Assert.Equal(0.09, Settings(w).GetFloat("revenueAdinterstitial"), 6);
        // The date is stored when a sum is sent, so before the first sending there is none and the
        // day condition cannot apply.
        Assert.False(Settings(w).HasKey("time_login_check_revinterstitial"));

        AnalyticsRevenueAds.SendEvent(Impression(0.03), AdFormat.interstitial);

        var threshold = Assert.Single(w.Events("ad_impression_threshold"));
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "currency", "value", "placement", "country_code", "ad_format"],
            threshold.Select(p => p.Name));
        // Index 4 is the value: the whole sum, not the last impression. The sum is stored as a
        // float, so it is compared to six places.
        Assert.Equal(0.12, threshold[4].Value.GetDouble(), 6);
        // With -1 as the default, a 0 here means a stored zero and not a missing key.
        Assert.Equal(0f, Settings(w).GetFloat("revenueAdinterstitial", -1f));
        Assert.True(Settings(w).HasKey("time_login_check_revinterstitial"));
        var realtime = w.Events("ad_impression_corvid");
        Assert.Equal(4, realtime.Count);
        Assert.All(realtime, e => Assert.Equal(0.03, e[4].Value.GetDouble()));
    }

    [Fact]
    public void TheSumsSurviveARestart()
    {
        using var first = new ServicesWorld();
        AnalyticsRevenueAds.SendEvent(Impression(0.06), AdFormat.interstitial);

        // The first world is still open at this point, so the sum cannot depend on being saved at
        // Dispose. Neither 0.06 reaches 0.1 alone, but together they make 0.12.
        using var next = new ServicesWorld(dataFolder: first.DataFolder);
        AnalyticsRevenueAds.SendEvent(Impression(0.06), AdFormat.interstitial);

        Assert.Single(next.Events("ad_impression_threshold"));
    }

    [Fact]
    public void OnALaterDayEvenATinyRevenueIsSent()
    {
        using var w = new ServicesWorld();
        // Yesterday's date alone makes the sum due, since 0.001 is far below the minimum.
        Settings(w).SetString("time_login_check_revvideo_rewarded", StoredDate.Format(w.World.Platform.WallClock.Now.AddDays(-1)));

        AnalyticsRevenueAds.SendEvent(Impression(0.001, "video_reward"), AdFormat.video_rewarded);

        var threshold = Assert.Single(w.Events("ad_impression_threshold"));
        Assert.Equal(0.001, threshold[4].Value.GetDouble(), 9);
        Assert.Equal("video_reward", threshold[7].Value.GetString());
    }

    [Fact]
    public void EachFormatKeepsItsOwnSum()
    {
        using var w = new ServicesWorld();

        // The three together make 0.18, which would pass the minimum if the formats shared one
        // sum.
        AnalyticsRevenueAds.SendEvent(Impression(0.06, "banner"), AdFormat.banner);
        AnalyticsRevenueAds.SendEvent(Impression(0.06), AdFormat.interstitial);
        AnalyticsRevenueAds.SendEvent(Impression(0.06, "video_reward"), AdFormat.video_rewarded);

        Assert.Empty(w.Events("ad_impression_threshold"));
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdbanner"), 6);
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdinterstitial"), 6);
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdvideo_rewarded"), 6);

        // 0.06 and 0.05 make 0.11, so the banner sum is sent and the others stay as they were.
        AnalyticsRevenueAds.SendEvent(Impression(0.05, "banner"), AdFormat.banner);
        Assert.Equal("banner", Assert.Single(w.Events("ad_impression_threshold"))[7].Value.GetString());
        Assert.Equal(0.06, Settings(w).GetFloat("revenueAdinterstitial"), 6);
    }

    [Fact]
    public void ASumEqualToTheMinimumIsSent()
    {
        using var w = new ServicesWorld();
        // 0.125 and 0.25 are exact in binary, so the sum equals the minimum with no rounding and
        // the test really hits the boundary.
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

    /// <summary>
    /// With no date or an empty one there is nothing to count from, so nothing is due; text that
    /// cannot be read counts as due, and the sum is sent rather than held back for good.
    /// </summary>
    [Theory]
    [MemberData(nameof(Days))]
    public void TheDayConditionCountsFromTheMidnightOfTheStoredDate(string _, string? text, int? daysAgo, int maxDays, bool overdue)
    {
        // At 15:00 on 10 March, today's midnight is 15 hours back and not due. Three days ago is 7
        // March: due with three days allowed, not with five.
        var clock = new ManualClock(new DateTime(2026, 3, 10, 15, 0, 0));
        using var w = new ServicesWorld(clock: clock);
        // Without a number of days the text goes in as it is, null included.
        string? stored = daysAgo is { } d ? StoredDate.Format(clock.Now.AddDays(-d)) : text;
        Assert.Equal(overdue, AnalyticsRevenueAds.CheckConditionDay(stored, maxDays));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void AStoredDayReadsTheSameUnderEveryLocale(string readIn)
    {
        var clock = new ManualClock(new DateTime(2026, 1, 10, 9, 0, 0));
        using var w = new ServicesWorld(clock: clock);
        // Four times 0.03 passes the minimum, which is what makes SendEvent store the date. This
        // using covers the loop alone, so the date is written under en-US and read under the other
        // culture.
        using (new CurrentCulture("en-US"))
            for (int i = 0; i < 4; i++) AnalyticsRevenueAds.SendEvent(Impression(0.03), AdFormat.interstitial);
        string stored = Settings(w).GetString("time_login_check_revinterstitial");

        using (new CurrentCulture(readIn))
        {
            Assert.Equal(stored, AnalyticsRevenueAds.GetTimeLogin(AdFormat.interstitial));
            Assert.True(StoredDate.TryParse(stored, out var day));
            Assert.Equal(clock.Now, day);
            Assert.False(AnalyticsRevenueAds.CheckConditionDay(stored, 1));
        }
    }

    // Old saves hold DateTime.ToString() of the machine they were written on. 4 January is the day
    // a day-month mix-up turns into 1 April; "now" is 10 January, so only the right reading is due.
    public static TheoryData<string, string, bool> OldForms => new()
    {
        { "en-US", "1/4/2026 11:30:00 PM", true },
        { "en-GB", "04/01/2026 23:30:00", true },
        { "de-DE", "04.01.2026 23:30:00", true },
        { "en-US", "1/10/2026 8:00:00 AM", false },
        { "en-GB", "10/01/2026 08:00:00", false },
        { "de-DE", "10.01.2026 08:00:00", false },
    };

    [Theory]
    [MemberData(nameof(OldForms))]
    public void AnOldFormDateIsReadOnceInItsCultureAndStoredAgainInTheInvariantForm(string culture, string written, bool overdue)
    {
        var clock = new ManualClock(new DateTime(2026, 1, 10, 9, 0, 0));
        using var w = new ServicesWorld(clock: clock);
        using var _ = new CurrentCulture(culture);
        // Rebuilds the date from the flag: 4 January 23:30 when due, 10 January 08:00 when not.
        var expected = new DateTime(2026, 1, overdue ? 4 : 10, overdue ? 23 : 8, overdue ? 30 : 0, 0);
        // Newer locale data puts a narrow no-break space before AM/PM; the old text is whatever the machine wrote.
        string machine = expected.ToString(CultureInfo.CurrentCulture);
        // Only checks that the table shows what this culture really writes; the settings get the
        // machine's own text, with whatever space it uses.
        Assert.Equal(written, machine.Replace('\u202F', ' '));
        Settings(w).SetString("time_login_check_revbanner", machine);

        AnalyticsRevenueAds.SendEvent(Impression(0.001, "banner"), AdFormat.banner);

        // 0.001 cannot reach the minimum, so an event here can come only from the date, and
        // reading 4 January as 1 April would give none.
        Assert.Equal(overdue ? 1 : 0, w.Events("ad_impression_threshold").Count);
        string stored = Settings(w).GetString("time_login_check_revbanner");
        Assert.True(StoredDate.TryParse(stored, out var day), stored);
        // A due date is replaced by the present time when the sum is sent. One that is not due
        // keeps its moment and only changes its form.
        Assert.Equal(overdue ? clock.Now : expected, day);
    }

    [Fact]
    public void AnOldFormDateThatOnlyReadsAsAFutureDayInTheMachinesCultureIsReadInTheInvariantOne()
    {
        // Written on an en-US machine, read on an en-GB one: 3 February would be 2 March, after "now".
        var clock = new ManualClock(new DateTime(2026, 2, 10, 9, 0, 0));
        using var w = new ServicesWorld(clock: clock);
        using var _ = new CurrentCulture("en-GB");
        Settings(w).SetString("time_login_check_revbanner", "2/3/2026 10:00:00 AM");

        // No impression is sent here, so reading the date through GetTimeLogin must be enough to
        // turn it into the form TryParse accepts.
        Assert.True(StoredDate.TryParse(AnalyticsRevenueAds.GetTimeLogin(AdFormat.banner), out var day));
        Assert.Equal(new DateTime(2026, 2, 3, 10, 0, 0), day);
    }

    /// <summary>
    /// Switches the current culture for the length of a using block. The field is filled before the
    /// constructor body runs, so it holds the culture from before the switch; without Dispose,
    /// later code on the thread would format dates in the wrong one.
    /// </summary>
    private sealed class CurrentCulture : IDisposable
    {
        private readonly CultureInfo before = CultureInfo.CurrentCulture;

        public CurrentCulture(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }
}
