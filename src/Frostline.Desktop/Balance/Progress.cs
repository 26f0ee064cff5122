using System.Diagnostics;
using System.Globalization;

namespace Frostline.Desktop.Balance;

/// <summary>
/// A one-line progress bar with the races per second and the time left, redrawn in place a few
/// times a second. Only on a terminal: a redirected output gets nothing of it.
/// </summary>
sealed class Progress(TextWriter output, int total, bool enabled)
{
    const int Width = 30;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly object gate = new();
    long lastDrawn = -1000;
    int done;

    public void Step()
    {
        lock (gate)
        {
            done++;
            if (!enabled) return;
            long now = clock.ElapsedMilliseconds;
            if (now - lastDrawn < 150 && done < total) return;
            lastDrawn = now;
            output.Write("\r" + Line(done, total, clock.Elapsed.TotalSeconds));
            output.Flush();
        }
    }

    public void End()
    {
        lock (gate)
        {
            if (!enabled) return;
            output.Write("\r" + Line(done, total, clock.Elapsed.TotalSeconds));
            output.WriteLine();
        }
    }

    /// <summary>The bar for <paramref name="done"/> of <paramref name="total"/> after <paramref name="seconds"/>.</summary>
    public static string Line(int done, int total, double seconds)
    {
        int filled = total == 0 ? Width : (int)((long)done * Width / total);
        double rate = seconds > 0 ? done / seconds : 0;
        string eta = done == 0 || rate <= 0 ? "--:--" : Clock((total - done) / rate);
        return string.Create(CultureInfo.InvariantCulture,
            $"[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} races  {rate,5:0.0}/s  ETA {eta} ");
    }

    static string Clock(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Ceiling(seconds));
        return t.TotalHours >= 1 ? t.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture) : t.ToString(@"m\:ss", CultureInfo.InvariantCulture);
    }
}
