/*
 * Launches a windowed program through xvfb-run and turns the statistics line it prints into
 * numbers. VirtualScreen.Run collects the output, hands stdout to FrameFigures.Parse and returns
 * the raw text too, so a caller still has it when the figures are null. The patterns follow the
 * wording of FrameTimes.Summary, so the two must change together.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Frostline.RenderBench;

/// <summary>Frame figures of one windowed run, as the program printed them at exit.</summary>
public sealed record FrameFigures(long Frames, float WorkP50, float WorkP99, float? WorkMax, float IntervalP50, float IntervalP99, float? IntervalMax, long DrawCalls, long Triangles,
    long? Over = null, long? OverLoading = null, float? SwapP50 = null, float? SwapP99 = null)
{
    private static readonly Regex WithSwap = new(@"work with the swap p50 ([\d.]+) ms p99 ([\d.]+) ms");
    /// <summary>
    /// Parse reads these groups by position, so a new capturing group would shift the later ones.
    /// The bare loop's line fills 3 and 6 (the maxima) but leaves 9 and 10 unmatched, which become
    /// null.
    /// </summary>
    private static readonly Regex Stats = new(
        @"frame work p50 ([\d.]+) ms p99 ([\d.]+) ms(?: max ([\d.]+) ms)?; frame interval p50 ([\d.]+) ms p99 ([\d.]+) ms(?: max ([\d.]+) ms)?; draw calls (\d+); triangles (\d+)(?:; frames over [\d.]+ ms of work (\d+) \(\+(\d+) on a loading screen\))?");
    private static readonly Regex FrameCount = new(@"frames (?:drawn: )?(\d+)");

    public static FrameFigures? Parse(string stdout)
    {
        var m = Stats.Match(stdout);
        var n = FrameCount.Match(stdout);
        // "bare: too few frames" matches neither pattern and so gives null.
        if (!m.Success || !n.Success) return null;
        float F(int g) => float.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        float? Opt(int g) => m.Groups[g].Success ? F(g) : null;
        long? Count(int g) => m.Groups[g].Success ? long.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture) : null;
        var w = WithSwap.Match(stdout);
        float? Swap(int g) => w.Success ? float.Parse(w.Groups[g].Value, CultureInfo.InvariantCulture) : null;
        return new FrameFigures(long.Parse(n.Groups[1].Value, CultureInfo.InvariantCulture), F(1), F(2), Opt(3), F(4), F(5), Opt(6),
            long.Parse(m.Groups[7].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[8].Value, CultureInfo.InvariantCulture), Count(9), Count(10), Swap(1), Swap(2));
    }
}

/// <summary>Runs a windowed program under a virtual screen and reads its frame figures.</summary>
public static class VirtualScreen
{
    // Taller and wider than any window measured (up to 2560×1080 and 1080×1920), so nothing is cropped.
    private const string Screen = "-screen 0 2600x2000x24";

    public static (FrameFigures? Figures, string Output) Run(IEnumerable<string> command, TimeSpan timeout)
    {
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Each entry is passed as one argument, so the spaces in Screen need no quoting.
        foreach (var a in new[] { "-a", "-s", Screen }.Concat(command)) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start xvfb-run");
        // Both pipes are drained while the program runs; a full one would block it until the
        // timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // The program runs as a descendant of xvfb-run, so killing the wrapper alone could
            // leave it running.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the windowed run took longer than {timeout.TotalSeconds:0} s");
        }
        p.WaitForExit();
        string output = stdout.Result;
        // A failing exit code is only reported, with stderr's last non-empty line; any figures
        // printed are still parsed.
        if (p.ExitCode != 0) Console.Error.WriteLine($"exit {p.ExitCode}: {stderr.Result.Split('\n').LastOrDefault(l => l.Length > 0)}");
        return (FrameFigures.Parse(output), output);
    }
}
