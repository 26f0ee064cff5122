using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Shared waits, one per duration rounded to hundredths of a second (ties to even), so sequences
/// do not allocate a wait every time they pause.
/// </summary>
public static class Yielders
{
    // The waits up to this many seconds are made with the world: a race meets many lengths (drawn
    // sway waits, tuned ramps) for the first time mid-race. Longer ones are made when first asked.
    private const int MadeAheadSeconds = 10;

    private static readonly WorldLocal<Dictionary<float, WaitForSeconds>> waits = new(MakeAhead);

    private static Dictionary<float, WaitForSeconds> MakeAhead()
    {
        var map = new Dictionary<float, WaitForSeconds>(MadeAheadSeconds * 100 + 1);
        for (int i = 0; i <= MadeAheadSeconds * 100; i++)
        {
            float key = (float)Math.Round(i / 100.0, 2, MidpointRounding.ToEven);
            map.TryAdd(key, new WaitForSeconds(key));
        }
        return map;
    }

    /// <summary>The shared end-of-frame wait.</summary>
    public static WaitForEndOfFrame EndOffFrame => WaitForEndOfFrame.Shared;

    /// <summary>The shared wait for <paramref name="seconds"/> rounded to two decimal places.</summary>
    public static WaitForSeconds Get(float seconds)
    {
        // Rounded in double so the float's exact value decides, e.g. 0.125 is a true tie and goes to 0.12.
        float key = (float)Math.Round((double)seconds, 2, MidpointRounding.ToEven);
        var map = waits.Value;
        if (!map.TryGetValue(key, out var wait))
        {
            wait = new WaitForSeconds(key);
            map.Add(key, wait);
        }
        return wait;
    }
}
