/*
 * Prepares a world for play: loads the preferences, hands the host's options to the code that uses
 * them, registers both scenes and attaches the optional drivers. The splash scene is requested
 * last, once its index is registered.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>Registers the two scenes and opens the start-up scene, as the device would at launch.</summary>
public static class GameBootstrap
{
    public static void Configure(World world, GameOptions options)
    {
        // Set first, because per-world statics find their value through World.Current when no
        // world is passed.
        World.Current = world;
        GamePreferences.Load(world);
        LevelsAhead.Enabled = options.PrepareLevelsAhead;
        RaceRecording.SaveInBackground = options.SaveRaceFilesInBackground;
        world.Platform.GameView = new GameView(world);
        world.Scenes.Register((int)SCENE_INDEX.Splash, nameof(SCENE_INDEX.Splash), _ => SplashScene.Build(options));
        world.Scenes.Register((int)SCENE_INDEX.Gameplay, nameof(SCENE_INDEX.Gameplay), _ => GameplayScene.Build());
        if (options.Autoplay) AutoplayDriver.Attach(options);
        if (options.Track is not null) TrackLaunch.Attach(options);
        ControlsHint.Attach();
        world.Scenes.LoadScene((int)SCENE_INDEX.Splash);
    }
}
