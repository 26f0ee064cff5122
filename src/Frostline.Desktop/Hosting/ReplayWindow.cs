using Frostline.Game;
using Frostline.Sdk;
using Frostline.Game.Content;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// Opens the window for a replay: at the size it was recorded at, with no ads and a scratch data
/// folder, so playing a replay changes nothing of the player's own files.
/// </summary>
static class ReplayWindow
{
    public static int Run(GameEntry entry, LaunchOptions options, Replay replay, TextWriter stdout, TextWriter stderr, string? levelsFrom = null)
    {
        _ = entry;
        string scratch = Path.Combine(Path.GetTempPath(), "frostline-replay-" + Guid.NewGuid().ToString("N"));
        // A race on the player's own level plays with that level, read from the data folder it came from.
        if (Frostline.Engine.AssetsRoot.Find() is { } assets)
            ReplayLevels.CopyInto(ShippedContent.In(assets), levelsFrom, scratch, new Frostline.Engine.Log());
        var replayEntry = new GameEntry("Frostline replay", (world, _) =>
            GameBootstrap.Configure(world, new GameOptions { Ads = SimulatedAds.None }));
        var o = options with
        {
            DataDir = scratch,
            WindowWidth = replay.Header.ScreenWidth,
            WindowHeight = replay.Header.ScreenHeight,
            Autoplay = false,
            Seed = replay.Header.WorldSeed,
            Offline = true,
        };
        var driver = new ReplayWindowDriver(replay);
        try
        {
            int code = DesktopHost.RunReplay(replayEntry, o, driver, stdout, stderr);
            return code != 0 ? code : driver.ExitCode;
        }
        finally
        {
            try { if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true); }
            catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
