/*
 * Tests the balance command at two levels. The command-line tests pass real arguments and check
 * the exit code, both output streams and the files in the report folder; the job tests below them
 * give LabJobs.Run a fake launcher, so races and their result lines exist only in memory, and
 * check LabStats.Wilson against known numbers. Command-line cases keep their data folder and
 * output in one temporary root. xUnit creates a new instance for each case, so each gets its own
 * root and Dispose removes it afterwards.
 */
using Frostline.Desktop.Balance;
using Frostline.Desktop.Hosting;
using Frostline.Desktop.Tests.Window;
using Frostline.Game;

namespace Frostline.Desktop.Tests.Balance;

/// <summary>"frostline balance" from its command line to the report folder.</summary>
public class BalanceCommandTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("frostline-balance-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Theory]
    [InlineData("--races 0", "--races expects a whole number from 1")]
    [InlineData("--track 0", "--track expects track numbers from 1, got '0'")]
    [InlineData("--rider ghost", "--rider expects one of strong, mouse, keys, pad, got 'ghost'")]
    [InlineData("--out {root}/file", "is a file, not a folder")]
    [InlineData("--out {root}/file/below", "cannot be written")]
    [InlineData("--jobs 0", "--jobs expects a whole number from 1")]
    public void BadInputIsOneLineAndCodeTwo(string options, string expected)
    {
        // The two --out cases need a real file in the way: {root}/file is that file, and
        // {root}/file/below would need a folder beneath it.
        File.WriteAllText(Path.Combine(_root, "file"), "not a folder");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var args = new List<string> { "balance", "--data-dir", Path.Combine(_root, "data") };
        // The root is put in before the split on spaces, so a temporary path containing a space
        // would break into several arguments.
        args.AddRange(options.Replace("{root}", _root).Split(' '));

        int code = GameProgram.Run(args, stdout, stderr);

        Assert.Equal(2, code);
        Assert.Equal("", stdout.ToString());
        // Assert.Single fails on a second line, so a stack trace or usage text after the message
        // would be caught.
        string line = Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith("frostline balance: ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void ATrackPastTheListIsRefusedNamingHowManyThereAre()
    {
        // Track 2 exists and 11 does not, so the message must name only the number that is out of
        // range. The data folder holds no levels, hence "none of your own".
        var r = GameProcess.Run(["balance", "--track", "2", "11", "--data-dir", Path.Combine(_root, "data")]);

        Assert.Equal(2, r.ExitCode);
        Assert.Equal("frostline balance: --track 11: there are 10 tracks (the shipped ones; none of your own)", r.Stderr.Trim());
    }

    [Fact]
    public void TheSameSeedWritesTheSameReportAndTheUsersLevelsAreRiddenOrRefused()
    {
        string data = Path.Combine(_root, "data");
        Directory.CreateDirectory(Path.Combine(data, "levels"));
        File.Copy(ShippedLevel(1), Path.Combine(data, "levels", "a-mine.json"));
        // This is a plain text replacement: if the shipped level stops containing exactly
        // "jumpSpeed":9.5, the file becomes a valid copy and the checks for a refused level lose
        // their subject.
        File.WriteAllText(Path.Combine(data, "levels", "b-broken.json"), File.ReadAllText(ShippedLevel(1)).Replace("\"jumpSpeed\":9.5", "\"jumpSpeed\":0"));
        // Two tracks, two riders and two races each make the 8 races expected below. Only the
        // output folder differs between the two runs.
        string[] Args(string output) => ["balance", "--track", "1", "11", "--rider", "strong", "mouse", "--races", "2", "--jobs", "3",
            "--data-dir", data, "--out", Path.Combine(_root, output), "--seed", "7"];

        var first = GameProcess.Run(Args("one"));
        var second = GameProcess.Run(Args("two"));

        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.Contains("races: 8 of 8", first.Stdout);
        // Not a terminal: no progress bar drawn over itself.
        Assert.DoesNotContain("\r", first.Stdout);
        var csv = File.ReadAllLines(Path.Combine(_root, "one", "races.csv"));
        Assert.Equal(RaceRow.CsvHeader, csv[0]);
        Assert.Equal(8, csv.Length - 1);
        // Track 11 is the user's a-mine.json, the first after the ten shipped ones. It keeps the
        // name of the level it was copied from, and two riders with two races each give 4 rows.
        Assert.Equal(4, csv.Count(l => l.StartsWith("11,First Tracks,", StringComparison.Ordinal)));
        Assert.All(csv.Skip(1), l => Assert.Matches(@",(finished|fell|stuck),", l));
        // Three jobs may finish in any order, so equal bytes also require that neither finishing
        // order, time of day nor output path reaches these files.
        foreach (string file in new[] { "races.csv", "report.html", "difficulty.png", "falls-track-11.png" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(_root, "one", file)), File.ReadAllBytes(Path.Combine(_root, "two", file)));
        string html = File.ReadAllText(Path.Combine(_root, "one", "report.html"));
        Assert.Contains("levels/b-broken.json", html);
        Assert.Contains("jumpSpeed", html);
        Assert.Contains("holds <b>8 of 8 races</b>", html);
        Assert.DoesNotContain("http", html.Replace("races.csv", ""));
    }

    private static string ShippedLevel(int n)
    {
        // Walks up from the test assembly to the first folder holding both the level and the
        // solution file, so a copy of the assets alone is not taken for the repository. Level 1 is
        // looked up as level01.json.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string file = Path.Combine(dir.FullName, "assets", "levels", $"level{n:00}.json");
            if (File.Exists(file) && File.Exists(Path.Combine(dir.FullName, "Frostline.slnx"))) return file;
        }
        throw new FileNotFoundException("no shipped levels above the test assembly");
    }
}

/// <summary>How a run's races come back from its jobs, one of which fails.</summary>
public class BalanceJobTests
{
    /// <summary>
    /// Index and seed both run from 0 to 5, so each race can be told apart; split over two jobs,
    /// that is three races each.
    /// </summary>
    private static readonly RaceTask[] Races = Enumerable.Range(0, 6).Select(i => new RaceTask(1, RiderKind.Mouse, i, i)).ToArray();

    private static string Line(RaceTask t) => LabWorker.LinePrefix + new RaceRow { Track = t.Track, Rider = t.Rider, Index = t.Index, Seed = t.Seed }.ToJson();

    [Theory]
    // Job 1 dies after one race the first time; its second start rides the rest.
    [InlineData(1, 6, 0)]
    // Job 1 dies after one race every time: of its three, the one neither start rode is missing, and said to be.
    [InlineData(2, 5, 1)]
    public void ACrashedJobIsStartedOnceMoreOnWhatItOwes(int crashes, int held, int failures)
    {
        // For each job, the number of races it was handed at each start. Jobs may be launched at
        // the same time, hence the lock.
        var starts = new Dictionary<int, List<int>>();
        JobLauncher launch = (job, plan, line, _) =>
        {
            lock (starts)
            {
                if (!starts.TryGetValue(job, out var owed)) starts[job] = owed = new List<int>();
                owed.Add(plan.Races.Count);
            }
            // With crashes = 1 the first start dies and the second does not; with crashes = 2 both
            // die. Job 0 never does.
            bool crash = job == 1 && starts[job].Count <= crashes;
            // A dying start still reports one race. When both die, job 1 delivers 1 of 3, then 1
            // of 2, leaving 5 of 6 races held.
            foreach (var t in crash ? plan.Races.Take(1) : plan.Races) line(Line(t));
            // A line it does not owe, or a repeat, is not counted.
            line(Line(plan.Races[0]));
            line("level 3: win");
            return Task.FromResult(new JobExit(crash ? 134 : 0, crash ? "Unhandled exception. boom" : ""));
        };
        int done = 0;

        var result = LabJobs.Run(Races, 2, "/nowhere", [], launch, _ => Interlocked.Increment(ref done), CancellationToken.None);

        Assert.Equal(held, result.Rows.Count);
        Assert.Equal(held, done);
        // One retry in both cases: a job that fails a second time is given up, not started again.
        Assert.Equal(1, result.Retries);
        // The restart gets only what was not reported: 3 races less the 1 delivered is 2.
        Assert.Equal([3, 2], starts[1]);
        Assert.Equal(result.Rows.OrderBy(r => r.Index), result.Rows);
        Assert.Equal(failures, result.Failures.Count);
        if (failures > 0) Assert.Equal("job 1 failed twice (exit code 134: Unhandled exception. boom); 1 of its races are not in the report", result.Failures[0]);
    }

    [Theory]
    [InlineData(0, 10, 0.0, 0.0, 0.2775)]
    [InlineData(5, 10, 0.5, 0.2366, 0.7634)]
    [InlineData(50, 50, 1.0, 0.92865, 1.0)]
    public void TheFinishRateIntervalIsWilsons(int hits, int of, double share, double low, double high)
    {
        // The expected bounds match z = 1.96. For 0 of 10 the upper end is z²/(10 + z²) =
        // 3.84/13.84 = 0.2775, so the interval keeps a width even when no race finishes.
        var r = LabStats.Wilson(hits, of);

        Assert.Equal(share, r.Share, 4);
        Assert.Equal(low, r.Low, 4);
        Assert.Equal(high, r.High, 4);
    }
}
