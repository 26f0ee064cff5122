/*
 * Runs the built game as a separate process with a fixed seed and a data folder of its own, then
 * compares what reached stdout and stderr with the frostline.log left in that folder. A normal run
 * must stay short on the terminal while the log keeps the detail, and --verbose must bring that
 * detail to stderr. With --jobs the races are split over numbered jobs, whose lines carry a prefix
 * and whose results are summed in the total.
 */
using Frostline.Desktop.Tests.Window;

namespace Frostline.Desktop.Tests.Hosting;

/// <summary>What a player sees on the terminal during a headless race run, and what the log file keeps.</summary>
public class QuietTerminalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every run a fresh folder
    /// and no log or settings carry over.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "frostline-quiet-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void TenRacesPrintAStartLineOneLinePerRaceAndATotal()
    {
        var r = GameProcess.Run(["--headless", "--autoplay", "--races", "10", "--data-dir", _dir, "--seed", "11"]);

        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
        var shown = Lines(r.Stdout).Concat(Lines(r.Stderr)).ToArray();
        // One start line, ten race lines and one total make 12, counted over both streams
        // together.
        Assert.True(shown.Length <= 12, string.Join("\n", shown));
        Assert.StartsWith("frostline ", shown[0]);
        Assert.Contains("seed 11", shown[0]);
        Assert.Equal(10, shown.Count(l => l.StartsWith("level ", StringComparison.Ordinal)));
        // Catches a line that is printed twice, for instance once on stdout and again on stderr.
        Assert.Equal(shown.Length, shown.Distinct().Count());
        Assert.DoesNotContain(shown, l => l.Contains('<') || l.StartsWith("autoplay race", StringComparison.Ordinal));
        Assert.Contains("races: 10", r.Stdout);

        var file = File.ReadAllLines(Path.Combine(_dir, "frostline.log"));
        Assert.Equal(10, file.Count(l => l.Contains("INFO  autoplay race: level ")));
        Assert.Contains(file, l => l.Contains("INFO  seed: 11"));
        // The counts are cut out of stdout, so terminal and log must agree: "wins: 7, losses: 3"
        // gives 7 and 3. The losses count has to be the last thing printed, since only whitespace
        // is trimmed after it.
        Assert.Contains(file, l => l.EndsWith("races: 10, wins: " + r.Stdout.Split("wins: ")[1].Split(',')[0] + ", losses: " + r.Stdout.Split("losses: ")[1].Trim(), StringComparison.Ordinal));
        Assert.DoesNotContain(file, l => l.Contains("<color"));
        Assert.True(file.Length > 30, "the file holds the whole record, SDK lines included");
    }

    [Fact]
    public void VerboseEchoesTheWholeLog()
    {
        var r = GameProcess.Run(["--headless", "--autoplay", "--races", "1", "--data-dir", _dir, "--seed", "3", "--verbose"]);

        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
        var file = File.ReadAllLines(Path.Combine(_dir, "frostline.log"));
        var echoed = Lines(r.Stderr);
        Assert.Contains(echoed, l => l.StartsWith("autoplay race: level 1", StringComparison.Ordinal));
        // Allows the echo to be one line shorter than the file. Lines also drops blank lines,
        // which ReadAllLines keeps.
        Assert.True(echoed.Length >= file.Length - 1, $"{echoed.Length} lines echoed, {file.Length} in the file");
        Assert.DoesNotContain(echoed, l => l.Contains("<color"));
    }

    [Fact]
    public void JobsSpreadTheRacesOverProcessesAndAddThemUp()
    {
        var r = GameProcess.Run(["--headless", "--autoplay", "--races", "5", "--jobs", "2", "--data-dir", _dir, "--seed", "4"]);

        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
        var races = Lines(r.Stdout).Where(l => l.Contains(": level ")).ToArray();
        // Five races over two jobs do not divide evenly: job 1 takes the extra one, giving 3 and
        // 2.
        Assert.Equal(3, races.Count(l => l.StartsWith("job 1: level ", StringComparison.Ordinal)));
        Assert.Equal(2, races.Count(l => l.StartsWith("job 2: level ", StringComparison.Ordinal)));
        int wins = races.Count(l => l.Contains(": win,"));
        Assert.Contains($"races: 5, wins: {wins}, losses: {5 - wins}, jobs: 2", r.Stdout);
        Assert.True(File.Exists(Path.Combine(_dir, "jobs", "1", "settings.json")));
        Assert.True(File.Exists(Path.Combine(_dir, "jobs", "2", "settings.json")));

        // Job 1 has the parent's seed, so it plays what a single process with that seed plays.
        string single = Path.Combine(_dir, "single");
        // Three races, to match job 1's share. The folder lies inside _dir, so Dispose removes it
        // too.
        var alone = GameProcess.Run(["--headless", "--autoplay", "--races", "3", "--data-dir", single, "--seed", "4"]);
        // The sequences are compared in order, after cutting the "job 1: " prefix that a single
        // process does not print.
        Assert.Equal(Lines(alone.Stdout).Where(l => l.StartsWith("level ", StringComparison.Ordinal)),
            races.Where(l => l.StartsWith("job 1: ", StringComparison.Ordinal)).Select(l => l["job 1: ".Length..]));
    }
}
