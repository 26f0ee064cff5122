using System.Diagnostics;
using System.Globalization;
using Frostline.Desktop.Hosting;
using Frostline.Engine;
using Frostline.Game.Content;

using Frostline.Game;

namespace Frostline.Desktop.Balance;

/// <summary>Everything a report is made from.</summary>
sealed record LabRun(
    IReadOnlyList<LabTrack> Tracks,
    IReadOnlyList<RiderKind> Riders,
    int RacesEach,
    int Seed,
    IReadOnlyList<RaceRow> Rows,
    IReadOnlyList<RefusedLevel> Refused,
    IReadOnlyList<RampLandingCheck.Flight> OffTrackLandings,
    IReadOnlyList<string> JobFailures,
    int Retries)
{
    public int Planned => Tracks.Count * Riders.Count * RacesEach;
}

/// <summary>
/// "frostline balance": every chosen track ridden by every chosen kind of rider, each race in a
/// fresh game on a seed of its own, over several processes, then the report. Exit codes: 0 the
/// report holds every race, 1 some races were lost to failing jobs (the report says how many),
/// 2 a bad command line, data folder or report folder.
/// </summary>
static class BalanceProgram
{
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr) =>
        Run(args, stdout, stderr, LabJobs.StartProcess, terminal: ReferenceEquals(stdout, Console.Out) && !Console.IsOutputRedirected);

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, JobLauncher launch, bool terminal)
    {
        var (o, text, error) = CommandLine.ParseBalance(args);
        if (text is not null)
        {
            stdout.WriteLine(text);
            return 0;
        }
        if (o is null) return Refuse(stderr, error!);
        if (o.Worker) return LabWorker.Run(Console.In, stdout);

        if (!DataFolder.TryEnsure(o.DataDir, out string dataDir, out string why))
            return Refuse(stderr, $"cannot use data folder {dataDir}: {why}");
        string outDir = Path.GetFullPath(o.OutDir ?? Path.Combine(dataDir, "balance"));
        if (File.Exists(outDir)) return Refuse(stderr, $"--out {outDir} is a file, not a folder");
        if (!CanWrite(outDir, out why)) return Refuse(stderr, $"--out {outDir} cannot be written: {why}");

        var clock = Stopwatch.StartNew();
        LabTracks all;
        List<RampLandingCheck.Flight> offTrack;
        // The player's levels are read and flown, and every ramp checked, in a bare world of this
        // process, as the game flies them before any level is built.
        using (new ScratchWorld(o.Seed))
        {
            all = LabTracks.Load(dataDir);
            if (o.Tracks?.FirstOrDefault(n => n > all.Tracks.Count) is int past and > 0)
                return Refuse(stderr, $"--track {past}: there are {all.Tracks.Count} tracks ({Count(all)})");
            offTrack = all.Tracks.Where(t => Chosen(o, t)).SelectMany(t => RampLandingCheck.Failures(t.Layout)).ToList();
        }
        var tracks = all.Tracks.Where(t => Chosen(o, t)).ToList();

        var races = new List<RaceTask>();
        foreach (var t in tracks)
            foreach (var r in o.Riders)
                for (int i = 0; i < o.Races; i++) races.Add(new RaceTask(t.Number, r, i, RaceTask.SeedOf(o.Seed, t.Number, r, i)));
        int jobs = Math.Min(o.Jobs, races.Count);
        stdout.WriteLine($"frostline balance: {tracks.Count} tracks × {o.Riders.Count} riders × {o.Races} races = {races.Count} races over {jobs} jobs, seed {o.Seed}");
        foreach (var r in all.Refused) stdout.WriteLine($"refused: {r.File}: {r.Reason}");

        var progress = new Progress(stdout, races.Count, terminal);
        using var stop = new CancellationTokenSource();
        ConsoleCancelEventHandler cancel = (_, e) => { e.Cancel = true; stop.Cancel(); };
        Console.CancelKeyPress += cancel;
        JobsResult result;
        try
        {
            result = LabJobs.Run(races, jobs, dataDir, all.UserFiles, launch, _ => progress.Step(), stop.Token);
        }
        finally
        {
            Console.CancelKeyPress -= cancel;
        }
        progress.End();
        double raceSeconds = clock.Elapsed.TotalSeconds;
        foreach (var f in result.Failures) stderr.WriteLine($"frostline balance: {f}");

        var run = new LabRun(tracks, o.Riders, o.Races, o.Seed, result.Rows, all.Refused, offTrack, result.Failures, result.Retries);
        var report = LabReport.Write(outDir, run);
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"races: {result.Rows.Count} of {races.Count} in {raceSeconds:0.0} s ({result.Rows.Count / Math.Max(raceSeconds, 1e-3):0.0} races/s over {jobs} jobs); report {report.Html} ({report.Bytes / 1024.0:0} KiB in {report.Files} files)"));
        return result.Rows.Count == races.Count ? 0 : 1;
    }

    static bool Chosen(BalanceOptions o, LabTrack t) => o.Tracks is null ? t.Shipped : o.Tracks.Contains(t.Number);

    static string Count(LabTracks all)
    {
        int own = all.Tracks.Count(t => !t.Shipped);
        string refused = all.Refused.Count == 0 ? "" : $"; refused: {string.Join(", ", all.Refused.Select(r => r.File))}";
        return (own == 0 ? "the shipped ones; none of your own" : $"{all.Tracks.Count - own} shipped, {own} of your own") + refused;
    }

    static int Refuse(TextWriter stderr, string line)
    {
        stderr.WriteLine($"frostline balance: {line}");
        return 2;
    }

    // Made and written to now, so a report that cannot be written is refused before any race is ridden.
    static bool CanWrite(string dir, out string why)
    {
        why = "";
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }
}
