using System.Numerics;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.EndToEnd;

/// <summary>
/// The whole game as the program starts it — start-up scene, shipped assets, simulated ad networks
/// that fill every request — on the headless host at the default 540×960 window, with its own data
/// folder. Everything a test does goes through pointer taps and drags at the places things are drawn,
/// typed keys, the network switch and the files on disk; the game's objects are only read.
/// </summary>
internal sealed partial class GameRun : IDisposable
{
    public const float Frame = 1f / 60f;
    private const float PressLimit = 15f;

    /// <summary>Every load fills and an ad can be closed after a second, so flows are quick and repeatable.</summary>
    public static SimulatedAds AlwaysFill { get; } = new()
    {
        FillRate = 1, LoadLatency = 0.5f, CountdownSeconds = 1f, InitLatency = 0.2f, BannerRefreshSeconds = 30f,
    };

    private readonly TestGame game;

    /// <param name="autoplay">The game's own bot plays, as with the program's --autoplay.</param>
    /// <param name="dataFolder">A folder shared by runs that stand for restarts of the program; the caller deletes it.</param>
    /// <param name="skipVisualOnly">Visual-only behaviours are not stepped, as in the program's --headless.</param>
    /// <param name="levelsAhead">The next level's meshes are made ahead, as in the window.</param>
    /// <param name="options">What else the host tells the game (a chosen track, a race count).</param>
    /// <param name="assets">An assets folder of other content (null: the repository's).</param>
    public GameRun(bool offline = false, int seed = 5, string? dataFolder = null, bool autoplay = false, bool skipVisualOnly = false, bool levelsAhead = false,
        GameOptions? options = null, string? assets = null)
    {
        game = new TestGameBuilder("e2e").InFolder(dataFolder).Seed(seed).Assets(assets).OfflineOption(offline).FrameStep(Frame).SkipVisualOnly(skipVisualOnly).Build();
        GameBootstrap.Configure(Host.World, (options ?? new GameOptions()) with { Ads = AlwaysFill, Autoplay = autoplay, PrepareLevelsAhead = levelsAhead });
    }

    public string DataFolder => game.DataFolder;
    public HeadlessHost Host => game.Host;
    public World World => Host.World;
    public string SettingsFile => Path.Combine(DataFolder, "settings.json");

    public UIPanel? Screen => GUIManager.Instance ? GUIManager.Instance.GetCurrentScreen() : null;
    public UIPanel? Popup => GUIManager.Instance && GUIManager.Instance.GetTopPopup() is { } p && p.SceneObject.ActiveInHierarchy ? p : null;
    public GameData Data => GameManager.Instance.Data;
    public GamePlayController Controller =>
        SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>() ?? throw new InvalidOperationException("No race controller in the scene.");
    public Player Rider => Controller.player;
    public AdOverlay? Ad => SceneObject.FindFirst<AdOverlay>() is { } o && o.SceneObject.ActiveInHierarchy ? o : null;

    public bool Online
    {
        set => World.Platform.Reachability.Override(value);
    }

    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails the test with <paramref name="what"/> otherwise.</summary>
    public void WaitFor(Func<bool> condition, float limit, string what)
    {
        if (!Host.RunUntil(condition, limit))
            throw new Xunit.Sdk.XunitException($"{what} did not happen within {limit} s ({Describe()}).");
    }

    public void WaitForScreen<T>(float limit = 20f) where T : UIPanel =>
        WaitFor(() => Screen is T && Screen.SceneObject.ActiveInHierarchy, limit, $"the {typeof(T).Name}");

    public bool CanPress(string name) => UiQuery.FindButton(name) is { } b && UiQuery.IsReachable(b);

    /// <summary>Waits until the named button is showing and has stopped moving, then taps its centre.</summary>
    public void Press(string name, SceneObject? within = null) =>
        TapWhenSteady(name, () => (within is null ? UiQuery.FindButton(name) : FindUnder(within, name))?.SceneObject);

