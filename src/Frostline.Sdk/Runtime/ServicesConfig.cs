using System.Text.Json;
using System.Text.RegularExpressions;
using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// Build configuration of the outside services: the mediation SDK key, the ad unit identifiers and
/// the attribution developer key. Read from <c>assets/config/services.json</c>; environment variables
/// override single entries. Values are never written to the log, and <see cref="ToString"/> hides them.
/// </summary>
public sealed partial class ServicesConfig
{
    public const string RelativePath = "config/services.json";

    public string MediationSdkKey { get; init; } = "";
    public string InterstitialAdUnitId { get; init; } = "";
    public string RewardedAdUnitId { get; init; } = "";
    public string BannerAdUnitId { get; init; } = "";
    public string AppOpenAdUnitId { get; init; } = "";
    public string AttributionDevKey { get; init; } = "";

    /// <summary>An empty configuration: every unit fails to load, nothing is attributed.</summary>
    public static ServicesConfig Empty { get; } = new();

    private sealed record Entry(string JsonName, string EnvName, Regex Shape, string Description);

    private static readonly Entry SdkKey = new("mediationSdkKey", "FROSTLINE_MEDIATION_SDK_KEY", SdkKeyShape(), "the mediation SDK key");
    private static readonly Entry Inter = new("interstitialAdUnitId", "FROSTLINE_INTERSTITIAL_AD_UNIT_ID", UnitShape(), "the interstitial ad unit");
    private static readonly Entry Reward = new("rewardedAdUnitId", "FROSTLINE_REWARDED_AD_UNIT_ID", UnitShape(), "the rewarded ad unit");
    private static readonly Entry Banner = new("bannerAdUnitId", "FROSTLINE_BANNER_AD_UNIT_ID", UnitShape(), "the banner ad unit");
    private static readonly Entry AppOpen = new("appOpenAdUnitId", "FROSTLINE_APP_OPEN_AD_UNIT_ID", UnitShape(), "the app-open ad unit");
    private static readonly Entry DevKey = new("attributionDevKey", "FROSTLINE_ATTRIBUTION_DEV_KEY", DevKeyShape(), "the attribution developer key");

    /// <summary>
    /// Reads the configuration file under <paramref name="assetsRoot"/> and applies the environment
    /// overrides. Problems are logged (naming the setting, never its value) and leave that setting empty.
    /// </summary>
    public static ServicesConfig Load(string? assetsRoot, Log log, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = ReadFile(assetsRoot, log);
        string Get(Entry e)
        {
            string value = "";
            if (file.TryGetValue(e.JsonName, out var fromFile))
            {
                if (fromFile is not null && e.Shape.IsMatch(fromFile)) value = fromFile;
                else log.Warning($"Services configuration: {e.Description} in {RelativePath} has the wrong shape and is ignored.");
            }
            var fromEnv = environment(e.EnvName);
            if (!string.IsNullOrEmpty(fromEnv))
            {
                if (e.Shape.IsMatch(fromEnv)) value = fromEnv;
                else log.Warning($"Services configuration: {e.EnvName} has the wrong shape for {e.Description} and is ignored.");
            }
            return value;
        }
        return new ServicesConfig
        {
            MediationSdkKey = Get(SdkKey),
            InterstitialAdUnitId = Get(Inter),
            RewardedAdUnitId = Get(Reward),
            BannerAdUnitId = Get(Banner),
            AppOpenAdUnitId = Get(AppOpen),
            AttributionDevKey = Get(DevKey),
        };
    }

    // A member that is not a text is kept as null, so it is reported as of the wrong shape.
    private static Dictionary<string, string?> ReadFile(string? assetsRoot, Log log)
    {
        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        string? path = assetsRoot is null ? null : Path.Combine(assetsRoot, RelativePath);
        if (path is null || !File.Exists(path))
        {
            log.Warning($"Services configuration {RelativePath} not found in the assets folder; ad units and keys come from the environment only.");
            return values;
        }
        try
        {
            using var doc = JsonDocument.Parse(FileReadLimit.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : null;
        }
        // InvalidOperationException: a text with a broken escape (a lone surrogate) cannot be read.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"Services configuration {RelativePath} could not be read ({e.GetType().Name}); ad units and keys come from the environment only.");
            values.Clear();
        }
        return values;
    }

    public override string ToString() => "ServicesConfig (values hidden)";

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyShape();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex UnitShape();

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex DevKeyShape();
}
