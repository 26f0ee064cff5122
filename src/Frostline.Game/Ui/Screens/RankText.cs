namespace Frostline.Game;

/// <summary>Places as the board and the race show them: 1st, 2nd, 3rd, then the number and "th" (21th too).</summary>
internal static class RankText
{
    public static string Ordinal(int rank) => rank switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => rank + "th",
    };
}
