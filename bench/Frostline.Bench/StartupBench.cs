/*
 * Times start-up in three ways: sessions built inside this process, the built game launched
 * headless, and the built game in a window under a virtual display. The in-process rows poll
 * GameSession.MainScreenUp between frames, the headless launch uses the process's wall time, and
 * the window rows are parsed from what the game prints. Measurements that need the Release build
 * add a "not measured" row when it is missing, so the rest of the bench still runs.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Frostline.Bench;

/// <summary>Start-up to the main screen: in process on the headless host, as a process, and in a window.</summary>
public static class StartupBench
{
    public static void Run(BenchTable table, bool quick)
    {
        // This pass has to come first: its first run is the one that pays for compiling. By the
        // time the instant-ad pass starts, that code has already run.
        InProcess(table, quick ? 3 : 7);
        InProcess(table, quick ? 3 : 7, Instant);
        Launch(table, quick ? 2 : 5);
        Window(table);
    }

    /// <summary>The simulated ad network answers at once and always fills; only the game's own waits remain.</summary>
    private static readonly Frostline.Sdk.SimulatedAds Instant = new() { FillRate = 1, LoadLatency = 0, InitLatency = 0 };

    // World creation, the game's configuration and frames until the main screen is current and the
    // loading overlay hidden; the first run also compiles the game's start-up code.
    private static void InProcess(BenchTable table, int runs, Frostline.Sdk.SimulatedAds? ads = null)
    {
        string with = ads is null ? "" : ", ad network answering at once";
        var wall = new List<double>();
        var configure = new List<double>();
        int frames = 0;
        for (int i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            using var game = new GameSession(5, new Frostline.Game.GameOptions { Ads = ads });
            // The stopwatch keeps running, so this is the first part of the wall time recorded
            // below and not a separate span.
            configure.Add(sw.Elapsed.TotalMilliseconds);
            frames = 0;
            // The limit of 3600 frames is 60 s of game time and keeps a start-up that never
            // reaches the main screen from looping forever.
            while (!GameSession.MainScreenUp() && frames < 3600)
            {
                game.Host.Step();
                frames++;
            }
            // Taken before the session is disposed at the end of the iteration, so deleting its
            // data folder isn't timed.
            wall.Add(sw.Elapsed.TotalMilliseconds);
        }
        // The first run is reported by itself and left out here. Seven runs leave six, and index 3
        // picks the fourth fastest; three runs leave two, and the slower is shown.
        var warm = wall.Skip(1).Order().ToArray();
        var warmConfigure = configure.Skip(1).Order().ToArray();
        // The frame count is that of the last run, as the counter restarts with each one.
        table.Add("start-up", $"in process to the main screen{with}: frames (game time)", $"{frames} frames ({frames * GameSession.Frame:0.00} s)");
        table.Add("start-up", $"in process to the main screen{with}: wall time, first run / median of {warm.Length} more",
            $"{wall[0]:0.0} ms / {warm[warm.Length / 2]:0.0} ms (of which world + configure {configure[0]:0.0} / {warmConfigure[warmConfigure.Length / 2]:0.0} ms)");
    }

    /// <summary>
    /// Wall time here runs from starting the process to its exit, so runtime start and shutdown are
    /// included.
    /// </summary>
    private static void Launch(BenchTable table, int runs)
    {
        string dll = ProcessRun.GameDll();
        if (!File.Exists(dll))
        {
            table.Add("start-up", "process launch", "not measured: build src/Frostline.Desktop in Release first");
            return;
        }
        var times = new List<double>();
        for (int i = 0; i < runs; i++)
            times.Add(WithDataDir(dir => ProcessRun.Start("dotnet", [dll, "--headless", "--exit-after", "0.1", "--seed", "5", "--data-dir", dir], TimeSpan.FromSeconds(60))).WallMs);
        times.Sort();
        // With the two runs of a quick bench, index 1 is the slower one.
        table.Add("start-up", $"process launch to exit, `--headless --exit-after 0.1` (median of {runs})", $"{times[runs / 2]:0} ms");
    }

    // The desktop host prints the first frame that shows the main screen with the loading overlay gone.
    private static void Window(BenchTable table)
    {
        string dll = ProcessRun.GameDll();
        if (!File.Exists(dll) || !ProcessRun.OnPath("xvfb-run"))
        {
            table.Add("start-up", "first interactive frame in the window", "not measured: needs the Release build and xvfb-run");
            return;
        }
        // The -a switch lets xvfb-run pick a free display number, and -s passes the screen size on
        // to the X server.
        var run = WithDataDir(dir => ProcessRun.Start("xvfb-run",
            ["-a", "-s", "-screen 0 1280x2000x24", "dotnet", dll, "--exit-after", "6", "--seed", "5", "--data-dir", dir], TimeSpan.FromSeconds(90)));
        // These patterns depend on the exact wording the game prints. If a line is absent, the row
        // gives the exit code instead of a time.
        var drawn = Regex.Match(run.Stdout, @"first drawn frame: (\d+) ms");
        table.Add("start-up", "launch to the first drawn frame in the window (540×960, Xvfb)",
            drawn.Success ? $"{drawn.Groups[1].Value} ms" : $"not printed (exit {run.ExitCode})");
        var m = Regex.Match(run.Stdout, @"first interactive frame: (\d+) at (\d+) ms");
        table.Add("start-up", "first interactive frame in the window (540×960, Xvfb)",
            m.Success ? $"frame {m.Groups[1].Value}, {m.Groups[2].Value} ms after launch" : $"not printed (exit {run.ExitCode})");
    }

    /// <summary>
    /// Each launch gets a new, empty data folder, so nothing saved by one run can affect the next.
    /// An IOException while deleting it is swallowed, so that it can't replace the result or an
    /// exception from the body.
    /// </summary>
    private static ProcessRun WithDataDir(Func<string, ProcessRun> body)
    {
        string dir = Path.Combine(Path.GetTempPath(), "frostline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try { return body(dir); }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
