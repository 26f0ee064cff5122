/*
 * Timing and allocation helpers for the benchmarks. Samples returns its times sorted, which is the
 * order Percentile relies on, and Us formats the microsecond figures.
 */
using System.Diagnostics;

namespace Frostline.Bench;

public static class Measure
{
    /// <summary>Per-call times of <paramref name="body"/> in microseconds, after a warm-up.</summary>
    public static double[] Samples(int warmup, int count, Action body)
    {
        for (int i = 0; i < warmup; i++) body();
        var result = new double[count];
        var sw = new Stopwatch();
        for (int i = 0; i < count; i++)
        {
            sw.Restart();
            body();
            sw.Stop();
            result[i] = sw.Elapsed.TotalMilliseconds * 1000.0;
        }
        Array.Sort(result);
        return result;
    }

    /// <summary>
    /// Nearest rank: for 300 samples and p = 0.5 the rank is 150, so index 149 is returned. The
    /// clamp keeps p = 0 from giving index -1.
    /// </summary>
    public static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>Managed bytes allocated by this thread while running <paramref name="body"/> <paramref name="count"/> times.</summary>
    public static long Allocated(int count, Action body)
    {
        // One uncounted call keeps first-call allocations out of the total, so the body runs count
        // + 1 times.
        body();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++) body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static string Us(double v) => v < 1000 ? $"{v:0.00} µs" : $"{v / 1000:0.000} ms";
}
