using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Centripetal Catmull-Rom (alpha 0.5) through a list of points. Centripetal rather than uniform
/// because unevenly spaced track points then never make cusps or little loops, and the curve
/// stays close to the control polygon on tight turns. Each piece is turned into a plain cubic
/// (Hermite tangents scaled for the knot spacing) so evaluation is a few multiply-adds.
/// Open ends get a mirrored phantom point, which keeps the end pieces straight-ish and, for two
/// points, makes an exact line.
/// </summary>
internal static class CatmullRom
{
    public const float Alpha = 0.5f;

    public static int SegmentCount(int pointCount, bool closed) =>
        pointCount < 2 ? 0 : closed ? pointCount : pointCount - 1;

    public static void Build(ReadOnlySpan<Vector3> points, bool closed, Span<CubicSegment> into)
    {
        int n = points.Length;
        int count = SegmentCount(n, closed);
        for (int s = 0; s < count; s++)
        {
            var p1 = points[s];
            var p2 = points[(s + 1) % n];
            var p0 = s > 0 || closed ? points[(s - 1 + n) % n] : 2f * p1 - p2;
            var p3 = s + 2 < n || closed ? points[(s + 2) % n] : 2f * p2 - p1;
            into[s] = Segment(p0, p1, p2, p3);
        }
    }

    /// <summary>The piece between <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static CubicSegment Segment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float t12 = Knot(p1, p2);
        // A repeated point is a standstill, not a little loop.
        if (t12 < 1e-4f) return new CubicSegment(Vector3.Zero, Vector3.Zero, Vector3.Zero, p1);
        float t01 = Knot(p0, p1);
        if (t01 < 1e-4f) t01 = t12;
        float t23 = Knot(p2, p3);
        if (t23 < 1e-4f) t23 = t12;

        var m1 = (p2 - p1) + t12 * ((p1 - p0) / t01 - (p2 - p0) / (t01 + t12));
        var m2 = (p2 - p1) + t12 * ((p3 - p2) / t23 - (p3 - p1) / (t12 + t23));

        var a = 2f * (p1 - p2) + m1 + m2;
        var b = -3f * (p1 - p2) - 2f * m1 - m2;
        return new CubicSegment(a, b, m1, p1);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Pow(Vector3.DistanceSquared(a, b), Alpha * 0.5f);

    /// <summary>Uniform Catmull-Rom of a scalar (roll, size) between v1 and v2.</summary>
    public static float Scalar(float v0, float v1, float v2, float v3, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * v1 + (v2 - v0) * u + (2f * v0 - 5f * v1 + 4f * v2 - v3) * u2 + (3f * v1 - v0 - 3f * v2 + v3) * u3);
    }
}
