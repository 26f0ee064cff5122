using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// A box carried into another space by an affine map: a centre and three half-edge vectors, which
/// need not stay square to each other. Used to pass over tree nodes a box cannot reach.
/// </summary>
internal readonly struct Parallelepiped
{
    private readonly Vector3 center;
    private readonly Vector3 n0, n1, n2;
    private readonly float r0, r1, r2;
    private readonly bool usable;

    // A node is only passed over when it is clear by a share of the reach and of how far out the
    // coordinates are, well beyond rounding, so a triangle the exact test could still call
    // touching is never skipped.
    private const float Margin = 1e-3f;
    private const float CoordinateSlack = 1e-5f;

    public Parallelepiped(in Obb box, in Matrix4x4 map)
    {
        center = Vector3.Transform(box.Center, map);
        var e0 = Vector3.TransformNormal(box.AxisX * box.HalfExtents.X, map);
        var e1 = Vector3.TransformNormal(box.AxisY * box.HalfExtents.Y, map);
        var e2 = Vector3.TransformNormal(box.AxisZ * box.HalfExtents.Z, map);
        // Each face normal is square to the two edges of its face, so the box reaches along it by
        // the third edge alone.
        n0 = Vector3.Cross(e1, e2);
        n1 = Vector3.Cross(e2, e0);
        n2 = Vector3.Cross(e0, e1);
        r0 = MathF.Abs(Vector3.Dot(n0, e0));
        r1 = MathF.Abs(Vector3.Dot(n1, e1));
        r2 = MathF.Abs(Vector3.Dot(n2, e2));
        // A flat or broken box (a zero size, a non-finite map) prunes nothing.
        usable = r0 > 0f && r1 > 0f && r2 > 0f && float.IsFinite(r0 + r1 + r2) && float.IsFinite(center.X + center.Y + center.Z);
    }

    /// <summary>True when the box certainly misses <paramref name="b"/>.</summary>
    public bool ClearOf(in Aabb b)
    {
        if (!usable) return false;
        var mid = (b.Min + b.Max) * 0.5f;
        var c = mid - center;
        var h = (b.Max - b.Min) * 0.5f;
        float far = CoordinateSlack * (Far(mid) + Far(center) + Far(h)) + CoordinateSlack;
        return Clear(n0, r0, c, h, far) || Clear(n1, r1, c, h, far) || Clear(n2, r2, c, h, far);
    }

    private static float Far(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private static bool Clear(Vector3 n, float boxReach, Vector3 offset, Vector3 half, float far)
    {
        var an = Vector3.Abs(n);
        float reach = boxReach + an.X * half.X + an.Y * half.Y + an.Z * half.Z;
        float slack = reach * Margin + (an.X + an.Y + an.Z) * far;
        return MathF.Abs(Vector3.Dot(n, offset)) > reach + slack;
    }
}
