using System.Numerics;

namespace Frostline.Engine;

/// <summary>Spline queries as seen by a tracer: percents are clipped into its range and travel honours it.</summary>
public abstract partial class SplineTracer
{
    /// <summary>Fills <paramref name="sample"/> at <paramref name="percent"/> clipped into the range.</summary>
    public void Evaluate(double percent, ref SplineSample sample)
    {
        if (spline == null) { sample.Percent = ClipPercent(percent); return; }
        spline.Evaluate(ClipPercent(percent), ref sample);
    }

    /// <summary>The sample at <paramref name="percent"/> clipped into the range.</summary>
    public SplineSample Evaluate(double percent)
    {
        var s = new SplineSample();
        Evaluate(percent, ref s);
        return s;
    }

    /// <summary>World position at a clipped percent; the transform's own position without a spline.</summary>
    public Vector3 EvaluatePosition(double percent) =>
        spline != null ? spline.EvaluatePosition(ClipPercent(percent)) : Transform.Position;

    /// <summary>Spline rotation at a clipped percent; the transform's own rotation without a spline.</summary>
    public Quaternion EvaluateRotation(double percent) =>
        spline != null ? spline.EvaluateRotation(ClipPercent(percent)) : Transform.Rotation;

    /// <summary>
    /// Closest point to <paramref name="point"/> between two percents, within the clip range. On a loop,
    /// from &gt; to is the stretch through the start.
    /// </summary>
    public void Project(Vector3 point, ref SplineSample sample, double from = 0.0, double to = 1.0)
    {
        if (spline == null) { sample.Percent = ClipPercent(from); return; }
        if (SamplesAreLooped) { spline.Project(point, ref sample, from, to); return; }
        double lo = Math.Max(Math.Min(from, to), ClipMin), hi = Math.Min(Math.Max(from, to), ClipMax);
        if (lo > hi) lo = hi = ClipPercent(from);
        spline.Project(point, ref sample, lo, hi);
    }

    /// <summary>Centre-line travel inside the clip range; runs round the loop when <see cref="SamplesAreLooped"/>.</summary>
    public double Travel(double start, float distance, TravelDirection direction, out float moved)
    {
        if (spline == null) { moved = 0f; return ClipPercent(start); }
        return spline.Geometry.Travel(start, distance, (int)direction, ClipMin, ClipMax, SamplesAreLooped, out moved);
    }

    /// <summary>Travel measured along the path at <paramref name="offset"/> (x right, y up, z forward).</summary>
    public double TravelWithOffset(double start, float distance, TravelDirection direction, Vector3 offset, out float moved)
    {
        if (spline == null) { moved = 0f; return ClipPercent(start); }
        return spline.Geometry.TravelWithOffset(start, distance, (int)direction, offset, ClipMin, ClipMax, SamplesAreLooped, out moved);
    }

    /// <summary>World length of the spline between two percents.</summary>
    /// <summary>
    /// Travels from <paramref name="start"/> in the current direction: along the path shifted by the motion
    /// offset when <paramref name="uniformWithOffset"/> is set and there is an offset, else along the centre line.
    /// </summary>
    public double TravelFollowingMotion(double start, float distance, bool uniformWithOffset, out float moved)
    {
        if (uniformWithOffset && Motion.HasOffset)
        {
            var o = Motion.Offset;
            return TravelWithOffset(start, distance, Direction, new Vector3(o.X, o.Y, 0f), out moved);
        }
        return Travel(start, distance, Direction, out moved);
    }

    public double CalculateLength(double from = 0.0, double to = 1.0) =>
        spline != null ? spline.CalculateLength(from, to) : 0.0;
}
