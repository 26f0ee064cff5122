/*
 * Records bot races to a temporary folder, reads the files back and derives three figures from
 * them and from a separate live race. File sizes are set against the simulated time raced, the
 * recorder is timed alone, and the replays are then run through ReplayVerifier. The folder is
 * deleted once the rows are done or if one of them throws.
 */
using System.Diagnostics;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>Replays: file size per race, the recorder's cost per frame, and how fast races re-simulate.</summary>
public static class ReplayBench
{
    public static void Run(BenchTable table, bool quick)
    {
        int races = quick ? 3 : 10;
        var files = RecordRaces(races, out string folder);
        try
        {
            var sizes = files.Select(f => new FileInfo(f).Length).Order().ToList();
            // The list forces decoding to happen here, once, so the verify timing below covers no
            // file reading.
            var replays = files.Select(ReplayCodec.Read).ToList();
            // Race length is the sum of the recorded frame deltas, so it is game time and not the
            // time the bench took to play.
            double seconds = replays.Sum(r => r.Deltas.Sum());
            table.Add("replay", $"file size per race, {replays.Count} bot races (min / median / max)",
                $"{sizes[0] / 1024.0:0.0} / {sizes[sizes.Count / 2] / 1024.0:0.0} / {sizes[^1] / 1024.0:0.0} KiB; {sizes.Sum() / seconds * 60 / 1024.0:0.0} KiB per 60 s raced");

            RecorderCost(table, quick);

            ReplayVerifier.Check(replays[0]); // warm up
            var sw = Stopwatch.StartNew();
            // Counting the matches is also the timed work: each replay is checked once while the
            // stopwatch runs.
            int matched = replays.Count(r => ReplayVerifier.Check(r).Matches);
            sw.Stop();
            table.Add("replay", $"verify speed ({matched} of {replays.Count} matched; each boots a fresh game)",
                $"{replays.Count / sw.Elapsed.TotalSeconds:0.0} races/s ({sw.Elapsed.TotalMilliseconds / replays.Count:0} ms per race)");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static List<string> RecordRaces(int races, out string folder)
    {
        folder = Path.Combine(Path.GetTempPath(), "frostline-bench-replay-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new WorldOptions { DataFolder = folder, Seed = 9 });
        GameBootstrap.Configure(host.World, new GameOptions { Autoplay = true, Races = races });
        // The run ends when the bot driver's game asks to quit, with a limit of 400 s per race:
        // 1200 s for three.
        host.RunUntil(() => host.World.Platform.QuitRequested, races * 400f);
        host.World.NotifyQuit();
        return Directory.GetFiles(Path.Combine(folder, "replays"), "race-*" + ReplayCodec.Extension).ToList();
    }

    // The recorder's work at one frame's input step, alone: timing and bytes over a long stretch of a race.
    private static void RecorderCost(BenchTable table, bool quick)
    {
        using var game = new GameSession(5);
        game.RunToMainScreen();
        game.PressPlay();
        // Two seconds of steered racing come first, so the recorder is measured in the middle of a
        // race.
        for (int i = 0; i < 120; i++) { game.Steer(); game.World.Step(GameSession.Frame); }
        var recorder = RaceRecording.Current;
        int calls = quick ? 3000 : 12000;
        for (int i = 0; i < 200; i++) recorder.OnFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        // The world isn't stepped between calls, so neither game logic nor steering is part of the
        // cost.
        for (int i = 0; i < calls; i++) recorder.OnFrame();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Milliseconds times 1e6 are nanoseconds: 6 ms over 12000 calls gives 500 ns.
        table.Add("replay", $"recording cost per frame ({calls} frames of a race in progress)",
            $"{sw.Elapsed.TotalMilliseconds * 1e6 / calls:0} ns, {bytes / (double)calls:0.##} B allocated per frame");
    }
}
