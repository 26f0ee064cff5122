using System.Globalization;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>
/// Reports each paid advertisement impression twice: at once as "ad_impression_corvid", and summed
/// per format into "ad_impression_threshold", sent when the sum reaches the remote minimum or when
/// the remote number of calendar days has passed since the last one. Sums and times persist in the
/// settings store; times in the culture-free <see cref="StoredDate"/> form, so a save read under
/// another locale keeps its day.
/// </summary>
public static class AnalyticsRevenueAds
{
    private const string RevenueKey = "revenueAd";
    private const string TimeKey = "time_login_check_rev";

    /// <summary>The only entry point: called for every paid impression.</summary>
    public static void SendEvent(ImpressionData data, AdFormat type)
    {
        SendEventRealtime(data, type);
        SendEventThreshold(data, type);
    }

    private static void SendEventRealtime(ImpressionData data, AdFormat type) =>
        ServiceSdks.Current.Analytics.LogEvent("ad_impression_corvid", Parameters(data, data.Revenue));

    private static void SendEventThreshold(ImpressionData data, AdFormat type)
    {
        var config = RemoteConfigManager.Instance;
        double total = GetRevenueCache(type) + data.Revenue;
        string last = GetTimeLogin(type);
        bool overdue = CheckConditionDay(last, config.config_max_day_send_revenue);
        if (total < config.min_value_revenue && !overdue)
        {
            SetRevenueCache(type, total);
            Save();
            return;
        }
        ServiceSdks.Current.Analytics.LogEvent("ad_impression_threshold", Parameters(data, total));
        SetRevenueCache(type, 0);
        SetTimeLogin(type, StoredDate.Format(Now));
        Save();
    }

    private static EventParameter[] Parameters(ImpressionData data, double value) =>
    [
        new("ad_platform", "applovin"),
        new("ad_source", data.NetworkName),
        new("ad_unit_name", data.AdUnitIdentifier),
        new("currency", "USD"),
        new("value", value),
        new("placement", data.Placement),
        new("country_code", data.CountryCode),
        new("ad_format", data.AdFormat),
    ];

    /// <summary>
    /// Whether at least <paramref name="maxDays"/> days (with fraction) have passed between the
    /// midnight that starts the date in <paramref name="stringTimeCheck"/> and now. Empty text: false;
    /// text that does not parse: true. The stored form is read first, then the machine's own date text
    /// that older saves used.
    /// </summary>
    public static bool CheckConditionDay(string? stringTimeCheck, int maxDays)
    {
        if (string.IsNullOrEmpty(stringTimeCheck)) return false;
        if (!StoredDate.TryParse(stringTimeCheck, out var time)
            && !StoredDate.TryReadOldForm(stringTimeCheck, CultureInfo.CurrentCulture, Now, out time)) return true;
        return (Now - time.Date).TotalDays >= maxDays;
    }

    public static double GetRevenueCache(AdFormat type) => Settings.GetFloat(RevenueKey + type, 0f);

    /// <summary>Stores the sum in single precision, as the store keeps it.</summary>
    public static void SetRevenueCache(AdFormat type, double rev) => Settings.SetFloat(RevenueKey + type, (float)rev);

    /// <summary>
    /// The time of the last threshold event as text; the current time when there is none. A time an
    /// older save wrote in the machine's own format is read once in the machine's culture and stored
    /// again in the culture-free form; text that reads in no form is left for the day check to refuse.
    /// </summary>
    public static string GetTimeLogin(AdFormat type)
    {
        string key = TimeKey + type;
        if (!Settings.HasKey(key)) return StoredDate.Format(Now);
        string text = Settings.GetString(key);
        if (StoredDate.TryParse(text, out _)) return text;
        if (!StoredDate.TryReadOldForm(text, CultureInfo.CurrentCulture, Now, out var old)) return text;
        string rewritten = StoredDate.Format(old);
        Settings.SetString(key, rewritten);
        return rewritten;
    }

    public static void SetTimeLogin(AdFormat type, string time) => Settings.SetString(TimeKey + type, time);

    private static SettingsStore Settings => World.Current!.Platform.Settings;

    private static DateTime Now => World.Current!.Platform.WallClock.Now;

    private static void Save() => Settings.Save();
}
