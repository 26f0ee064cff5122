namespace Frostline.Game;

/// <summary>The words the screens use for records.</summary>
public static class RecordsText
{
    public const string NewBest = "NEW BEST";

    /// <summary>The main screen's line for a level: "BEST 1st · 44.7 s", or "NO BEST YET".</summary>
    public static string Line(LevelRecord? r)
    {
        if (r == null || (r.BestRank == 0 && r.BestSeconds == 0f)) return "NO BEST YET";
        var parts = new List<string>(2);
        if (r.BestRank > 0) parts.Add(RankText.Ordinal(r.BestRank));
        if (r.BestSeconds > 0f) parts.Add(RecordsBook.FormatSeconds(r.BestSeconds));
        return "BEST " + string.Join(" · ", parts);
    }

    /// <summary>The win screen's line: what was beaten and the old value, or empty when nothing was.</summary>
    public static string Beaten(RecordImprovement imp, ReplayResult now)
    {
        if (!imp.Any) return "";
        var parts = new List<string>(3);
        if (imp.Rank) parts.Add(RankText.Ordinal(now.Rank) + (imp.OldRank > 0 ? $" (was {RankText.Ordinal(imp.OldRank)})" : ""));
        if (imp.Time) parts.Add(RecordsBook.FormatSeconds(now.Seconds) + (imp.OldSeconds > 0f ? $" (was {RecordsBook.FormatSeconds(imp.OldSeconds)})" : ""));
        if (imp.Gold) parts.Add($"{now.Gold} gold" + (imp.OldGold > 0 ? $" (was {imp.OldGold})" : ""));
        return NewBest + ": " + string.Join(" · ", parts);
    }
}
