/*
 * Checks how ServicesConfig.Load builds the ad and attribution settings from a JSON file under the
 * assets root and from environment variables, which take precedence. Values of the wrong shape
 * become empty and are warned about without being quoted. The environment is passed in as a lookup
 * function, so the tests never touch the process's real variables.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

public class ServicesConfigTests
{
    /// <summary>
    /// A temporary assets root for one test, deleted on disposal. With null json the config folder
    /// exists but the file does not.
    /// </summary>
    private sealed class Assets : IDisposable
    {
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "frostline-assets-" + Guid.NewGuid().ToString("N"));

        public Assets(string? json)
        {
            Directory.CreateDirectory(Path.Combine(Root, "config"));
            if (json is not null) File.WriteAllText(Path.Combine(Root, ServicesConfig.RelativePath), json);
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }

    /// <summary>
    /// Sixteen lower-case hexadecimal characters, a shape that Load accepts for ad unit ids.
    /// </summary>
    private const string Unit = "0123456789abcdef";

    [Fact]
    public void TheFileGivesTheValuesAndTheEnvironmentOverridesThem()
    {
        // The doubled dollar sign lets single braces stand for JSON, while double braces insert
        // values.
        using var assets = new Assets($$"""{ "interstitialAdUnitId": "{{Unit}}", "rewardedAdUnitId": "{{Unit}}", "attributionDevKey": "{{new string('a', 22)}}" }""");
        var env = new Dictionary<string, string> { ["FROSTLINE_REWARDED_AD_UNIT_ID"] = "fedcba9876543210" };
        var log = new Log();

        // A name missing from the dictionary gives null, which leaves the file's value in place.
        var config = ServicesConfig.Load(assets.Root, log, k => env.GetValueOrDefault(k));

        Assert.Equal(Unit, config.InterstitialAdUnitId);
        Assert.Equal("fedcba9876543210", config.RewardedAdUnitId);
        Assert.Equal(new string('a', 22), config.AttributionDevKey);
        // The banner id is in neither source, so it is empty, and that alone logs nothing.
        Assert.Equal("", config.BannerAdUnitId);
        Assert.Empty(log.Entries);
        // The text form must not give away the ids, since it could end up in a log.
        Assert.DoesNotContain(Unit, config.ToString());
    }

    [Fact]
    public void ValuesOfTheWrongShapeAreIgnoredAndNeverLogged()
    {
        // The rewarded id has sixteen digits but is a JSON number, not a string, so it is refused
        // too. With the two bad strings here and the bad variable below, that makes four warnings.
        using var assets = new Assets("""{ "bannerAdUnitId": "NOT-A-UNIT-secret", "mediationSdkKey": "short-secret", "rewardedAdUnitId": 1234567890123456 }""");
        var env = new Dictionary<string, string> { ["FROSTLINE_ATTRIBUTION_DEV_KEY"] = "env-secret!" };
        var log = new Log();

        var config = ServicesConfig.Load(assets.Root, log, k => env.GetValueOrDefault(k));

        Assert.Equal("", config.BannerAdUnitId);
        Assert.Equal("", config.MediationSdkKey);
        Assert.Equal("", config.AttributionDevKey);
        Assert.Equal("", config.RewardedAdUnitId);
        Assert.Equal(4, log.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains("secret") || e.Text.Contains("1234567890123456"));
    }

    /// <summary>
    /// The last case has a valid interstitial id next to a lone surrogate; the file is dropped as a
    /// whole, so that id is lost too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("""{ "interstitialAdUnitId": "0123456789abcdef", "bannerAdUnitId": "\ud800" }""")]
    public void AMissingOrBrokenFileLeavesEverythingEmptyWithOneLine(string? json)
    {
        using var assets = new Assets(json);
        var log = new Log();

        var config = ServicesConfig.Load(assets.Root, log, _ => null);

        Assert.Equal("", config.InterstitialAdUnitId);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void TheShippedPlaceholdersHaveTheRightShape()
    {
        var log = new Log();

        // The lookup returns null for each name, so variables set on the machine cannot hide a bad
        // value in the file.
        var config = ServicesConfig.Load(AssetsRoot.Require(), log, _ => null);

        // An empty log shows that no value was refused. The lengths below are still needed,
        // because a missing id loads as empty without a warning.
        Assert.Empty(log.Entries);
        Assert.All(new[] { config.InterstitialAdUnitId, config.RewardedAdUnitId, config.BannerAdUnitId, config.AppOpenAdUnitId }, u => Assert.Equal(16, u.Length));
        Assert.Equal(86, config.MediationSdkKey.Length);
        Assert.Equal(22, config.AttributionDevKey.Length);
    }
}
