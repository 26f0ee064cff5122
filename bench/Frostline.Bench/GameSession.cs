using Frostline.Engine;
using Frostline.Game;
using Frostline.Sdk;

namespace Frostline.Bench;

/// <summary>
/// The whole game on a headless host with its own data folder, brought up as at launch. Races are
/// started with the main screen's play button and steered with the race's autopilot between frames,
/// so only the game's own frame work runs inside <see cref="World.Step"/>.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float Frame = 1f / 60f;

    private Autopilot? pilot;
    private bool held;

    /// <param name="skipVisualOnly">As the program's --headless: poses, camera framing and scenery are not stepped.</param>
    public GameSession(int seed, GameOptions? options = null, bool skipVisualOnly = false)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "frostline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost(new WorldOptions { DataFolder = DataFolder, Seed = seed, SkipVisualOnly = skipVisualOnly }, Frame);
        GameBootstrap.Configure(Host.World, options ?? new GameOptions());
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;

    public GamePlayController Controller =>
        SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>()
        ?? throw new InvalidOperationException("no race controller in the scene");

    public STATE State => Controller.currentState;

    /// <summary>True once the main screen is the current screen and the loading overlay is gone.</summary>
    public static bool MainScreenUp()
    {
        // The start-up scene makes the panel manager during Configure, so this finds it, never makes one.
        var gui = GUIManager.Instance;
        if (gui == null || gui.GetCurrentScreen() is not MainScreen) return false;
        return gui.LoadingUI == null || !gui.LoadingUI.SceneObject.ActiveSelf;
    }

    /// <summary>Runs until the main screen is up, then waits out the start-up ad and closes it.</summary>
    public void RunToMainScreen()
    {
        if (!Host.RunUntil(MainScreenUp, 30f)) throw new InvalidOperationException("the main screen never came up");
        CloseAds();
    }

    /// <summary>Rebuilds the level with <paramref name="rivals"/> rivals; they start on the next frame.</summary>
    public void LoadLevel(int rivals)
    {
        Controller.SetRivals(rivals);
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
    }

    /// <summary>Taps the main screen's play button as a player would; the race is on when this returns.</summary>
    public void PressPlay() => PressPlayMeasured();

    /// <summary>
    /// Presses Play as <see cref="PressPlay"/> does; returns the managed bytes the two frames of the
    /// tap made (the race starts in the second), the finding of the button left out.
    /// </summary>
    public long PressPlayMeasured()
    {
        CloseAds();
        var button = UiQuery.FindButton("PlayButton") ?? throw new InvalidOperationException("no 'PlayButton' showing");
        if (!UiQuery.IsReachable(button)) throw new InvalidOperationException("'PlayButton' is covered");
        var at = UiQuery.ScreenCenter(button.SceneObject.GetComponent<RectTransform>()!);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Click(at);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (State != STATE.PLAY_STATE) throw new InvalidOperationException($"the race did not start ({State})");
        pilot = new Autopilot(Controller);
        held = false;
        return bytes;
    }

    /// <summary>Starts a time trial on a track from the track select and waits out its countdown; the run is on when this returns.</summary>
    public void StartTrial(int track)
    {
        CloseAds();
        if (!TrackRaces.Start(track, RaceMode.Trial)) throw new InvalidOperationException("the trial did not start");
        if (!Host.RunUntil(() => State == STATE.PLAY_STATE, 10f)) throw new InvalidOperationException($"the trial's countdown did not end ({State})");
        pilot = new Autopilot(Controller);
        held = false;
    }

    /// <summary>Waits out and closes any full-screen ad that is showing, as a player would.</summary>
    public void CloseAds()
    {
        while (SceneObject.FindFirst<AdOverlay>() is not null)
        {
            if (!Host.RunUntil(() => UiQuery.FindButton(AdOverlay.CloseButtonName) is not null, 30f))
                throw new InvalidOperationException("an ad never offered its close button");
            Press(AdOverlay.CloseButtonName);
        }
    }

    public void Press(string buttonName)
    {
        var button = UiQuery.FindButton(buttonName) ?? throw new InvalidOperationException($"no '{buttonName}' showing");
        if (!UiQuery.IsReachable(button)) throw new InvalidOperationException($"'{buttonName}' is covered");
        Host.Click(UiQuery.ScreenCenter(button.SceneObject.GetComponent<RectTransform>()!));
    }

    /// <summary>Sets the pointer for the autopilot's drag; call before each stepped race frame.</summary>
    public void Steer()
    {
        var drag = pilot!.Decide();
        if (drag.Held && !held) Host.PointerDown(drag.PressPoint);
        else if (drag.Held) Host.PointerMove(drag.Position);
        else if (held) Host.PointerUp();
        held = drag.Held;
    }

    public void Dispose()
    {
        World.NotifyQuit();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
