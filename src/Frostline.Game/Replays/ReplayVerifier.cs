using System.Globalization;
using Frostline.Engine;
using Frostline.Sdk;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Re-simulates a replay without a window, in a world of its own on a scratch data folder, and
/// checks that every checksum and the result come out as recorded.
/// </summary>
public static class ReplayVerifier
{
    /// <summary>Plays the replay through and compares; a replay that cannot be played throws <see cref="ReplayFormatException"/>.</summary>
    /// <param name="levelsFrom">A data folder whose own levels the race may have been on (they are copied to the scratch folder).</param>
    public static ReplayCheck Check(Replay replay, string? assetsRoot = null, string? levelsFrom = null) =>
        InScratchGame(replay, assetsRoot, levelsFrom, host =>
        {
            var playback = ReplayPlayback.Start(host.World, replay, d => host.World.Step(d));
            while (!playback.Done) host.World.Step(playback.NextDelta());
            playback.Finish();
            return Compare(replay, playback.Rerecorded, playback.RerecordedFinished);
        });

    /// <summary>
    /// Builds the replay's level as recorded, headless, without playing it: throws
    /// <see cref="ReplayFormatException"/> when it cannot be played (a level that changed or is gone),
    /// so the window is never opened for a replay it would only refuse.
    /// </summary>
    public static void CheckPlayable(Replay replay, string? assetsRoot = null, string? levelsFrom = null) =>
        InScratchGame(replay, assetsRoot, levelsFrom, host => ReplayPlayback.Start(host.World, replay, d => host.World.Step(d)));

    private static T InScratchGame<T>(Replay replay, string? assetsRoot, string? levelsFrom, Func<HeadlessHost, T> run)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "frostline-verify-" + Guid.NewGuid().ToString("N"));
        var previous = World.Current;
        try
        {
            string? assets = assetsRoot ?? AssetsRoot.Find();
            if (assets != null) ReplayLevels.CopyInto(ShippedContent.In(assets), levelsFrom, scratch, new Log());
            var host = new HeadlessHost(new WorldOptions
            {
                Seed = replay.Header.WorldSeed,
                DataFolder = scratch,
                AssetsRoot = assets,
                Offline = true,
                ScreenWidth = replay.Header.ScreenWidth,
                ScreenHeight = replay.Header.ScreenHeight,
            });
            GameBootstrap.Configure(host.World, new GameOptions { Ads = SimulatedAds.None });
            return run(host);
        }
        finally
        {
            if (World.Current != previous) World.Current = previous;
            try { if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true); }
            catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The command-line check: one line and 0 when the race re-simulates exactly, the first frame
    /// that differs and 1 when it does not, one line naming the problem and 2 for a file that
    /// cannot be played.
    /// </summary>
    public static int Run(string path, TextWriter stdout, TextWriter stderr, string? assetsRoot = null, string? dataFolder = null)
    {
        ReplayCheck check;
        try
        {
            check = Check(ReplayCodec.Read(path), assetsRoot, dataFolder ?? ReplayLevels.DataFolderHolding(path));
        }
        catch (ReplayFormatException e)
        {
            stderr.WriteLine($"frostline: {Path.GetFileName(path)}: {e.Message}");
            return 2;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever a file makes the game do, the check answers in one line.
            stderr.WriteLine($"frostline: {Path.GetFileName(path)}: the game could not play this replay ({e.GetType().Name}: {e.Message})");
            return 2;
        }
        if (check.Matches)
        {
            stdout.WriteLine(check.Message);
            return 0;
        }
        stdout.WriteLine($"replay does not match: {check.Message}");
        return 1;
    }

    // Won races recorded before the race time was taken at the finish line counted on until the win
    // board opened; everything else matching, such a replay still is the race it recorded.
    private static bool TimedToTheWinBoard(ReplayResult recorded, ReplayResult replayed) =>
        !recorded.Lost && recorded with { Seconds = replayed.Seconds } == replayed
        && MathF.Abs(recorded.Seconds - replayed.Seconds - RaceTuning.Current.WinScreenDelay) <= 0.05f;

    public static ReplayCheck Compare(Replay recorded, Replay? replayed, bool finished)
    {
        var got = replayed?.Checkpoints ?? new List<uint>();
        int n = Math.Min(got.Count, recorded.Checkpoints.Count);
        for (int i = 0; i < n; i++)
        {
            if (got[i] == recorded.Checkpoints[i]) continue;
            int f = (i + 1) * Replay.CheckpointInterval;
            return new ReplayCheck(false, $"the race differs by frame {f} (after the checksum of frame {i * Replay.CheckpointInterval})", f, replayed?.Result);
        }
        if (replayed == null || !finished)
            return new ReplayCheck(false, $"the race did not end as recorded by its last frame {recorded.FrameCount}", recorded.FrameCount);
        if (got.Count != recorded.Checkpoints.Count || replayed.FrameCount != recorded.FrameCount)
        {
            int f = Math.Min(replayed.FrameCount, recorded.FrameCount);
            return new ReplayCheck(false, $"the race ended at frame {replayed.FrameCount}, recorded at frame {recorded.FrameCount}", f, replayed.Result);
        }
        if (replayed.Result != recorded.Result && !TimedToTheWinBoard(recorded.Result, replayed.Result))
            return new ReplayCheck(false, $"the result differs at the last frame {recorded.FrameCount}: replayed {replayed.Result}, recorded {recorded.Result}", recorded.FrameCount, replayed.Result);
        return new ReplayCheck(true, string.Create(CultureInfo.InvariantCulture,
            $"replay matches: level {recorded.Header.Level + 1L}, {recorded.Result}, {recorded.FrameCount} frames"), -1, replayed.Result);
    }
}
