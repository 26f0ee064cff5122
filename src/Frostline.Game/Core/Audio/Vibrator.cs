using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Vibration requests, sent to the current world's vibration device. Callers check the vibration
/// switch first.
/// </summary>
public static class Vibrator
{
    // Resolved on each call: every world has its own device, and there is nothing to cache per run.
    private static VibrationDevice? Device => World.Current?.Platform.Vibration;

    /// <summary>Vibrates for <paramref name="miliseconds"/> milliseconds.</summary>
    public static void Vibrate(long miliseconds) => Device?.Vibrate(miliseconds);

    public static void Cancel() => Device?.Cancel();

    public static bool IsAndroid() => true;
}
