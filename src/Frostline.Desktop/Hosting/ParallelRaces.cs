/*
 * Splits one headless race run into child processes of the same executable and merges their
 * results. Run starts the children up front, so they race side by side, then collects them in job
 * order, prints their race lines under the job number and adds up the totals it parses from their
 * output. ChildArgs turns the run's options into one child's command line, and Child owns the
 * process along with the two reads that drain its output. The exit code is 0 when each child ended
 * with 0, otherwise 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// A headless race run spread over several processes of the game itself, so a balance run uses
/// every core. Job k (from 1) plays its share of the races with seed + k - 1 in its own data folder
/// jobs/k under this run's one; its race lines are printed under its number, then one total.
/// </summary>
static partial class ParallelRaces
{
    /// <summary>
    /// Needs Races and Seed to be set, since both are read without a check; GameProgram.Run fills
    /// in the seed beforehand.
    /// </summary>
    public static int Run(LaunchOptions o, TextWriter stdout, TextWriter stderr)
    {
        int races = o.Races!.Value;
        // Capped so that no child gets zero races, which GameLauncher.RunRaces would treat as a
        // timed run.
        int jobs = Math.Min(o.Jobs, races);
        var children = new List<Child>();
        ConsoleCancelEventHandler stop = (_, _) => children.ForEach(c => c.Kill());
        Console.CancelKeyPress += stop;
        try
        {
            for (int k = 1; k <= jobs; k++)
            {
                // The remainder goes to the first jobs: 10 races over 4 jobs give 3, 3, 2 and 2.
                int share = races / jobs + (k <= races % jobs ? 1 : 0);
                children.Add(Child.Start(k, ChildArgs(o, k, share)));
            }
            int failed = 0, total = 0, wins = 0;
            foreach (var child in children)
            {
                var (code, lines, errors) = child.Wait();
                foreach (var line in lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal) || l.StartsWith("track ", StringComparison.Ordinal)))
                    stdout.WriteLine($"job {child.Number}: {line}");
                foreach (var line in errors.Where(l => l.Length > 0))
                    stderr.WriteLine($"job {child.Number}: {line}");
                // The last matching line counts, so "races: 3, wins: 2, losses: 1" adds 3 and 2. A
                // child that hit its time limit still prints this line, and its finished races are
                // included.
                if (lines.Select(l => Summary().Match(l)).LastOrDefault(m => m.Success) is { } m)
                {
                    total += int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                    wins += int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                }
                if (code != 0)
                {
                    failed++;
                    stderr.WriteLine($"frostline: job {child.Number} ended with exit code {code}");
                }
            }
            stdout.WriteLine($"races: {total}, wins: {wins}, losses: {total - wins}, jobs: {jobs}");
            return failed == 0 ? 0 : 1;
        }
        finally
        {
            Console.CancelKeyPress -= stop;
            children.ForEach(c => c.Dispose());
        }
    }

    static List<string> ChildArgs(LaunchOptions o, int k, int races)
    {
        // Job 1 keeps the run's own seed. The sum may wrap: 2147483647 becomes -2147483648 for job
        // 2.
        int seed = unchecked(o.Seed!.Value + k - 1);
        // No job count is passed on, so a child keeps the default of 1 and plays its races itself
        // instead of splitting again.
        var args = new List<string>
        {
            "--headless", "--autoplay",
            "--races", races.ToString(CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(o.DataDir!, "jobs", k.ToString(CultureInfo.InvariantCulture)),
        };
        if (o.Offline) args.Add("--offline");
        if (o.Track is { } track)
            args.AddRange(["--track", track.ToString(CultureInfo.InvariantCulture), "--mode", o.TrackMode == Frostline.Game.RaceMode.Trial ? "trial" : "race"]);
        // The limit applies to each child separately, in game time.
        if (o.ExitAfter is { } sec) args.AddRange(["--exit-after", sec.ToString("R", CultureInfo.InvariantCulture)]);
        return args;
    }

    /// <summary>
    /// Must match the summary line GameLauncher.RunRaces writes; a changed wording there would
    /// leave the totals at zero.
    /// </summary>
    [GeneratedRegex(@"^races: (\d+), wins: (\d+)")]
    private static partial Regex Summary();

    sealed class Child : IDisposable
    {
        readonly Process process;
        readonly Task<string> stdout, stderr;

        public int Number { get; }

        Child(int number, Process process)
        {
            Number = number;
            this.process = process;
            // Both reads start at once, so a child cannot stall on a full pipe while Run is still
            // waiting for an earlier one.
            stdout = process.StandardOutput.ReadToEndAsync();
            stderr = process.StandardError.ReadToEndAsync();
        }

        public static Child Start(int number, List<string> args)
        {
            var psi = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            // Started as "dotnet frostline.dll", the program is the host's first argument.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                psi.ArgumentList.Add(typeof(Child).Assembly.Location);
            foreach (var a in args) psi.ArgumentList.Add(a);
            return new Child(number, Process.Start(psi)!);
        }

        public (int Code, string[] Lines, string[] Errors) Wait()
        {
            process.WaitForExit();
            return (process.ExitCode, stdout.Result.ReplaceLineEndings("\n").Split('\n'), stderr.Result.ReplaceLineEndings("\n").Split('\n'));
        }

        public void Kill()
        {
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        }

        public void Dispose() => process.Dispose();
    }
}
