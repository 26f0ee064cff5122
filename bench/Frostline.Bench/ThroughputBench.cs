using System.Diagnostics;
using System.Globalization;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>Races the autoplay bot finishes per second of wall time headless, in this process and as the program.</summary>
public static class ThroughputBench
{
    public static void Run(BenchTable table, bool quick)
    {
        InProcess(table, quick ? 3 : 12);
        Program(table, quick ? 5 : 20);
    }

    public static void InProcess(BenchTable table, int races)
    {
        using var game = new GameSession(5, new GameOptions { Autoplay = true }, skipVisualOnly: true);
        var driver = SceneObject.FindFirst<AutoplayDriver>() ?? throw new InvalidOperationException("no autoplay driver");
        // The first race pays for start-up and compiling; count from its end.
        if (!game.Host.RunUntil(() => driver.Results.Count >= 1, 400f)) throw new InvalidOperationException("no race finished");
        long frames = 0;
        var sw = Stopwatch.StartNew();
        float limit = races * 400f;
        while (driver.Results.Count < 1 + races && frames * GameSession.Frame < limit)
        {
            game.Host.Step();
            frames++;
        }
        sw.Stop();
        int done = driver.Results.Count - 1;
        if (done < races) throw new InvalidOperationException($"only {done} of {races} races finished");
        double seconds = sw.Elapsed.TotalSeconds;
        int wins = driver.Results.Skip(1).Count(r => r.Won);
        double gameSeconds = frames * GameSession.Frame;
        table.Add("headless", $"autoplay races per second in process, as --headless (menus, ads and race included; {done} races, {wins} won)",
            $"{done / seconds:0.00} races/s, {gameSeconds / seconds:0}× real time ({frames / done} frames, {gameSeconds / done:0.0} s of game time per race)");
        table.Add("headless", "headless frames per second over those races (mean frame)", $"{frames / seconds:0} ({seconds * 1e6 / frames:0.0} µs)");
        Memory(table, done + 1);
    }

    // Where the process's memory is after the races: the managed heap as the collector holds it, what
    // of it is still reachable, and the rest (code, the runtime, native buffers).
    private static void Memory(BenchTable table, int races)
    {
        const double MiB = 1024 * 1024;
        var info = GC.GetGCMemoryInfo();
        using var self = Process.GetCurrentProcess();
        long peak = self.PeakWorkingSet64;
        long live = GC.GetTotalMemory(forceFullCollection: true);
        table.Add("headless", $"memory after {races} races in process: peak working set; managed heap committed (of it fragmented); live after a full collection",
            $"{peak / MiB:0} MiB; {info.TotalCommittedBytes / MiB:0} MiB ({info.FragmentedBytes / MiB:0} MiB); {live / MiB:0} MiB");
    }

    // The whole program, start-up included, as `--headless --autoplay --races N` is run.
    private static void Program(BenchTable table, int races)
    {
        string dll = ProcessRun.GameDll();
        if (!File.Exists(dll))
        {
            table.Add("headless", "the program's headless races", "not measured: build src/Frostline.Desktop in Release first");
            return;
        }
        string dir = Path.Combine(Path.GetTempPath(), "frostline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var run = ProcessRun.Start("dotnet", [dll, "--headless", "--autoplay", "--races", races.ToString(CultureInfo.InvariantCulture), "--seed", "7", "--data-dir", dir], TimeSpan.FromSeconds(races * 60));
            table.Add("headless", $"`--headless --autoplay --races {races}` as a process, launch to exit",
                run.ExitCode == 0 ? $"{run.WallMs / 1000:0.00} s ({races / (run.WallMs / 1000):0.00} races/s)" : $"failed (exit {run.ExitCode})");
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
