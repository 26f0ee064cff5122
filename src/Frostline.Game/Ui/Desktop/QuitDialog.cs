/*
 * Passes the quit card's two presses to the EscapeHandler, found among its parents or else
 * anywhere; without one a press only vibrates.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The buttons of the "Quit Frostline?" card.</summary>
public class QuitDialog : Behaviour
{
    private EscapeHandler? Handler => SceneObject.GetComponentInParent<EscapeHandler>() ?? SceneObject.FindFirst<EscapeHandler>();

    public void Quit()
    {
        ButtonFeel.Vibrate();
        Handler?.QuitGame();
    }

    public void Cancel()
    {
        ButtonFeel.Vibrate();
        Handler?.CloseQuitDialog();
    }
}
