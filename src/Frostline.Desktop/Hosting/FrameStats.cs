namespace Frostline.Desktop.Hosting;

/// <summary>Frame times and draw counts of a window run, summed up on exit.</summary>
sealed class FrameStats
{
    // The first frames include start-up work; leave them out of the spread.
    const int WarmUp = 10;
    /// <summary>One frame at 60 Hz: work above it is a visible hitch.</summary>
    public const float BudgetMs = 1000f / 60f;
    const int WorstKept = 5;
    readonly List<float> workMs = new(4096);
    readonly List<float> intervalMs = new(4096);
    readonly List<float> withSwapMs = new(4096);
    readonly List<(float Ms, float Update, long Frame, bool Loading)> worst = new(WorstKept + 1);
    long drawCalls, triangles, counted, over, overLoading;
    float maxWork, maxInterval, maxWithSwap;

    public long Frames { get; private set; }

    /// <param name="work">update and drawing, before the swap and the frame-rate wait</param>
    /// <param name="interval">time since the previous frame started</param>
    /// <param name="loading">the frame showed a loading screen, where a long frame is no hitch</param>
    /// <param name="update">the part of the work before drawing (input, the world's step, sounds)</param>
    /// <param name="withSwap">the work and the buffer swap after it (0 when not timed)</param>
    public void Add(float work, float interval, int draws, int tris, bool loading = false, float update = 0f, float withSwap = 0f)
    {
        Frames++;
        if (Frames <= WarmUp || workMs.Count >= 1_000_000) return;
        workMs.Add(work);
        intervalMs.Add(interval);
        withSwapMs.Add(withSwap);
        maxWithSwap = Math.Max(maxWithSwap, withSwap);
        drawCalls += draws;
        triangles += tris;
        counted++;
        maxWork = Math.Max(maxWork, work);
        maxInterval = Math.Max(maxInterval, interval);
        if (work > BudgetMs)
        {
            if (loading) overLoading++;
            else over++;
        }
        KeepWorst(work, update, loading);
    }

    void KeepWorst(float work, float update, bool loading)
    {
        if (worst.Count == WorstKept && work <= worst[^1].Ms) return;
        int at = worst.FindIndex(w => w.Ms < work);
        worst.Insert(at < 0 ? worst.Count : at, (work, update, Frames - 1, loading));
        if (worst.Count > WorstKept) worst.RemoveAt(WorstKept);
    }

    public string Summary()
    {
        if (counted == 0) return "frame stats: too few frames";
        string worstList = string.Join(", ", worst.Select(w => FormattableString.Invariant($"{w.Ms:F1} ms at frame {w.Frame} (update {w.Update:F1}{(w.Loading ? ", loading" : "")})")));
        return FormattableString.Invariant(
            $"frame work p50 {P(workMs, 0.5):F1} ms p99 {P(workMs, 0.99):F1} ms max {maxWork:F1} ms; frame interval p50 {P(intervalMs, 0.5):F1} ms p99 {P(intervalMs, 0.99):F1} ms max {maxInterval:F1} ms; draw calls {drawCalls / counted}; triangles {triangles / counted}; frames over {BudgetMs:F1} ms of work {over} (+{overLoading} on a loading screen); worst {worstList}; work with the swap p50 {P(withSwapMs, 0.5):F1} ms p99 {P(withSwapMs, 0.99):F1} ms max {maxWithSwap:F1} ms");
    }

    static float P(List<float> values, double q)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
