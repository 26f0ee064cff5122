using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Turns a level's segments into spline control points. The walk starts at the origin facing so
/// that the final heading is world forward (+Z): the finish area and the rivals' landing targets
/// are laid out along the world axes. Curves bank a little toward their inside.
/// </summary>
public static class TrackPath
{
    /// <summary>Longest ground distance between two control points.</summary>
    public const float PointSpacing = 25f;

    /// <summary>Bank in degrees per degree-per-metre of turn, and its limit.</summary>
    public const float BankPerTurnRate = 12f;
    public const float MaxBank = 7f;

    public static SplinePoint[] ControlPoints(IReadOnlyList<TrackSegment> segments)
    {
        if (segments.Count == 0) throw new ArgumentException("A track needs at least one segment.", nameof(segments));
        float heading = -segments.Sum(s => s.Turn);
        var pos = Vector3.Zero;
        var positions = new List<Vector3> { pos };
        var rates = new List<float>();
        foreach (var seg in segments)
        {
            int n = Math.Max(1, (int)MathF.Ceiling(seg.Length / PointSpacing));
            float step = seg.Length / n, turn = seg.Turn / n;
            for (int k = 0; k < n; k++)
            {
                heading += turn / 2f;
                pos += Direction(heading) * step - Vector3.UnitY * (seg.Grade * step);
                heading += turn / 2f;
                positions.Add(pos);
                rates.Add(turn / step);
            }
        }
        // Each point banks for the turning on both sides of it, so the bank fades in and out with the curve.
        var points = new SplinePoint[positions.Count];
        for (int i = 0; i < points.Length; i++)
        {
            float before = i > 0 ? rates[i - 1] : rates[0];
            float after = i < rates.Count ? rates[i] : rates[^1];
            points[i] = new SplinePoint(positions[i], Bank((before + after) / 2f));
        }
        return points;
    }

    /// <summary>Ground distance walked to reach each control point of <see cref="ControlPoints"/>.</summary>
    public static float[] GroundDistances(IReadOnlyList<TrackSegment> segments)
    {
        var d = new List<float> { 0f };
        float walked = 0f;
        foreach (var seg in segments)
        {
            int n = Math.Max(1, (int)MathF.Ceiling(seg.Length / PointSpacing));
            for (int k = 0; k < n; k++) d.Add(walked += seg.Length / n);
        }
        return d.ToArray();
    }

    /// <summary>
    /// The spline percent of the point <paramref name="groundDistance"/> metres along the walk:
    /// found on the control polygon, then projected onto the curve near where it should be.
    /// </summary>
    /// <param name="splineToWorld">the spline object's placement, which its points are local to</param>
    public static double PercentAt(SplineCurve spline, in Matrix4x4 splineToWorld, SplinePoint[] points, float[] distances, float groundDistance)
    {
        int k = Array.BinarySearch(distances, groundDistance);
        if (k < 0) k = ~k - 1;
        k = Math.Clamp(k, 0, points.Length - 2);
        float t = Math.Clamp((groundDistance - distances[k]) / MathF.Max(distances[k + 1] - distances[k], 1e-3f), 0f, 1f);
        var local = Vector3.Lerp(points[k].Position, points[k + 1].Position, t);
        var world = Vector3.Transform(local, splineToWorld);
        double guess = groundDistance / distances[^1];
        return spline.Project(world, Math.Max(0, guess - 0.06), Math.Min(1, guess + 0.06)).Percent;
    }

    /// <summary>Ground direction of a heading in degrees (0 = +Z, positive toward +X).</summary>
    public static Vector3 Direction(float headingDegrees)
    {
        float a = headingDegrees * EulerMath.Deg2Rad;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    // A positive roll lifts the sample's right side, so a right turn (outside on the left) rolls negative.
    private static float Bank(float degreesPerMetre) => -Math.Clamp(degreesPerMetre * BankPerTurnRate, -MaxBank, MaxBank);
}
