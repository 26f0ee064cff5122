namespace Frostline.Desktop.Hosting;

/// <summary>Frame times and draw counts of a window run, summed up on exit.</summary>
sealed class FrameStats
{
    // The first frames include start-up work; leave them out of the spread.
    const int WarmUp = 10;
    readonly List<float> workMs = new(4096);
    readonly List<float> intervalMs = new(4096);
    long drawCalls, triangles, counted;

    public long Frames { get; private set; }

    /// <param name="work">update and drawing, before the swap and the frame-rate wait</param>
    /// <param name="interval">time since the previous frame started</param>
    public void Add(float work, float interval, int draws, int tris)
    {
        Frames++;
        if (Frames <= WarmUp || workMs.Count >= 1_000_000) return;
        workMs.Add(work);
        intervalMs.Add(interval);
        drawCalls += draws;
        triangles += tris;
        counted++;
    }

    public string Summary()
    {
        if (counted == 0) return "frame stats: too few frames";
        return FormattableString.Invariant(
            $"frame work p50 {P(workMs, 0.5):F1} ms p99 {P(workMs, 0.99):F1} ms; frame interval p50 {P(intervalMs, 0.5):F1} ms p99 {P(intervalMs, 0.99):F1} ms; draw calls {drawCalls / counted}; triangles {triangles / counted}");
    }

    static float P(List<float> values, double q)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
