using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The replay entry points of the program: <see cref="Verify"/> re-simulates a replay without a
/// window; <see cref="Play"/> shows it in the window with the race's camera and HUD.
/// </summary>
public static class ReplayCommand
{
    /// <summary>
    /// Headless check of a replay file: prints one line and returns 0 when the race re-simulates
    /// exactly, the first differing frame and 1 when not, one line and 2 for a file that cannot be
    /// played. Never writes anything (the re-simulation runs on a scratch folder it removes).
    /// </summary>
    /// <param name="dataDir">The data folder given on the command line; without one, the folder holding the replay lends its own levels.</param>
    public static int Verify(GameEntry entry, string path, TextWriter stdout, TextWriter stderr, string? dataDir = null)
    {
        _ = entry; // the game is the only entry that records races
        return ReplayVerifier.Run(path, stdout, stderr, AssetsRoot.Find(), dataDir);
    }

    /// <summary>
    /// Plays a replay in the window at normal speed: Space pauses, Right / Left seek at ×2 / ×4
    /// (each press doubles, up to ×4), Esc or closing the window ends it. Returns 0 after playing,
    /// 2 with one line for a file that cannot be played, 3 without a display.
    /// </summary>
    public static int Play(GameEntry entry, LaunchOptions options, string path, TextWriter stdout, TextWriter stderr)
    {
        Replay replay;
        try
        {
            replay = ReplayCodec.Read(path);
            ReplayVerifier.CheckPlayable(replay, AssetsRoot.Find());
        }
        catch (ReplayFormatException e)
        {
            stderr.WriteLine($"frostline: {Path.GetFileName(path)}: {e.Message}");
            return 2;
        }
        return ReplayWindow.Run(entry, options, replay, stdout, stderr, options.DataDir ?? ReplayLevels.DataFolderHolding(path));
    }
}
