using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class ReplayPlayback
{
    /// <summary>Game seconds a fresh start may take to reach the main screen.</summary>
    public const float StartLimitSeconds = 60f;

    /// <summary>
    /// Steps a freshly configured game to its main screen and prepares the replay there; throws
    /// <see cref="ReplayFormatException"/> when the game cannot play it.
    /// </summary>
    public static ReplayPlayback Start(World world, Replay replay, Action<float> step)
    {
        int frames = (int)(StartLimitSeconds * 60);
        for (int i = 0; i < frames && !OnMainScreen(); i++) step(1f / 60f);
        if (!OnMainScreen()) throw new ReplayFormatException("the game did not reach its main screen to play the replay");
        var playback = new ReplayPlayback(world, replay);
        if (playback.Prepare(step) is { } why) throw new ReplayFormatException(why);
        return playback;
    }

    private static bool OnMainScreen()
    {
        var gui = SceneObject.FindFirst<GUIManager>();
        if (gui is null || gui.GetCurrentScreen() is not MainScreen m || !m.SceneObject.ActiveInHierarchy) return false;
        if (gui.LoadingUI != null && gui.LoadingUI.SceneObject.ActiveSelf) return false;
        var c = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        return c != null && c.currentState == STATE.IDLE_STATE;
    }
}
