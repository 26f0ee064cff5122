using System.Globalization;

namespace Frostline.RenderBench;

/// <summary>Frame work and interval in milliseconds, with the first frames left out as the game's host does.</summary>
public sealed class FrameTimes
{
    private const int WarmUp = 10;
    private readonly List<float> work = new(8192);
    private readonly List<float> interval = new(8192);
    private readonly List<float> withSwap = new(8192);
    private long frames, drawCalls, triangles;

    public void Add(float workMs, float intervalMs, int draws, int tris, float withSwapMs)
    {
        if (++frames <= WarmUp) return;
        work.Add(workMs);
        withSwap.Add(withSwapMs);
        interval.Add(intervalMs);
        drawCalls += draws;
        triangles += tris;
    }

    /// <summary>One line the parent process reads back; the same figures as the game's frame-stats line plus the worst frame.</summary>
    public string Summary()
    {
        if (work.Count == 0) return "bare: too few frames";
        long n = work.Count;
        return string.Create(CultureInfo.InvariantCulture,
            $"bare: frames {frames}; frame work p50 {P(work, 0.5):F1} ms p99 {P(work, 0.99):F1} ms max {work.Max():F1} ms; frame interval p50 {P(interval, 0.5):F1} ms p99 {P(interval, 0.99):F1} ms max {interval.Max():F1} ms; draw calls {drawCalls / n}; triangles {triangles / n}; work with the swap p50 {P(withSwap, 0.5):F1} ms p99 {P(withSwap, 0.99):F1} ms max {withSwap.Max():F1} ms");
    }

    // The same rank as the game's frame statistics, so the two lines compare like for like.
    private static float P(List<float> values, double q)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
