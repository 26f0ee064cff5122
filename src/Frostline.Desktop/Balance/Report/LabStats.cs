namespace Frostline.Desktop.Balance;

/// <summary>The figures the report shows, worked out from the rows alone.</summary>
static class LabStats
{
    /// <summary>A share with its 95% Wilson score interval, all from 0 to 1.</summary>
    public readonly record struct Rate(int Hits, int Of, double Share, double Low, double High)
    {
        public string Percent => Of == 0 ? "–" : $"{100 * Share:0}%";
    }

    public static Rate Wilson(int hits, int of, double z = 1.96)
    {
        if (of == 0) return new Rate(0, 0, double.NaN, double.NaN, double.NaN);
        double p = (double)hits / of, z2 = z * z;
        double centre = (p + z2 / (2 * of)) / (1 + z2 / of);
        double half = z * Math.Sqrt(p * (1 - p) / of + z2 / (4.0 * of * of)) / (1 + z2 / of);
        return new Rate(hits, of, p, Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    public static Rate FinishRate(IEnumerable<RaceRow> rows)
    {
        var list = rows.ToList();
        return Wilson(list.Count(r => r.Outcome == RaceOutcome.Finished), list.Count);
    }

    /// <summary>Gold per minute of play over the races given (falls count their minutes and their gold).</summary>
    public static double GoldPerMinute(IEnumerable<RaceRow> rows)
    {
        double gold = 0, minutes = 0;
        foreach (var r in rows)
        {
            gold += r.Gold;
            minutes += r.Seconds / 60.0;
        }
        return minutes > 0 ? gold / minutes : double.NaN;
    }

    /// <summary>The value below which <paramref name="q"/> of the sorted values lie (linear between neighbours).</summary>
    public static double Quantile(IReadOnlyList<double> sorted, double q)
    {
        if (sorted.Count == 0) return double.NaN;
        double at = q * (sorted.Count - 1);
        int i = (int)Math.Floor(at);
        return i + 1 < sorted.Count ? sorted[i] + (sorted[i + 1] - sorted[i]) * (at - i) : sorted[i];
    }
}
