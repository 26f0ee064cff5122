/*
 * Buzzes, then opens the controls card from the options.
 */
namespace Frostline.Game;

public partial class OptionsScreen
{
    public void OpenControls()
    {
        ButtonFeel.Vibrate();
        ControlsScreen.Show();
    }
}
