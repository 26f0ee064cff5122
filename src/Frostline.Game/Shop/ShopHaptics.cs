namespace Frostline.Game;

/// <summary>The shop's vibration requests, made only while the player's vibration switch is on.</summary>
internal static class ShopHaptics
{
    /// <summary>The press of a spin or more-gold button; tabs, items and close are silent.</summary>
    public const long ButtonMilliseconds = 100;

    public static void Button() => Buzz(ButtonMilliseconds);

    public static void Buzz(long milliseconds)
    {
        if (GameManager.Instance.Data.Vibrate) Vibrator.Vibrate(milliseconds);
    }
}
