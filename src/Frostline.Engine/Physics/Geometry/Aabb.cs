using System.Numerics;

namespace Frostline.Engine;

/// <summary>An axis-aligned box given by its lowest and highest corners.</summary>
public readonly struct Aabb
{
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = Vector3.Min(min, max);
        Max = Vector3.Max(min, max);
    }

    public static Aabb FromCenterExtents(Vector3 center, Vector3 extents) =>
        new(center - Vector3.Abs(extents), center + Vector3.Abs(extents));

    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    public Vector3 Size => Max - Min;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>True when the boxes share any point; touching faces count.</summary>
    // The hottest test of the broad phase and the tree walks: inlined, and without branches, since
    // boxes that almost overlap make every short-circuit a mispredicted branch.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Aabb o) =>
        (Min.X <= o.Max.X) & (Max.X >= o.Min.X) &
        (Min.Y <= o.Max.Y) & (Max.Y >= o.Min.Y) &
        (Min.Z <= o.Max.Z) & (Max.Z >= o.Min.Z);

    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    public float DistanceSquared(Vector3 p) => Vector3.DistanceSquared(p, ClosestPoint(p));

    public Aabb Union(in Aabb o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    public Aabb Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    /// <summary>The box around this box after an affine transform (row-vector convention).</summary>
    public Aabb Transformed(in Matrix4x4 m)
    {
        // Each output axis is the translation plus the extreme contributions of the input axes.
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Aabb(c - ext, c + ext);
    }

    /// <summary>
    /// Where a ray first meets the box, for rays that may start inside (then 0). Used to prune
    /// tree walks, so the segment is [0, maxT] in the ray's own parameter.
    /// </summary>
    internal bool IntersectRay(Vector3 origin, Vector3 dir, float maxT, out float tEnter)
    {
        float t0 = 0f, t1 = maxT;
        tEnter = 0f;
        if (!Slab(origin.X, dir.X, Min.X, Max.X, ref t0, ref t1)) return false;
        if (!Slab(origin.Y, dir.Y, Min.Y, Max.Y, ref t0, ref t1)) return false;
        if (!Slab(origin.Z, dir.Z, Min.Z, Max.Z, ref t0, ref t1)) return false;
        tEnter = t0;
        return true;
    }

    /// <summary>
    /// <see cref="IntersectRay(Vector3, Vector3, float, out float)"/> with the reciprocals of the
    /// direction worked out once by the caller (<see cref="Reciprocal"/>), for one ray tested
    /// against many boxes; the answer is the same bit for bit.
    /// </summary>
    internal bool IntersectRay(Vector3 origin, Vector3 dir, Vector3 inv, float maxT)
    {
        float t0 = 0f, t1 = maxT;
        return Slab(origin.X, dir.X, inv.X, Min.X, Max.X, ref t0, ref t1)
            && Slab(origin.Y, dir.Y, inv.Y, Min.Y, Max.Y, ref t0, ref t1)
            && Slab(origin.Z, dir.Z, inv.Z, Min.Z, Max.Z, ref t0, ref t1);
    }

    internal static Vector3 Reciprocal(Vector3 dir) => new(1f / dir.X, 1f / dir.Y, 1f / dir.Z);

    private static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1) =>
        Slab(o, d, 1f / d, min, max, ref t0, ref t1);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Slab(float o, float d, float inv, float min, float max, ref float t0, ref float t1)
    {
        if (d == 0f) return o >= min && o <= max;
        float a = (min - o) * inv, b = (max - o) * inv;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    public override string ToString() => $"Aabb({Min} .. {Max})";
}
