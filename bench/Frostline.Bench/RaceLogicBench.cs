namespace Frostline.Bench;

/// <summary>Race logic cost per frame against the number of rivals, and how it grows.</summary>
public static class RaceLogicBench
{
    private static readonly int[] RivalCounts = [5, 100, 1000];

    public static void Run(BenchTable table, bool quick)
    {
        int maxFrames = quick ? 600 : 20_000;
        // A throwaway race first, so no measured frame pays for compiling the game's code.
        RaceFrames.Record(5, quick ? 300 : 1200);

        // As the race controller places them: 0.015 of the track apart, so past the 66th rival the
        // rest pile up on the finish line and the contact pass among them is all pairs.
        Row(table, 5, "as placed", RaceFrames.Record(5, maxFrames));
        Row(table, 100, "as placed", RaceFrames.Record(100, maxFrames));
        // Those frames take seconds each, so only the first few are run, and none in a quick run.
        if (!quick) Row(table, 1000, "as placed", RaceFrames.Record(1000, 12));

        Growth(table, maxFrames, skipVisualOnly: false);
        // As `--headless` runs it: what is only drawn (poses, camera, scenery) is not stepped.
        Growth(table, maxFrames, skipVisualOnly: true);
    }

    private static void Growth(BenchTable table, int maxFrames, bool skipVisualOnly)
    {
        string how = skipVisualOnly ? "spread, headless (visual-only skipped)" : "spread over the track";
        var p50 = new double[RivalCounts.Length];
        for (int i = 0; i < RivalCounts.Length; i++)
            p50[i] = Row(table, RivalCounts[i], how, RaceFrames.Record(RivalCounts[i], maxFrames, spread: true, skipVisualOnly: skipVisualOnly));
        // Cost per added rival between neighbouring counts; equal figures would mean linear growth.
        var steps = new List<string>();
        for (int i = 1; i < RivalCounts.Length; i++)
            steps.Add($"{RivalCounts[i - 1]}→{RivalCounts[i]}: {(p50[i] - p50[i - 1]) / (RivalCounts[i] - RivalCounts[i - 1]):0.0} µs");
        table.Add("race", $"race frame p50 per added rival, {how}", string.Join("; ", steps));
    }

    private static double Row(BenchTable table, int rivals, string placement, RaceFrames frames)
    {
        var sorted = frames.SortedUs();
        double p50 = Measure.Percentile(sorted, 0.5);
        table.Add("race", $"race frame, {rivals} rivals {placement} (p50 / p99 / max; {sorted.Length} play frames, then {frames.EndState})",
            $"{Measure.Us(p50)} / {Measure.Us(Measure.Percentile(sorted, 0.99))} / {Measure.Us(sorted[^1])}");
        return p50;
    }
}
