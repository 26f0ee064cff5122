using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Plays the game unattended through the same surfaces a person uses: it presses the screens'
/// buttons with the pointer at their place on the screen and steers the rider by dragging, using
/// the race's autopilot for where to drag. It also keeps the record of the races it finished.
/// </summary>
public sealed partial class AutoplayDriver : Behaviour
{
    // Screens slide and fade in; a person waits until a button has settled before pressing it.
    private const float SettleSeconds = 1.2f;

    private GameOptions options = new();
    private Autopilot? autopilot;
    private GamePlayController? autopilotFor;
    private bool pointerHeld;
    private bool clickPending;
    private bool escapePending;
    private bool adCoveredRace;
    private EscapeHandler? escape;
    private object? lastScreen;
    private float screenSince;
    private bool revivedThisRace;
    private float nextLook;
    private const float LookInterval = 0.2f;

    // A full-screen ad covers the race; the bot lets go and waits for its close button.
    private static bool AdShowing() => CorvidTeam.Sdk.Services.Ads.AdManager.FullScreenAdShowing;

    public event Action<RaceResult>? RaceFinished;
    public List<RaceResult> Results { get; } = new();

    public static AutoplayDriver Attach(GameOptions options)
    {
        var o = new SceneObject("AutoplayDriver");
        o.KeepAcrossScenes();
        var driver = o.AddComponent<AutoplayDriver>();
        driver.options = options;
        return driver;
    }

    protected override void Update()
    {
        if (World.Platform.QuitRequested) return;
        if (clickPending)
        {
            // Second half of a tap: let go where we pressed.
            World.Input.SetButton(0, false);
            clickPending = false;
            return;
        }
        if (escapePending)
        {
            World.Input.SetKey(Key.Escape, false);
            escapePending = false;
            return;
        }
        var controller = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        TrackRace(controller);
        if (ResumeAfterAd(controller)) return;

        var gui = GUIManager.Instance;
        var screen = gui == null ? null : gui.GetCurrentScreen();
        if (!ReferenceEquals(screen, lastScreen))
        {
            lastScreen = screen;
            screenSince = Time.RealtimeSinceStartup;
        }
        bool settled = Time.RealtimeSinceStartup - screenSince > SettleSeconds;

        if (controller != null && controller.CurrentState == STATE.PLAY_STATE && screen is PlayScreen && !AdShowing())
        {
            Steer(controller);
            return;
        }
        ReleaseSteering();
        // A person glances at the screen a few times a second, not every frame; button lookups are not free.
        if (Time.RealtimeSinceStartup < nextLook) return;
        nextLook = Time.RealtimeSinceStartup + LookInterval;
        if (TryPress("AdCloseButton")) return;
        if (!settled) return;
        if (gui != null && gui.GetTopPopup() is { } popup && popup.SceneObject.ActiveInHierarchy)
        {
            if (TryPress("CloseButton")) return;
        }
        if (TrackStep(screen)) return;
        switch (screen)
        {
            case MainScreen:
                if (doneRacing) World.Platform.Quit();
                else if (WantsShop()) TryPress("ShopButton");
                else TryPress("PlayButton");
                break;
            case ShopScreen:
                ShopVisit();
                break;
            case WinScreen:
                if (!TryPress("CollectButton")) TryPress("ContinueButton");
                break;
            case LoseScreen:
                if (!revivedThisRace && TryPress("ReviveButton")) revivedThisRace = true;
                else TryPress("RetryButton");
                break;
        }
    }

    // An ad that came up during a race leaves it paused; the bot resumes it as a person would.
    // A pause the person watching made with Esc is theirs to end.
    private bool ResumeAfterAd(GamePlayController? controller)
    {
        if (AdShowing())
        {
            adCoveredRace |= controller != null && controller.CurrentState == STATE.PLAY_STATE;
            return false;
        }
        if (!adCoveredRace) return false;
        adCoveredRace = false;
        if (!EngineObject.IsAlive(escape)) escape = SceneObject.FindFirst<EscapeHandler>();
        if (escape is null || !escape.IsPaused) return false;
        ReleaseSteering();
        World.Input.SetKey(Key.Escape, true);
        escapePending = true;
        return true;
    }

    private void Steer(GamePlayController controller)
    {
        if (autopilot is null || !ReferenceEquals(autopilotFor, controller))
        {
            autopilot = new Autopilot(controller);
            autopilotFor = controller;
        }
        pointerHeld = autopilot.Decide().ApplyTo(World.Input, pointerHeld);
    }

    private void ReleaseSteering()
    {
        if (!pointerHeld) return;
        World.Input.SetButton(0, false);
        pointerHeld = false;
    }

    /// <summary>Taps the named button at its centre if it is showing and a press would reach it.</summary>
    private bool TryPress(string name) => TryPress(UiQuery.FindButton(name));

    private bool TryPress(Button? button)
    {
        if (button is null || !UiQuery.IsReachable(button)) return false;
        var rect = button.SceneObject.GetComponent<RectTransform>();
        if (rect is null) return false;
        Vector2 at = UiQuery.ScreenCenter(rect);
        World.Input.SetPointer(at);
        World.Input.SetButton(0, true);
        clickPending = true;
        screenSince = Time.RealtimeSinceStartup;
        return true;
    }
}
