using System.Numerics;

namespace Frostline.Game.Tests.EndToEnd;

internal sealed partial class GameRun
{
    public STATE RaceState => Controller.currentState;

    /// <summary>
    /// Steers with the finger the way the autopilot decides, frame by frame, until the race is won or
    /// lost. <paramref name="eachFrame"/> looks at every frame. Returns the state it ended in.
    /// </summary>
    public STATE RideToTheEnd(float limit = 150f, Action? eachFrame = null)
    {
        Autopilot? pilot = null;
        GamePlayController? pilotFor = null;
        bool held = false;
        int frames = (int)(limit / Frame);
        for (int i = 0; i < frames; i++)
        {
            var controller = Controller;
            if (controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE) break;
            if (controller.currentState == STATE.PLAY_STATE && Ad is null)
            {
                if (!ReferenceEquals(pilotFor, controller)) (pilot, pilotFor) = (new Autopilot(controller), controller);
                held = pilot!.Decide().ApplyTo(Host.Input, held);
            }
            else if (held)
            {
                Host.PointerUp();
                held = false;
            }
            Host.Step();
            eachFrame?.Invoke();
        }
        if (held) Host.PointerUp();
        Host.Step();
        return Controller.currentState;
    }

    /// <summary>Drags hard to one side and holds it until the rider is thrown off the track.</summary>
    public void FallOff()
    {
        var from = new Vector2(ScreenSize.X / 2f, ScreenSize.Y / 3f);
        Host.Drag(from, from + new Vector2(ScreenSize.X * 0.4f, 0f), 10);
        WaitFor(() => RaceState == STATE.LOSE_STATE, 20f, "the fall");
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>Main screen → play → a race steered to the end → the win screen.</summary>
    /// <summary>Presses PLAY and waits for the race screen.</summary>
    public void PressPlay()
    {
        Press("PlayButton");
        WaitForScreen<PlayScreen>(5f);
    }

    public void PlayAndWin(Action? eachFrame = null)
    {
        PressPlay();
        var end = RideToTheEnd(eachFrame: eachFrame);
        if (end != STATE.WIN_STATE) throw new Xunit.Sdk.XunitException($"the race ended in {end} ({Describe()})");
        WaitForScreen<WinScreen>(15f);
    }

    /// <summary>Win screen → collect → continue (sitting through the interstitial) → the main screen of the next level.</summary>
    public void CollectAndContinue()
    {
        Press("CollectButton");
        Press("ContinueButton");
        CloseAdIfShown();
        WaitForScreen<MainScreen>();
        Run(1f);
    }
}
