/*
 * Turns the rows of a balance run into PNG charts, one file per call. Each public method starts
 * from `NewPlot`, picks its rows by track, rider, outcome or cause, adds the shapes, and sets axis
 * limits and legend before saving, so the calls are independent and can come in any order. `Falls`
 * draws a single track with metres along the bottom; the other charts put track numbers there
 * through `TrackTicks`. The two colour tables are the only shared state, and they keep a rider or
 * a cause the same colour from one picture to the next.
 */
using ScottPlot;

using Frostline.Game;

namespace Frostline.Desktop.Balance;

/// <summary>The report's pictures, drawn with ScottPlot into PNG files beside the page.</summary>
static class LabPlots
{
    /// <summary>
    /// Pixel width shared by all the pictures; each method gives its own height to `SavePng`.
    /// </summary>
    public const int Wide = 1160;

    /// <summary>
    /// Indexed by the numeric value of `RiderKind`, so reordering that enum moves the colours to
    /// other riders.
    /// </summary>
    static readonly Color[] RiderColours = [Color.FromHex("#1f5fa8"), Color.FromHex("#d9480f"), Color.FromHex("#2b8a3e"), Color.FromHex("#7048e8")];

    /// <summary>
    /// The order here is both the stacking order, first entry at the bottom, and the legend order.
    /// `FallCause.None` has no entry, so a row with that cause gets no bar, and a new cause stays
    /// undrawn until it is added here.
    /// </summary>
    public static readonly (FallCause Cause, Color Colour)[] CauseColours =
    [
        (FallCause.Push, Color.FromHex("#e03131")),
        (FallCause.Ramp, Color.FromHex("#f59f00")),
        (FallCause.Bend, Color.FromHex("#1971c2")),
        (FallCause.EdgeHop, Color.FromHex("#66a80f")),
        (FallCause.Other, Color.FromHex("#868e96")),
    ];

    /// <summary>
    /// Goes by the kind and not by its position in the run, so a run with fewer riders keeps the
    /// same colours. The remainder keeps the index in range: with four colours, a kind of value 4
    /// reuses the first.
    /// </summary>
    public static Color Of(RiderKind rider) => RiderColours[(int)rider % RiderColours.Length];

    static Plot NewPlot(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Font.Set("DejaVu Sans");
        plot.Title(title, 17);
        plot.XLabel(x, 15);
        plot.YLabel(y, 15);
        plot.Axes.Bottom.TickLabelStyle.FontSize = 13;
        plot.Axes.Left.TickLabelStyle.FontSize = 13;
        plot.Legend.FontSize = 13;
        return plot;
    }

