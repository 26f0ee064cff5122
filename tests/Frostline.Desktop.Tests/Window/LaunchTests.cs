namespace Frostline.Desktop.Tests.Window;

/// <summary>How the executable answers its command line before any window opens.</summary>
public class LaunchTests
{
    [Theory]
    [InlineData("--seed x", 2, "--seed")]
    [InlineData("--fullscreen", 2, "--fullscreen")]
    [InlineData("--window 12", 2, "--window")]
    public void BadOptionsFailWithOneLineAndCodeTwo(string line, int code, string named)
    {
        var r = GameProcess.Run(line.Split(' '));
        Assert.Equal(code, r.ExitCode);
        var lines = r.Stderr.Trim().Split('\n');
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var r = GameProcess.Run(["--help"]);
        Assert.Equal(0, r.ExitCode);
        foreach (var opt in new[] { "--data-dir", "--seed", "--offline", "--window", "--autoplay", "--exit-after", "--screenshot", "--headless", "--races", "--help" })
            Assert.Contains(opt, r.Stdout);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(":999", null)]          // named but nothing listening
    [InlineData(null, "wayland-0")]     // Wayland alone: the window library needs X11
    public void WithoutADisplayItSaysHowToGetOneAndExitsThree(string? display, string? wayland)
    {
        if (!OperatingSystem.IsLinux()) return;
        var r = GameProcess.Run(["--exit-after", "1"], env =>
        {
            env["DISPLAY"] = display;
            env["WAYLAND_DISPLAY"] = wayland;
            if (display is null) env.Remove("DISPLAY");
            if (wayland is null) env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(3, r.ExitCode);
        Assert.Contains("xvfb-run", r.Stderr);
        Assert.DoesNotContain("   at ", r.Stderr); // no stack trace
    }

    [Fact]
    public void HeadlessAutoplayPlaysRacesAndSavesTheRecord()
    {
        string dir = Path.Combine(Path.GetTempPath(), "frostline-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = GameProcess.Run(["--headless", "--autoplay", "--races", "2", "--data-dir", dir, "--seed", "7"], env =>
            {
                env.Remove("DISPLAY");
                env.Remove("WAYLAND_DISPLAY");
            });
            Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
            var races = r.Stdout.Split('\n').Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToArray();
            Assert.Equal(2, races.Length);
            Assert.StartsWith("level 1: ", races[0]);
            Assert.Matches(@"^level \d+: (win|lose), rank \d+, gold \d+, knocks \d+, [\d.]+ s", races[1]);
            Assert.Contains("races: 2", r.Stdout);
            string settings = File.ReadAllText(Path.Combine(dir, "settings.json"));
            Assert.Contains("GameData", settings);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void HeadlessWithoutRacesRunsForTheGivenTime()
    {
        string dir = Path.Combine(Path.GetTempPath(), "frostline-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = GameProcess.Run(["--headless", "--exit-after", "2", "--data-dir", dir, "--seed", "7"]);
            Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
            Assert.True(File.Exists(Path.Combine(dir, "settings.json")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
