using System.Numerics;

namespace Frostline.Engine.Tests.Splines;

/// <summary>Curves shared by the spline tests, plus brute-force references to check against.</summary>
internal static class GeometryFixtures
{
    public static SplineGeometry Build(bool closed, params Vector3[] points)
    {
        var g = new SplineGeometry();
        g.Rebuild(points, ReadOnlySpan<float>.Empty, ReadOnlySpan<float>.Empty, closed, Vector3.UnitY);
        return g;
    }

    /// <summary>A winding, unevenly spaced downhill track with a hairpin.</summary>
    public static Vector3[] WindingTrack() => new[]
    {
        new Vector3(0, 0, 0), new Vector3(1, -0.2f, 6), new Vector3(-4, -1, 14), new Vector3(-4.5f, -1.5f, 15.5f),
        new Vector3(3, -3, 22), new Vector3(12, -4, 21), new Vector3(13, -5, 30), new Vector3(2, -7, 45),
    };

    /// <summary>A 16-point ring of radius <paramref name="radius"/> in the ground plane, counter-clockwise seen from above.</summary>
    public static Vector3[] Ring(float radius, int count = 16)
    {
        var pts = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            pts[i] = new Vector3(radius * MathF.Cos(a), 0, radius * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>Dense polyline of the curve pieces themselves, independent of the arc-length table.</summary>
    public static List<Vector3> Dense(Vector3[] points, bool closed, int perSegment = 4000)
    {
        int n = CatmullRom.SegmentCount(points.Length, closed);
        var segs = new CubicSegment[n];
        CatmullRom.Build(points, closed, segs);
        var line = new List<Vector3>();
        for (int s = 0; s < n; s++)
            for (int k = 0; k < perSegment; k++) line.Add(segs[s].Position((float)k / perSegment));
        line.Add(segs[n - 1].Position(1f));
        return line;
    }

    public static double PolylineLength(List<Vector3> line)
    {
        double sum = 0;
        for (int i = 1; i < line.Count; i++) sum += Vector3.Distance(line[i - 1], line[i]);
        return sum;
    }

    /// <summary>The point at <paramref name="distance"/> along a dense polyline.</summary>
    public static Vector3 PointAtDistance(List<Vector3> line, double distance)
    {
        double sum = 0;
        for (int i = 1; i < line.Count; i++)
        {
            double d = Vector3.Distance(line[i - 1], line[i]);
            if (sum + d >= distance) return Vector3.Lerp(line[i - 1], line[i], (float)((distance - sum) / d));
            sum += d;
        }
        return line[^1];
    }

    /// <summary>Closest dense vertex to <paramref name="q"/> among those whose distance lies in [fromDist, toDist].</summary>
    public static (Vector3 point, double distance) Nearest(List<Vector3> line, Vector3 q, double fromDist = 0, double toDist = double.MaxValue)
    {
        double sum = 0, best = double.MaxValue, bestAt = 0;
        var bestPoint = line[0];
        for (int i = 0; i < line.Count; i++)
        {
            if (i > 0) sum += Vector3.Distance(line[i - 1], line[i]);
            if (sum < fromDist || sum > toDist) continue;
            double d = Vector3.DistanceSquared(line[i], q);
            if (d < best) { best = d; bestAt = sum; bestPoint = line[i]; }
        }
        return (bestPoint, bestAt);
    }
}