    /// <summary>
    /// Fixes the bottom axis to one labelled tick per track number. The 0.6 margin leaves room for
    /// bar groups that reach 0.4 either side of their number: tracks 1 to 10 give an axis from 0.4
    /// to 10.6. `Min` and `Max` throw on an empty list, so the run must hold at least one track.
    /// </summary>
    static void TrackTicks(Plot plot, LabRun run)
    {
        plot.Axes.Bottom.SetTicks(run.Tracks.Select(t => (double)t.Number).ToArray(), run.Tracks.Select(t => t.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        plot.Axes.SetLimitsX(run.Tracks.Min(t => t.Number) - 0.6, run.Tracks.Max(t => t.Number) + 0.6);
    }

    /// <summary>Finish rate per track and rider with its 95% interval: the difficulty curve.</summary>
    public static void Difficulty(LabRun run, string file)
    {
        var plot = NewPlot("Finish rate per track (95% Wilson interval)", "track", "finish rate, %");
        int n = run.Riders.Count;
        for (int k = 0; k < n; k++)
        {
            var rider = run.Riders[k];
            // Side by side a little, so the intervals do not hide each other.
            double shift = n == 1 ? 0 : (k - (n - 1) / 2.0) * 0.08;
            // The four lists grow together, one entry per track that was ridden, and are matched
            // by index when drawn.
            var xs = new List<double>();
            var ys = new List<double>();
            var lo = new List<double>();
            var hi = new List<double>();
            foreach (var t in run.Tracks)
            {
                var rate = LabStats.FinishRate(run.Rows.Where(r => r.Track == t.Number && r.Rider == rider));
                // A track this rider never rode gets no point, rather than a false 0%; the line
                // then joins the tracks on either side of it.
                if (rate.Of == 0) continue;
                xs.Add(t.Number + shift);
                ys.Add(100 * rate.Share);
                // Error bars take lengths measured from the point, not the bounds themselves. A
                // share of 0.80 with an interval from 0.60 to 0.90 gives 20 below and 10 above.
                lo.Add(100 * (rate.Share - rate.Low));
                hi.Add(100 * (rate.High - rate.Share));
            }
            if (xs.Count == 0) continue;
            var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray(), Of(rider));
            line.LineWidth = 2.5f;
            line.MarkerSize = 8;
            line.LegendText = LabRiders.Name(rider);
            // The interval is usually lopsided, so the upper lengths go in here and the lower ones
            // are set separately on the next line.
            var bars = plot.Add.ErrorBar(xs, ys, hi);
            bars.YErrorNegative = lo;
            bars.Color = Of(rider);
            bars.LineWidth = 1.5f;
        }
        TrackTicks(plot, run);
        // The 5 above 100% keeps a marker at a full finish rate from being cut in half by the
        // frame.
        plot.Axes.SetLimitsY(0, 105);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(file, Wide, 480);
    }

    /// <summary>Where one track's falls happen, stacked by what came before, over the track's features.</summary>
    public static void Falls(LabRun run, LabTrack track, string file)
    {
        var map = track.Map;
        // Falls without a position are left out, since NaN cannot be turned into a bin; the count
        // in the title leaves them out too.
        var falls = run.Rows.Where(r => r.Track == track.Number && r.Outcome == RaceOutcome.Fell && !float.IsNaN(r.FallMetres)).ToList();
        var plot = NewPlot($"Track {track.Number} \"{track.Layout.Name}\": {falls.Count} fall{(falls.Count == 1 ? "" : "s")} over its {map.Length:0} m", "metres from the start gate", "falls");
        const float bin = LabFlags.SpotMetres;
        // One slot more than the bins that cover the track. A 1230 m track gives 24.6, rounded up
        // to 25 bins, and 26 slots numbered 0 to 25.
        int bins = (int)MathF.Ceiling(map.Length / bin);
        var counts = new int[bins + 1];
        // The clamp keeps the index inside the array: on a 1230 m track a fall placed at 1400 m
        // would be bin 28 and is counted in slot 25.
        foreach (var f in falls) counts[Math.Clamp((int)(f.FallMetres / bin), 0, bins)]++;
        // Head room for the legend above the bars.
        double top = Math.Max(5, counts.Max() * 1.7);
        // Bends, ramps and pads are added before the bars because later shapes are painted over
        // earlier ones.
        foreach (var b in map.Bends)
        {
            var span = plot.Add.HorizontalSpan(b.From, b.To);
            span.FillStyle.Color = Color.FromHex("#1971c2").WithAlpha(0.10);
            span.LineStyle.Width = 0;
        }
        foreach (var ramp in track.Layout.Ramps)
        {
            plot.Add.VerticalLine(ramp.At, 2, Color.FromHex("#f08c00"), LinePattern.Dashed);
        }
        foreach (var pad in track.Layout.Pads)
            plot.Add.VerticalLine(pad.At, 1.5f, Color.FromHex("#0ca678"), LinePattern.Dotted);
        var obstacleX = track.Layout.Obstacles.Select(o => (double)o.At).ToArray();
        // Obstacles sit in a strip under the zero line, at 4% of the height, where bars cannot
        // cover them. The lower axis limit of 8% below puts them in the middle of that strip.
        if (obstacleX.Length > 0)
        {
            var marks = plot.Add.ScatterPoints(obstacleX, obstacleX.Select(_ => -top * 0.04).ToArray(), Color.FromHex("#495057"));
            marks.MarkerShape = MarkerShape.FilledTriangleUp;
            marks.MarkerSize = 7;
        }
        // Stacked by cause, bottom to top in the legend's order.
        var stack = new double[bins + 1];
        foreach (var (cause, colour) in CauseColours)
        {
            var bars = new List<Bar>();
            for (int i = 0; i <= bins; i++)
            {
                // Must bin exactly as `counts` does above: the head room is worked out from
                // `counts`, and a different rule here could let a stack outgrow it.
                int c = falls.Count(f => f.Cause == cause && Math.Clamp((int)(f.FallMetres / bin), 0, bins) == i);
                if (c == 0) continue;
                // `Value` is the top edge of the bar, not its height: 3 falls on a stack of 2 run
                // from 2 to 5. The half bin centres the bar on its stretch, so bin 3 covers
                // 150–200 m and sits at 175.
                bars.Add(new Bar { Position = i * bin + bin / 2, ValueBase = stack[i], Value = stack[i] + c, FillColor = colour, Size = bin * 0.9, LineWidth = 0 });
                stack[i] += c;
            }
            if (bars.Count > 0) plot.Add.Bars(bars);
        }
        plot.Legend.ManualItems.Clear();
        foreach (var (cause, colour) in CauseColours)
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = RaceRow.CauseName(cause), FillColor = colour });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "ramp take-off", LineColor = Color.FromHex("#f08c00"), LineWidth = 2, LinePattern = LinePattern.Dashed });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "speed pad", LineColor = Color.FromHex("#0ca678"), LineWidth = 2, LinePattern = LinePattern.Dotted });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "obstacle", MarkerShape = MarkerShape.FilledTriangleUp, MarkerFillColor = Color.FromHex("#495057"), MarkerSize = 8 });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "bend", FillColor = Color.FromHex("#1971c2").WithAlpha(0.18) });
        plot.ShowLegend(Alignment.UpperLeft);
        plot.Legend.Orientation = Orientation.Horizontal;
        plot.Axes.SetLimits(0, map.Length, -top * 0.08, top);
        plot.SavePng(file, Wide, 340);
    }

    /// <summary>What came before the falls, per track: counts stacked by cause.</summary>
    public static void Causes(LabRun run, string file)
    {
        var plot = NewPlot("What came just before each fall", "track", "falls");
        // Height reached so far by track number; a track with no entry yet starts at 0.
        var stack = new Dictionary<int, double>();
        foreach (var (cause, colour) in CauseColours)
        {
            var bars = new List<Bar>();
            foreach (var t in run.Tracks)
            {
                // Unlike `Falls`, this does not ask for a fall position, so a fall whose metres
                // are NaN still counts.
                int c = run.Rows.Count(r => r.Track == t.Number && r.Outcome == RaceOutcome.Fell && r.Cause == cause);
                if (c == 0) continue;
                double b = stack.GetValueOrDefault(t.Number);
                bars.Add(new Bar { Position = t.Number, ValueBase = b, Value = b + c, FillColor = colour, Size = 0.7, LineWidth = 0 });
                stack[t.Number] = b + c;
            }
            if (bars.Count > 0) plot.Add.Bars(bars);
        }
        plot.Legend.ManualItems.Clear();
        foreach (var (cause, colour) in CauseColours)
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = RaceRow.CauseName(cause), FillColor = colour });
        plot.ShowLegend(Alignment.UpperLeft);
        TrackTicks(plot, run);
        // The factor leaves room for the legend: a tallest stack of 20 gives an axis to 29. With
        // no falls at all `DefaultIfEmpty` keeps `Max` from throwing, and the floor of 4 keeps the
        // axis from collapsing.
        plot.Axes.SetLimitsY(0, Math.Max(4, stack.Values.DefaultIfEmpty(0).Max() * 1.45));
        plot.SavePng(file, Wide, 400);
    }

    /// <summary>Finishing times per track and rider: the middle half as a box, the whiskers to the fastest and slowest.</summary>
    public static void Times(LabRun run, string file)
    {
        var plot = NewPlot("Race time of finished races (box: middle half, line: median, whiskers: fastest to slowest)", "track", "seconds");
        int n = run.Riders.Count;
        // The riders of a track share 0.8 of the space between two numbers. With two riders each
        // gets 0.4, centred 0.2 left and right of the number.
        double width = 0.8 / n;
        foreach (var t in run.Tracks)
            for (int k = 0; k < n; k++)
            {
                // The sort is needed: the first and last entries are taken below as the fastest
                // and slowest times.
                var times = run.Rows.Where(r => r.Track == t.Number && r.Rider == run.Riders[k] && r.Outcome == RaceOutcome.Finished)
                    .Select(r => (double)r.Seconds).Order().ToList();
                if (times.Count == 0) continue;
                double x = t.Number + (k - (n - 1) / 2.0) * width;
                var c = Of(run.Riders[k]);
                // The whisker goes in first, so that the box and the median line are painted over
                // it.
                plot.Add.Line(x, times[0], x, times[^1]).Color = c;
                plot.Add.Bars(new[] { new Bar { Position = x, ValueBase = LabStats.Quantile(times, 0.25), Value = LabStats.Quantile(times, 0.75), FillColor = c.WithAlpha(0.55), Size = width * 0.8, LineWidth = 0 } });
                var med = plot.Add.Line(x - width * 0.4, LabStats.Quantile(times, 0.5), x + width * 0.4, LabStats.Quantile(times, 0.5));
                med.Color = Colors.Black;
                med.LineWidth = 2;
            }
        RiderLegend(plot, run);
        TrackTicks(plot, run);
        plot.SavePng(file, Wide, 400);
    }

    /// <summary>Finishing places per track and rider, as shares of the finished races.</summary>
    public static void Places(LabRun run, string file)
    {
        var plot = NewPlot("Finishing place of finished races (share; darkest: 1st)", "track", "share of finishes, %");
        int n = run.Riders.Count;
        double width = 0.8 / n;
        // Taken over the whole run, falls included, so one shade means the same place on every
        // track. It throws if the run has no rows.
        int places = run.Rows.Max(r => r.Place);
        foreach (var t in run.Tracks)
            for (int k = 0; k < n; k++)
            {
                var done = run.Rows.Where(r => r.Track == t.Number && r.Rider == run.Riders[k] && r.Outcome == RaceOutcome.Finished).ToList();
                if (done.Count == 0) continue;
                double x = t.Number + (k - (n - 1) / 2.0) * width, b = 0;
                var bars = new List<Bar>();
                for (int p = 1; p <= places; p++)
                {
                    double share = 100.0 * done.Count(r => r.Place == p) / done.Count;
                    if (share == 0) continue;
                    // Opacity falls evenly from 1.0 for first place to 0.2 for the last; with six
                    // places, second gets 0.84. The `Math.Max` avoids dividing by zero when first
                    // is the only place.
                    bars.Add(new Bar { Position = x, ValueBase = b, Value = b + share, Size = width * 0.85, LineWidth = 0, FillColor = Of(run.Riders[k]).WithAlpha(1.0 - 0.8 * (p - 1) / Math.Max(1, places - 1)) });
                    b += share;
                }
                plot.Add.Bars(bars);
            }
        RiderLegend(plot, run);
        TrackTicks(plot, run);
        // Stacks end at 100%; the rest of the axis is room for the legend.
        plot.Axes.SetLimitsY(0, 118);
        plot.SavePng(file, Wide, 400);
    }

    /// <summary>Gold earned per minute of play, per track and rider.</summary>
    public static void Gold(LabRun run, string file)
    {
        var plot = NewPlot("Gold per minute of play (falls count their minutes and gold)", "track", "gold per minute");
        int n = run.Riders.Count;
        // `top` starts at 1 so that the axis keeps some height when no gold was earned.
        double width = 0.8 / n, top = 1;
        foreach (var t in run.Tracks)
            for (int k = 0; k < n; k++)
            {
                double g = LabStats.GoldPerMinute(run.Rows.Where(r => r.Track == t.Number && r.Rider == run.Riders[k]));
                // Besides having nothing to draw, a NaN must not reach `Math.Max`, which would
                // return NaN and spoil the axis limit.
                if (double.IsNaN(g)) continue;
                top = Math.Max(top, g);
                plot.Add.Bars(new[] { new Bar { Position = t.Number + (k - (n - 1) / 2.0) * width, Value = g, Size = width * 0.85, LineWidth = 0, FillColor = Of(run.Riders[k]) } });
            }
        RiderLegend(plot, run);
        TrackTicks(plot, run);
        plot.Axes.SetLimitsY(0, top * 1.2);
        plot.SavePng(file, Wide, 380);
    }

    /// <summary>
    /// For the charts whose bars carry no legend text of their own. It lists the riders of the run,
    /// including one that has no bar in the picture.
    /// </summary>
    static void RiderLegend(Plot plot, LabRun run)
    {
        plot.Legend.ManualItems.Clear();
        foreach (var r in run.Riders) plot.Legend.ManualItems.Add(new LegendItem { LabelText = LabRiders.Name(r), FillColor = Of(r) });
        plot.ShowLegend(Alignment.UpperLeft);
        plot.Legend.Orientation = Orientation.Horizontal;
    }
}
