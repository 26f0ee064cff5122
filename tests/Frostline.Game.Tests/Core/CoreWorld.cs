using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

/// <summary>
/// A headless world with its own data folder (deleted on dispose), and the start-up and gameplay
/// scenes registered the way the game sets them up.
/// </summary>
internal sealed class CoreWorld : IDisposable
{
    private readonly TestGame game;

    public CoreWorld(Action<SettingsStore>? seed = null) : this(seed, null)
    {
    }

    /// <summary>A world whose settings file holds exactly <paramref name="settingsFile"/> when it starts.</summary>
    public static CoreWorld WithSettingsFile(string settingsFile) => new(null, settingsFile);

    private CoreWorld(Action<SettingsStore>? seed, string? settingsFile)
    {
        string folder = TestGameBuilder.NewFolder("core");
        Directory.CreateDirectory(folder);
        if (settingsFile is not null) File.WriteAllText(Path.Combine(folder, "settings.json"), settingsFile);
        if (seed is not null)
        {
            // Written by an earlier "run", so the world under test opens it from disk.
            var store = new SettingsStore(Path.Combine(folder, "settings.json"), new Log());
            seed(store);
            Assert.True(store.Save());
        }
        game = new TestGameBuilder("core").InFolder(folder, keep: false).Build();
    }

    public string DataFolder => game.DataFolder;
    public string SettingsPath => Path.Combine(DataFolder, "settings.json");
    public HeadlessHost Host => game.Host;
    public World World => Host.World;
    public SettingsStore Settings => World.Platform.Settings;

    /// <summary>The stored record text as it is on disk now.</summary>
    public string? StoredOnDisk()
    {
        if (!File.Exists(SettingsPath)) return null;
        var store = new SettingsStore(SettingsPath, new Log());
        return store.HasKey(Database.Key) ? store.GetString(Database.Key) : null;
    }

    public static SkinData Catalog(int characters, int hairs, int boards) => RecordGen.Catalog(characters, hairs, boards);

    /// <summary>Loads a start-up scene holding a game manager with <paramref name="catalog"/>; nothing has stepped yet.</summary>
    public GameManager LoadStartupScene(SkinData catalog, bool withSplash = false, Action<Scene>? gameplay = null)
    {
        GameManager? manager = null;
        World.Scenes.Register((int)SCENE_INDEX.Splash, "Splash", _ =>
        {
            manager = new SceneObject("GameManager").AddComponent<GameManager>();
            manager.skinData = catalog;
            if (withSplash) new SceneObject("SplashManager").AddComponent<SplashManager>();
        });
        World.Scenes.Register((int)SCENE_INDEX.Gameplay, "Gameplay", gameplay ?? (_ => new SceneObject("Track")));
        World.Scenes.LoadScene((int)SCENE_INDEX.Splash);
        return manager!;
    }

    public List<string> Warnings() =>
        World.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToList();

    public List<string> Errors() =>
        World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();

    public void Dispose() => game.Dispose();
}
