using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The short buzz every button press starts with, when the player has vibration on.</summary>
internal static class ButtonFeel
{
    public const long PressMilliseconds = 100;

    public static void Vibrate()
    {
        if (GameManager.Instance.Data.Vibrate) Vibrator.Vibrate(PressMilliseconds);
    }

    public static bool IsOnline => World.Current?.Platform.IsOnline ?? false;
}