    /// <summary>Taps the named control that is not a button (a tab, a text field) once it has settled.</summary>
    public void TapObject(string name) =>
        TapWhenSteady(name, () => SceneObject.FindAll<RectTransform>().FirstOrDefault(r => r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy)?.SceneObject);

    private void TapWhenSteady(string name, Func<SceneObject?> find)
    {
        Vector2 at = default, last = new(float.NaN);
        int still = 0;
        WaitFor(() =>
        {
            var target = find();
            if (target is null || !Reaches(target, at = UiQuery.ScreenCenter(target.GetComponent<RectTransform>()!))) { still = 0; return false; }
            still = Vector2.Distance(at, last) < 0.5f ? still + 1 : 0;
            last = at;
            return still >= 6;
        }, PressLimit, $"a pressable '{name}'");
        Host.Click(at);
    }

    /// <summary>True when a tap at <paramref name="at"/> lands on <paramref name="target"/> or something inside it.</summary>
    private bool Reaches(SceneObject target, Vector2 at)
    {
        for (var o = World.UI.Raycast(at); o is not null; o = o.Transform.Parent?.SceneObject)
            if (ReferenceEquals(o, target)) return true;
        return false;
    }

    /// <summary>Taps somewhere that is not a button: a screen spot in pixels, origin bottom-left.</summary>
    public void TapAt(Vector2 at) => Host.Click(at);

    public Vector2 ScreenSize => new(World.Platform.ScreenWidth, World.Platform.ScreenHeight);

    /// <summary>Waits for the ad in front to offer its close button and closes it, as after watching it through.</summary>
    public void WatchAdToTheEnd()
    {
        WaitFor(() => Ad is { CanClose: true }, 15f, "a closable ad");
        Press(AdOverlay.CloseButtonName);
        WaitFor(() => Ad is null, 3f, "the ad closing");
    }

    /// <summary>Closes an ad that the game put up on its own (an interstitial), if one shows within the time.</summary>
    public bool CloseAdIfShown(float within = 3f)
    {
        if (!Host.RunUntil(() => Ad is not null, within)) return false;
        WatchAdToTheEnd();
        return true;
    }

    /// <summary>From a fresh start: the app-open ad is closed and the main screen is up.</summary>
    public GameRun ToMainScreen()
    {
        WaitFor(() => Ad is not null || Screen is MainScreen, 20f, "the app-open ad or the main screen");
        if (Ad is not null) WatchAdToTheEnd();
        WaitForScreen<MainScreen>();
        Run(1f);
        return this;
    }

    /// <summary>The record as stored on disk now, read the way the game reads it.</summary>
    public GameData? Stored() => StoredText(Database.Key) is { } text ? JsonRecord.Deserialize<GameData>(text) : null;

    /// <summary>One value of the settings file on disk now, or null.</summary>
    public string? StoredText(string key)
    {
        var store = new SettingsStore(SettingsFile, new Log());
        return store.HasKey(key) ? store.GetString(key) : null;
    }

    /// <summary>The window is closed: the game is told it quits.</summary>
    public void Quit()
    {
        if (!World.Platform.QuitRequested) World.NotifyQuit();
    }

    public string Describe()
    {
        var popup = Popup?.GetType().Name ?? "none";
        string race = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>() is { } c ? c.currentState.ToString() : "no race";
        return $"screen {Screen?.GetType().Name ?? "none"}, popup {popup}, ad {(Ad is null ? "none" : "showing")}, race {race}";
    }

    private static Button? FindUnder(SceneObject root, string name)
    {
        foreach (var b in root.GetComponentsInChildren<Button>())
            if (b.SceneObject.Name == name && b.IsInteractable() && b.SceneObject.ActiveInHierarchy) return b;
        return null;
    }

    public void Dispose()
    {
        Quit();
        game.Dispose();
    }
}
