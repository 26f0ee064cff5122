using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// The curve maths of a spline, in world space and free of scene objects: pieces, arc-length
/// table, search tree, evaluation. <see cref="Spline"/> rebuilds one when its points or transform change.
/// Percent is distance / length everywhere, so travel is a division and lengths of ranges are exact.
/// </summary>
internal sealed partial class SplineGeometry
{
    /// <summary>Target length of one table sub-step in world units.</summary>
    private const float TableStep = 1f;

    private CubicSegment[] segments = Array.Empty<CubicSegment>();
    private Vector3[] points = Array.Empty<Vector3>();
    private float[] rolls = Array.Empty<float>();
    private float[] sizes = Array.Empty<float>();
    private int pointCount;
    private int segmentCount;
    private Vector3 referenceUp = Vector3.UnitY;
    private readonly ArcLengthTable table = new();
    private readonly SegmentTree tree = new();

    public bool Closed { get; private set; }
    public double Length => table.Length;
    public int PointCount => pointCount;

    /// <summary>
    /// Rebuilds from world-space points. <paramref name="up"/> is the up that unbanked samples lean
    /// toward (the spline object's up); rolls (degrees) and sizes are per point and may be empty.
    /// </summary>
    public void Rebuild(ReadOnlySpan<Vector3> worldPoints, ReadOnlySpan<float> pointRolls, ReadOnlySpan<float> pointSizes, bool closed, Vector3 up)
    {
        pointCount = worldPoints.Length;
        Closed = closed && pointCount > 2;
        referenceUp = up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) : Vector3.UnitY;
        points = worldPoints.ToArray();
        rolls = new float[pointCount];
        sizes = new float[pointCount];
        for (int i = 0; i < pointCount; i++)
        {
            rolls[i] = i < pointRolls.Length ? pointRolls[i] : 0f;
            sizes[i] = i < pointSizes.Length ? pointSizes[i] : 1f;
        }
        segmentCount = CatmullRom.SegmentCount(pointCount, Closed);
        segments = new CubicSegment[segmentCount];
        CatmullRom.Build(points, Closed, segments);
        table.Build(segments, segmentCount, TableStep);
        tree.Build(table.Positions, table.EntryCount);
    }

    /// <summary>Fills <paramref name="result"/> with the sample at <paramref name="percent"/> (clamped to 0..1).</summary>
    public void Evaluate(double percent, ref SplineSample result)
    {
        percent = Math.Clamp(percent, 0.0, 1.0);
        table.ParamAtDistance(percent * Length, out int s, out float u);
        EvaluateAt(s, u, percent, ref result);
    }

    public Vector3 EvaluatePosition(double percent)
    {
        if (segmentCount == 0) return pointCount > 0 ? points[0] : Vector3.Zero;
        table.ParamAtDistance(Math.Clamp(percent, 0.0, 1.0) * Length, out int s, out float u);
        return segments[s].Position(u);
    }

    /// <summary>Length between two percents; on a closed curve a range with to &lt; from wraps through the start.</summary>
    public double CalculateLength(double from, double to)
    {
        from = Math.Clamp(from, 0.0, 1.0);
        to = Math.Clamp(to, 0.0, 1.0);
        if (to < from && Closed) return (1.0 - from + to) * Length;
        return Math.Abs(to - from) * Length;
    }

    private void EvaluateAt(int s, float u, double percent, ref SplineSample result)
    {
        result.Percent = percent;
        if (segmentCount == 0)
        {
            result.Position = pointCount > 0 ? points[0] : Vector3.Zero;
            result.Size = pointCount > 0 ? sizes[0] : 1f;
            SetFrame(ref result, Vector3.Cross(Vector3.UnitX, referenceUp), pointCount > 0 ? rolls[0] : 0f);
            return;
        }
        ref readonly var seg = ref segments[s];
        result.Position = seg.Position(u);
        result.Size = Interpolate(sizes, s, u);
        SetFrame(ref result, Tangent(s, u), Interpolate(rolls, s, u));
    }

    private Vector3 Tangent(int s, float u)
    {
        var v = segments[s].Velocity(u);
        if (v.LengthSquared() > 1e-12f) return v;
        // A repeated control point stops the curve for an instant; look just past it.
        v = segments[s].Velocity(u < 0.5f ? u + 0.01f : u - 0.01f);
        if (v.LengthSquared() > 1e-12f) return v;
        v = points[(s + 1) % pointCount] - points[s];
        return v.LengthSquared() > 1e-12f ? v : Vector3.Cross(Vector3.UnitX, referenceUp);
    }

    private void SetFrame(ref SplineSample r, Vector3 tangent, float rollDegrees)
    {
        var f = Vector3.Normalize(tangent);
        var up = referenceUp - f * Vector3.Dot(f, referenceUp);
        if (up.LengthSquared() < 1e-8f)
        {
            // Curve runs along the reference up: any perpendicular will do, keep it stable.
            up = Vector3.Cross(f, MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        }
        up = Vector3.Normalize(up);
        if (rollDegrees != 0f)
            up = Vector3.Transform(up, Quaternion.CreateFromAxisAngle(f, rollDegrees * (MathF.PI / 180f)));
        var right = Vector3.Normalize(Vector3.Cross(up, f));
        up = Vector3.Cross(f, right);
        r.Forward = f;
        r.Up = up;
        r.Right = right;
        r.Rotation = FromBasis(right, up, f);
    }

    internal static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private float Interpolate(float[] values, int s, float u)
    {
        int n = pointCount;
        int i0 = Closed ? (s - 1 + n) % n : Math.Max(s - 1, 0);
        int i2 = Closed ? (s + 1) % n : Math.Min(s + 1, n - 1);
        int i3 = Closed ? (s + 2) % n : Math.Min(s + 2, n - 1);
        return CatmullRom.Scalar(values[i0], values[s], values[i2], values[i3], u);
    }
}
