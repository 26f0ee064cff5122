using System.Collections;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The special-character switch and two timed callbacks any behaviour can run.</summary>
public static class Context
{
    private static readonly WorldLocal<bool> useGrumbo = new(() => false);

    /// <summary>The current race is run as the special character; not stored.</summary>
    public static bool isUseGrumbo
    {
        get => useGrumbo.Value;
        set => useGrumbo.Value = value;
    }

    /// <summary>Waits <paramref name="delay"/> seconds, then calls <paramref name="callback"/> once.</summary>
    public static IEnumerator IECallback(float delay, Action callback)
    {
        yield return Yielders.Get(delay);
        callback();
    }

    /// <summary>
    /// Calls <paramref name="callback"/> at once and then every <paramref name="delay"/> seconds while
    /// the count lasts (2.5 gives three calls), then <paramref name="callbackEnd"/> one delay after the last.
    /// </summary>
    public static IEnumerator IECallbackLoop(float delay, float count, Action callback, Action callbackEnd)
    {
        while (count > 0)
        {
            count -= 1;
            callback();
            yield return Yielders.Get(delay);
        }
        callbackEnd();
    }

    public static void ExitGame() => World.Current?.Platform.Quit();
}
