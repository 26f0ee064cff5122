using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The game's answers to its host: where the player's rider is and whether the main screen is ready.</summary>
public sealed class GameView(World world) : IGameView
{
    // The subject is the player's rider.
    public Transform? Subject => world.Objects.FindWithTag("Player")?.Transform;

    public bool IsInteractive
    {
        get
        {
            // Looked up, not through the singleton, which would create a panel manager if none exists yet.
            var gui = SceneObject.FindFirst<GUIManager>();
            if (gui is null || gui.GetCurrentScreen() is not MainScreen) return false;
            return gui.LoadingUI == null || !gui.LoadingUI.SceneObject.ActiveSelf;
        }
    }
}
