using System.Globalization;
using System.Text.RegularExpressions;

namespace Frostline.Desktop.Tests.Window;

// Windows on one virtual screen take focus from each other, so they open one at a time.
/// <summary>The real executable in a real window (under a virtual screen on CI).</summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    // Long enough to get past start-up and the app-open ad into a race.
    const string Seconds = "15";
    readonly string dir = Path.Combine(Path.GetTempPath(), "frostline-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    GameProcess.Result Play(params string[] extra)
    {
        string shot = Path.Combine(dir, "shot.png");
        var r = GameProcess.Run(["--autoplay", "--exit-after", Seconds, "--screenshot", shot, "--data-dir", dir, .. extra]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stdout}\n{r.Stderr}");
        var m = Regex.Match(r.Stdout, @"frames drawn: (\d+)");
        Assert.True(m.Success, "no frame count in:\n" + r.Stdout);
        Assert.True(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) > 10, r.Stdout);
        Assert.True(File.Exists(shot), "no screenshot\n" + r.Stderr);
        return r;
    }

    PngImage Shot() => PngImage.Decode(File.ReadAllBytes(Path.Combine(dir, "shot.png")));

    [DisplayFact]
    public void PlaysThenLeavesAScreenshotOfTheWholeWindow()
    {
        Play("--window", "540x960");
        var png = Shot();
        // A first start fits the window to the screen: the portrait shape, no taller than 90% of it.
        Assert.InRange(png.Height, 960, 1800);
        Assert.InRange(png.Width * 16.0 / png.Height, 8.9, 9.1);

        // A drawn frame, not a flat fill: many colours, and the top of the view differs from the bottom.
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 5; y < png.Height; y += 37)
            for (int x = 3; x < png.Width; x += 29)
            {
                var (r, g, b, _) = png[x, y];
                colours.Add((r, g, b));
            }
        Assert.True(colours.Count > 40, $"only {colours.Count} colours");
        Assert.NotEqual(Row(png, 60), Row(png, png.Height - 60));
    }

    [DisplayTheory]
    [InlineData(900, 800)]
    [InlineData(1280, 720)]
    public void AWideWindowIsFilledByTheSceneWithoutBars(int width, int height)
    {
        Play("--window", $"{width}x{height}");
        var png = Shot();
        Assert.Equal((width, height), (png.Width, png.Height));
        // The scene reaches the window's sides, where a portrait view would have left black bars.
        foreach (int y in new[] { 3, height / 2, height - 4 })
            foreach (int x in new[] { 2, width - 3 })
                Assert.NotEqual((0, 0, 0), Rgb(png, x, y));
    }

    [DisplayFact]
    public void TheBotPlaysAWholeRaceThroughTheScreensAndItIsSaved()
    {
        // The bot quits on the main screen after its race has gone through the win or lose screen, well before the guard.
        var r = GameProcess.Run(["--autoplay", "--races", "1", "--exit-after", "110", "--data-dir", dir, "--seed", "3"]);
        string output = r.Stdout + r.Stderr;
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{output}");
        var race = Regex.Match(output, @"(?m)^(?:autoplay race: )?level 1: (win|lose)");
        Assert.True(race.Success, "no finished race in:\n" + output);
        string saved = File.ReadAllText(Path.Combine(dir, "settings.json"));
        Assert.Contains(race.Groups[1].Value == "win" ? "\\\"Level\\\":1" : "\\\"Level\\\":0", saved);
    }

    [DisplayFact]
    public void TheFirstWindowFitsTheScreenAndTheNextStartKeepsItsSize()
    {
        // The virtual screen is 2000 pixels tall at most in these runs: a 960-pixel default would fit, a fitted one is taller.
        Play();
        var first = Shot();
        Assert.True(first.Height > first.Width, $"{first.Width}x{first.Height} is not portrait");
        Assert.InRange(first.Height, 200, 1800);
        var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "preferences.json"))).RootElement;
        Assert.Equal((first.Width, first.Height), (prefs.GetProperty("windowWidth").GetInt32(), prefs.GetProperty("windowHeight").GetInt32()));

        Play();
        Assert.Equal((first.Width, first.Height), (Shot().Width, Shot().Height));
        Play("--window", "640x480");
        Assert.Equal((640, 480), (Shot().Width, Shot().Height));
    }

    static (int, int, int) Rgb(PngImage png, int x, int y)
    {
        var (r, g, b, _) = png[x, y];
        return (r, g, b);
    }

    static string Row(PngImage png, int y) =>
        string.Join(",", Enumerable.Range(0, 9).Select(i => Rgb(png, 30 + i * 55, y)));
}
