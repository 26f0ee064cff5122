using System.Globalization;

namespace Frostline.Desktop.Balance;

/// <summary>What a designer should look at first: the report's warnings.</summary>
static class LabFlags
{
    /// <summary>Width of a spot along the track, metres.</summary>
    public const float SpotMetres = 50f;

    /// <summary>A spot holding more than this share of a track's falls is flagged.</summary>
    public const double SpotShare = 0.2;

    /// <summary>Fewer falls than this on a track say nothing about where they gather.</summary>
    public const int SpotMinFalls = 5;

    public readonly record struct Flag(string Kind, string Text);

    public static List<Flag> Find(LabRun run)
    {
        var flags = new List<Flag>();
        // Easier than the one before: in the order the tracks are played, for each kind of rider.
        foreach (var rider in run.Riders)
            for (int i = 1; i < run.Tracks.Count; i++)
            {
                var a = run.Tracks[i - 1];
                var b = run.Tracks[i];
                var ra = LabStats.FinishRate(run.Rows.Where(r => r.Track == a.Number && r.Rider == rider));
                var rb = LabStats.FinishRate(run.Rows.Where(r => r.Track == b.Number && r.Rider == rider));
                if (ra.Of == 0 || rb.Of == 0 || rb.Share <= ra.Share) continue;
                string noise = rb.Low <= ra.High ? " (the intervals overlap: it may be chance)" : "";
                flags.Add(new Flag("easier than the one before",
                    $"{LabRiders.Name(rider)}: track {b.Number} \"{b.Layout.Name}\" finishes {rb.Percent}, track {a.Number} \"{a.Layout.Name}\" before it {ra.Percent}{noise}"));
            }
        foreach (var t in run.Tracks)
        {
            var falls = run.Rows.Where(r => r.Track == t.Number && r.Outcome == RaceOutcome.Fell && !float.IsNaN(r.FallMetres)).ToList();
            if (falls.Count < SpotMinFalls) continue;
            foreach (var spot in falls.GroupBy(r => (int)(r.FallMetres / SpotMetres)).OrderBy(g => g.Key))
            {
                double share = (double)spot.Count() / falls.Count;
                if (share <= SpotShare) continue;
                float from = spot.Key * SpotMetres;
                var top = spot.GroupBy(r => r.Cause).OrderByDescending(g => g.Count()).First();
                flags.Add(new Flag("a spot with many falls", string.Create(CultureInfo.InvariantCulture,
                    $"track {t.Number} \"{t.Layout.Name}\": {spot.Count()} of its {falls.Count} falls ({100 * share:0}%) at {from:0}–{from + SpotMetres:0} m, mostly after {RaceRow.CauseName(top.Key)} ({top.Count()}){Near(t.Map, from, from + SpotMetres)}")));
            }
        }
        foreach (var f in run.OffTrackLandings)
            flags.Add(new Flag("a ramp landing off the track", f.ToString()));
        return flags;
    }

    // The track's features in or just before a stretch: what a designer would move.
    static string Near(TrackMap map, float from, float to)
    {
        var things = new List<string>();
        var l = map.Layout;
        things.AddRange(l.Ramps.Where(r => r.At >= from - 60 && r.At <= to).Select(r => $"ramp at {r.At:0} m"));
        things.AddRange(map.Bends.Where(b => b.From <= to && b.To + TrackMap.BendRunOut >= from).Select(b => $"{MathF.Abs(b.Turn):0}° {(b.Turn > 0 ? "right" : "left")} bend {b.From:0}–{b.To:0} m"));
        things.AddRange(l.Pads.Where(p => p.At >= from - 60 && p.At <= to).Select(p => $"pad at {p.At:0} m"));
        int obstacles = l.Obstacles.Count(o => o.At >= from - 30 && o.At <= to);
        if (obstacles > 0) things.Add($"{obstacles} obstacle{(obstacles > 1 ? "s" : "")}");
        return things.Count == 0 ? "" : "; there: " + string.Join(", ", things);
    }
}
