using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The start-up scene: the managers that outlive it (panel manager, audio, ads and services), the
/// game manager with its assets, and the start-up controller. The loading overlay of the panel
/// manager is what the player sees while the gameplay scene loads.
/// </summary>
public static class SplashScene
{
    public static void Build(GameOptions options)
    {
        // The panel manager comes first: the start-up controller initialises it on its first frame.
        UiRootBuilder.Build();

        var audio = new SceneObject("AudioManager");
        audio.AddComponent<AudioManager>().sounds = SoundLibrary.CreateSounds();

        ServicesBootstrap.Create(options.Ads);

        new SceneObject("SplashManager").AddComponent<SplashManager>();

        var gm = new SceneObject("GameManager").AddComponent<GameManager>();
        var user = LevelFolder.ReadUser(ShippedContent.Current, World.Current!.Platform.DataFolder, World.Current.Log);
        gm.levelInstance = LevelCatalog.CreateLevelInstance();
        SplashManager.SkippedLevels = user.Skipped;
        gm.SceneObject.AddComponent<UserLevelCheck>().Hold(user, gm.levelInstance);
        gm.skinData = SkinCatalog.Create();
        gm.locationIcons = LocationIcons.Create();
        gm.skyBox = SkyCatalog.Create();
    }
}
