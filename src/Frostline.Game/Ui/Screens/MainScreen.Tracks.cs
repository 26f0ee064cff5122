/*
 * Handles two main-screen buttons, each vibrating before it opens its own screen.
 */
namespace Frostline.Game;

public partial class MainScreen
{
    public void ButtonTracks()
    {
        ButtonFeel.Vibrate();
        TracksScreen.Show();
    }

    public void ButtonRecords()
    {
        ButtonFeel.Vibrate();
        RecordsScreen.Show();
    }
}
