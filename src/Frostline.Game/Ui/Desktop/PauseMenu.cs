using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The buttons of the pause menu over a race.</summary>
public class PauseMenu : Behaviour
{
    private EscapeHandler? Handler => SceneObject.GetComponentInParent<EscapeHandler>() ?? SceneObject.FindFirst<EscapeHandler>();

    public void Resume()
    {
        ButtonFeel.Vibrate();
        Handler?.Resume();
    }

    /// <summary>The same level is built afresh, as retry builds it, and the race starts again at once.</summary>
    public void Restart()
    {
        ButtonFeel.Vibrate();
        var handler = Handler;
        if (handler is null) return;
        handler.Resume();
        StopRaceMusic();
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        PlayScreen.Show(false);
        // The new rider and rivals take their first step before the start is called.
        handler.Invoke(handler.StartRestartedRace, 0.05f);
    }

    public void Options()
    {
        ButtonFeel.Vibrate();
        OptionsScreen.Show();
        Handler?.StepAsideFor(GUIManager.Instance.GetTopPopup());
    }

    /// <summary>Leaves the race as a loss would, without the lose screen: nothing is collected or saved.</summary>
    public void QuitToMenu()
    {
        ButtonFeel.Vibrate();
        Handler?.Resume();
        StopRaceMusic();
        MainScreen.Show();
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
    }

    // As the lose path does, without its game-over jingle: this race is not lost, only left.
    private static void StopRaceMusic()
    {
        var audio = AudioManager.Instance;
        if (audio != null) audio.Stop("Play");
    }
}
