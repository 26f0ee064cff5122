namespace Frostline.Game;

/// <summary>
/// A label's text of a fixed start and a count ("x3", "Landing +20"): the texts of the first
/// counts are made once, so a label that changes during a race makes no new text for them.
/// </summary>
internal sealed class CountText(string start, int madeAhead = 64)
{
    private readonly string[] made = MakeAll(start, madeAhead);

    public string For(int count) => (uint)count < (uint)made.Length ? made[count] : start + count;

    private static string[] MakeAll(string start, int n)
    {
        var all = new string[n];
        for (int i = 0; i < n; i++) all[i] = start + i;
        return all;
    }
}
