using Frostline.Engine;
using Frostline.Game;
using Frostline.Game.Content;
using Frostline.Sdk;

namespace Frostline.Desktop.Hosting;

// A best replay asked for from the records screen plays in this window: in a world of its own on
// a scratch folder, stepped by the replay driver, while the game's world waits untouched; at its
// end (or Esc) the game's world comes back as it was.
sealed partial class DesktopHost
{
    World? gameWorld;
    string? watchScratch;

    /// <summary>A replay is playing in place of the game.</summary>
    bool Watching => gameWorld is not null;

    void StartWatchIfAsked()
    {
        if (Watching || replayDriver is not null) return;
        if (ReplayRequests.Take() is not { } path) return;
        Replay replay;
        try { replay = ReplayCodec.Read(path); }
        catch (ReplayFormatException e)
        {
            world.Log.Warning($"replay {Path.GetFileName(path)} not played: {e.Message}");
            return;
        }
        string scratch = Path.Combine(Path.GetTempPath(), "frostline-watch-" + Guid.NewGuid().ToString("N"));
        // The player's own levels come along, so a race on one of them plays too.
        ReplayLevels.CopyInto(ShippedContent.Current, dataDir, scratch, world.Log);
        var o = options with { DataDir = scratch, Seed = replay.Header.WorldSeed, Offline = true, Autoplay = false };
        gameWorld = world;
        watchScratch = scratch;
        world = new World(WorldFactory.Options(o, scratch, replay.Header.ScreenWidth, replay.Header.ScreenHeight));
        World.Current = world;
        WorldFactory.AttachLog(world, stderr);
        GameBootstrap.Configure(world, new GameOptions { Ads = SimulatedAds.None });
        replayDriver = new ReplayWindowDriver(replay);
        gameWorld.Log.Info($"watching replay {Path.GetFileName(path)}");
    }

    /// <summary>Back to the game once the replay has ended or the window is closing; true when the frame should start over.</summary>
    bool EndWatchIfDone(bool closing)
    {
        if (!Watching || !(closing || world.Platform.QuitRequested)) return false;
        var replayWorld = world;
        world = gameWorld!;
        World.Current = world;
        gameWorld = null;
        replayDriver = null;
        replayWorld.Log.Sink = null;
        try { if (watchScratch is not null && Directory.Exists(watchScratch)) Directory.Delete(watchScratch, recursive: true); }
        catch (IOException) { } catch (UnauthorizedAccessException) { }
        watchScratch = null;
        return !closing;
    }
}
