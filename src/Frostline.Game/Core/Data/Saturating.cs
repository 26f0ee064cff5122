namespace Frostline.Game;

/// <summary>
/// Arithmetic for the record's counters (gold, level): they never go below 0 and stop at the top of
/// the int range instead of wrapping to a negative value.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int delta) => (int)Math.Clamp((long)value + delta, 0L, int.MaxValue);
}
