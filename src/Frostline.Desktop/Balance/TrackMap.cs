using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Desktop.Balance;

/// <summary>
/// Where things are along one layout's track, in the ground metres its file uses and in the
/// spline's percent the race uses: the ramps, pads, obstacles and bends, and the conversion both ways.
/// Made without a world, from the same curve a level built where it always is gets.
/// </summary>
sealed class TrackMap
{
    /// <summary>A stretch turning at least this many degrees counts as a bend.</summary>
    public const float BendDegrees = 15f;

    /// <summary>A fall this many metres past a bend's end still came out of it.</summary>
    public const float BendRunOut = 40f;

    readonly float[] metres;
    readonly double[] percents;

    public TrackMap(LevelLayout layout)
    {
        Layout = layout;
        var points = TrackPath.ControlPoints(layout.Track);
        var curve = SplineCurve.FromLocal(points, Matrix4x4.Identity, Vector3.UnitY);
        metres = TrackPath.GroundDistances(layout.Track);
        percents = metres.Select(d => TrackPath.PercentAt(curve, Matrix4x4.Identity, points, metres, d)).ToArray();
        // Projection can wobble by a hair where the curve is straight; the map must only rise.
        for (int i = 1; i < percents.Length; i++) percents[i] = Math.Max(percents[i], percents[i - 1]);
        Length = metres[^1];
        float walked = 0f;
        var bends = new List<Bend>();
        foreach (var s in layout.Track)
        {
            if (MathF.Abs(s.Turn) >= BendDegrees) bends.Add(new Bend(walked, walked + s.Length, s.Turn));
            walked += s.Length;
        }
        Bends = bends;
    }

    public readonly record struct Bend(float From, float To, float Turn);

    public LevelLayout Layout { get; }

    /// <summary>Ground metres from the start gate to the end of the last stretch.</summary>
    public float Length { get; }

    public IReadOnlyList<Bend> Bends { get; }

    /// <summary>Ground metres at a spline percent.</summary>
    public float MetresAt(double percent)
    {
        if (percent <= percents[0]) return 0f;
        if (percent >= percents[^1]) return Length;
        int k = Array.BinarySearch(percents, percent);
        if (k >= 0) return metres[k];
        k = ~k - 1;
        double span = Math.Max(percents[k + 1] - percents[k], 1e-9);
        return (float)(metres[k] + (metres[k + 1] - metres[k]) * ((percent - percents[k]) / span));
    }

    /// <summary>The bend a point at <paramref name="at"/> metres is in or has just come out of, if any.</summary>
    public Bend? BendAt(float at)
    {
        foreach (var b in Bends)
            if (at >= b.From && at <= b.To + BendRunOut) return b;
        return null;
    }
}
