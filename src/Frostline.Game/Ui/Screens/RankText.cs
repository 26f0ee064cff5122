namespace Frostline.Game;

/// <summary>Places as the board and the race show them: 1st, 2nd, 3rd, then the number and "th" (21th too).</summary>
internal static class RankText
{
    // The race HUD shows a place whenever the rank changes: the texts of a race's places are made
    // with the level, not in its frames. Shared by every world; a text never changes once made.
    private static string[] made = [];

    public static string Ordinal(int rank)
    {
        var known = made;
        return (uint)rank < (uint)known.Length ? known[rank] : Make(rank);
    }

    /// <summary>Makes the texts of places 1 to <paramref name="places"/> now.</summary>
    public static void MakeAhead(int places)
    {
        if (places < made.Length) return;
        var more = new string[places + 1];
        for (int i = 0; i < more.Length; i++) more[i] = Make(i);
        made = more;
    }

    private static string Make(int rank) => rank switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => rank + "th",
    };
}
