/*
 * Checks CommandLine.Parse on single options: defaults, accepted forms, help and malformed values.
 * Parse yields either options, a help request or a one-line error, and the tests assert that the
 * other outcomes are absent. Rules about which options fit together belong to ParseForLaunch and
 * are not applied here.
 */
using Frostline.Desktop.Hosting;

namespace Frostline.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveAWindowedSessionWithDefaults()
    {
        var o = CommandLine.Parse([]).Options!;
        // Without --window the window is fitted to the monitor, or placed as last time.
        Assert.Equal(new LaunchOptions { WindowFromPreferences = true }, o);
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        Assert.False(o.Headless);
        Assert.Null(o.DataDir);
    }

    [Fact]
    public void EveryOptionIsTakenTogether()
    {
        // Mixes accepted spellings: a capital X in the size, --races=3 with an equals sign, a
        // negative seed and a path with a space. Parse takes --headless with --screenshot, a pair
        // that ParseForLaunch refuses.
        var r = CommandLine.Parse([
            "--data-dir", "/tmp/fl data", "--seed", "-42", "--offline", "--window", "720X1280",
            "--autoplay", "--exit-after", "2.5", "--screenshot", "out/shot.png", "--headless", "--races=3"]);
        Assert.Null(r.Error);
        // WindowFromPreferences is not set here, unlike in the test without arguments, because an
        // explicit --window replaces the remembered size.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/fl data", Seed = -42, Offline = true, WindowWidth = 720, WindowHeight = 1280,
            Autoplay = true, ExitAfter = 2.5f, ScreenshotPath = "out/shot.png", Headless = true, Races = 3,
        }, r.Options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "1", "--help")]
    public void HelpWinsOverEverythingElse(params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.True(r.HelpRequested);
        Assert.Null(r.Options);
        Assert.Contains("--exit-after", CommandLine.Usage);
    }

    /// <summary>
    /// Covers missing, malformed and out-of-range values. 99999999999 does not fit a 32-bit
    /// integer, 1,5 shows that a comma is no decimal separator, and in --screenshot --exit-after 3
    /// the next option must not be swallowed as the path.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("-x", "-x")]
    [InlineData("window", "window")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed abc", "--seed")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--races 0", "--races")]
    [InlineData("--races -2", "--races")]
    [InlineData("--exit-after 0", "--exit-after")]
    [InlineData("--exit-after -1", "--exit-after")]
    [InlineData("--exit-after NaN", "--exit-after")]
    [InlineData("--exit-after 1,5", "--exit-after")]
    [InlineData("--window 540", "--window")]
    [InlineData("--window 540x", "--window")]
    [InlineData("--window 10x10", "--window")]
    [InlineData("--window -540x960", "--window")]
    [InlineData("--window 540x960x2", "--window")]
    [InlineData("--window 99999x960", "--window")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--screenshot --exit-after 3", "--screenshot")]
    [InlineData("--offline=yes", "--offline")]
    public void BadArgumentsGiveOneLineNamingTheOption(string line, string named)
    {
        var r = CommandLine.Parse(line.Split(' '));
        Assert.Null(r.Options);
        Assert.False(r.HelpRequested);
        Assert.NotNull(r.Error);
        Assert.Contains(named, r.Error);
        Assert.DoesNotContain('\n', r.Error);
    }

    /// <summary>
    /// 64x64 passes while 10x10 is refused above, so the lower limit lies between them. Landscape
    /// sizes are as valid as portrait ones.
    /// </summary>
    [Theory]
    [InlineData("--window=64x64", 64, 64)]
    [InlineData("--window 1080x1920", 1080, 1920)]
    [InlineData("--window 1920x1080", 1920, 1080)]
    public void WindowSizesInRangeAreAccepted(string line, int w, int h)
    {
        var o = CommandLine.Parse(line.Split(' ')).Options!;
        Assert.Equal((w, h), (o.WindowWidth, o.WindowHeight));
    }
}
