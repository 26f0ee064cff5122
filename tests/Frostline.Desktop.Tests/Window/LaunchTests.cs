/*
 * Runs the game as a child process through GameProcess and judges it by exit code, the text it
 * prints and the files it leaves. The tests cover refused options, the help text, a launch without
 * a display, and headless runs. Each test that passes a data folder names it with a fresh GUID, so
 * no run sees another's saves, and the headless tests delete theirs in a finally block even when
 * an assertion fails.
 */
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
        // Trim drops the closing newline first; otherwise the split would yield an extra empty
        // entry and Single would fail.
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
        // Word for word the README's list, so neither can drift from the other.
        Assert.Equal(ReadmeOptions(), HelpOptions(r.Stdout));
    }

    /// <summary>
    /// The 8 skips the length of "Options:". Each line then loses the "-?, -h, " aliases and the
    /// angle brackets around argument names, so "&lt;n&gt;" becomes "n", to match the README's
    /// spelling.
    /// </summary>
    private static string[] HelpOptions(string help) =>
        help[(help.IndexOf("Options:", StringComparison.Ordinal) + 8)..].Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => System.Text.RegularExpressions.Regex.Replace(l.Trim().Replace("-?, -h, ", ""), @"<([^>]+)>", "$1"))
            .Select(Squeeze).ToArray();

    private static string[] ReadmeOptions()
    {
        // Climbs five folders from the one holding the game's DLL, so this depends on the depth of
        // the build output.
        string readme = File.ReadAllText(Path.Combine(Path.GetDirectoryName(GameProcess.GameDll())!, "..", "..", "..", "..", "..", "README.md"));
        // The 4 skips the three backticks and the newline, leaving start on "--data-dir". That
        // option must stay first in the block, as it is how the block is found.
        int start = readme.IndexOf("```\n--data-dir", StringComparison.Ordinal) + 4;
        int end = readme.IndexOf("```", start, StringComparison.Ordinal);
        return readme[start..end].Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Squeeze).ToArray();
    }

    /// <summary>
    /// Column padding may differ between the two lists: any run of two or more blanks becomes
    /// exactly two, while single spaces between words stay.
    /// </summary>
    private static string Squeeze(string line) => System.Text.RegularExpressions.Regex.Replace(line.Trim(), @"\s{2,}", "  ");

    [Theory]
    [InlineData(null, null)]
    [InlineData(":999", null)]          // named but nothing listening
    [InlineData(null, "wayland-0")]     // Wayland alone: the window library needs X11
    public void WithoutADisplayItSaysHowToGetOneAndExitsThree(string? display, string? wayland)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Only named here, not created, so the last assertion can tell whether the launch made it.
        string dir = Path.Combine(Path.GetTempPath(), "frostline-no-display-" + Guid.NewGuid().ToString("N"));
        var r = GameProcess.Run(["--exit-after", "1", "--data-dir", dir], env =>
        {
            env["DISPLAY"] = display;
            env["WAYLAND_DISPLAY"] = wayland;
            // A null case means the variable is absent from the child's environment, not inherited
            // from the test run.
            if (display is null) env.Remove("DISPLAY");
            if (wayland is null) env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(3, r.ExitCode);
        Assert.Contains("xvfb-run", r.Stderr);
        Assert.DoesNotContain("   at ", r.Stderr); // no stack trace
        Assert.False(Directory.Exists(dir), "a launch that cannot open a window makes no data folder");
    }

    [Fact]
    public void HeadlessAutoplayPlaysRacesAndSavesTheRecord()
    {
        string dir = Path.Combine(Path.GetTempPath(), "frostline-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = GameProcess.Run(["--headless", "--autoplay", "--races", "2", "--data-dir", dir, "--seed", "7"], env =>
            {
                // Without either variable the run cannot lean on a display that the test machine
                // happens to have.
                env.Remove("DISPLAY");
                env.Remove("WAYLAND_DISPLAY");
            });
            Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
            var races = r.Stdout.Split('\n').Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToArray();
            Assert.Equal(2, races.Length);
            Assert.StartsWith("level 1: ", races[0]);
            // The first race must be level 1 because the data folder is new; the second leaves the
            // level number open and accepts either result.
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
    public void ProgressThatCouldNotBeReadIsToldOnTheTerminalAndInTheLog()
    {
        string dir = Path.Combine(Path.GetTempPath(), "frostline-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            // The JSON stops inside a property name, with its string, objects and array unclosed,
            // so it cannot be parsed.
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"Version\":1,\"Entries\":[{\"Key\":\"GameData\",\"Ty");
            var r = GameProcess.Run(["--headless", "--exit-after", "2", "--data-dir", dir, "--seed", "7"]);
            Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
            // Single also fails if the damaged file was set aside more than once.
            string aside = Path.GetFileName(Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*")));
            // Said while the world was made, before the log was attached: it still reaches both.
            Assert.Contains($"Your progress could not be read (the settings file could not be read); it was kept as {Path.Combine(dir, aside)}", r.Stderr);
            Assert.Contains("Your progress could not be read", File.ReadAllText(Path.Combine(dir, "frostline.log")));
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
