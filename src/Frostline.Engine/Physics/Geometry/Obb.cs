using System.Numerics;

namespace Frostline.Engine;

/// <summary>An oriented box: a centre, three unit axes and the half size along each.</summary>
internal readonly struct Obb
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 HalfExtents;

    public Obb(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = Vector3.Abs(halfExtents);
    }

    public static Obb AxisAligned(Vector3 center, Vector3 halfExtents) =>
        new(center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, halfExtents);

    /// <summary>
    /// The world box of a local box (centre, size) under a world matrix. Rotation and scale are
    /// kept exactly; the skew a rotated parent with uneven scale can add is squared away.
    /// </summary>
    public static Obb FromMatrix(in Matrix4x4 world, Vector3 localCenter, Vector3 localSize)
    {
        var c = Vector3.Transform(localCenter, world);
        var h = Vector3.Abs(localSize) * 0.5f;
        var bx = new Vector3(world.M11, world.M12, world.M13);
        var by = new Vector3(world.M21, world.M22, world.M23);
        var bz = new Vector3(world.M31, world.M32, world.M33);
        ref var f = ref lastFrame;
        if (!f.Known || !FloatBits.Same(bx, f.InX) || !FloatBits.Same(by, f.InY) || !FloatBits.Same(bz, f.InZ))
        {
            f.InX = bx;
            f.InY = by;
            f.InZ = bz;
            f.Lengths = new Vector3(bx.Length(), by.Length(), bz.Length());
            Orthonormalize(ref bx, ref by, ref bz);
            f.X = bx;
            f.Y = by;
            f.Z = bz;
            f.Known = true;
        }
        return new Obb(c, f.X, f.Y, f.Z, f.Lengths * h);
    }

    // A rider's boxes sit on its own object and on children that neither turn nor scale, so they
    // come in one after another with the same turn and scale: the frame of the last one is kept and
    // used again when the matrix's axes are the same bit for bit. Per thread, as worlds step on
    // their own threads.
    [ThreadStatic] private static Frame lastFrame;

    private struct Frame
    {
        public Vector3 InX, InY, InZ, X, Y, Z, Lengths;
        public bool Known;
    }

    // Gram-Schmidt with fallbacks so a zero scale on an axis still yields a usable frame. Every
    // box of a mover is rebuilt each step, so a fallback is worked out only when it is needed.
    private static void Orthonormalize(ref Vector3 x, ref Vector3 y, ref Vector3 z)
    {
        x = x.LengthSquared() > 1e-12f ? Vector3.Normalize(x) : NormalOr(Vector3.Cross(y, z), Vector3.UnitX);
        y -= x * Vector3.Dot(y, x);
        if (y.LengthSquared() > 1e-12f) y = Vector3.Normalize(y);
        else
        {
            var yFallback = Vector3.Cross(z, x);
            if (yFallback.LengthSquared() < 1e-12f) yFallback = AnyPerpendicular(x);
            y = NormalOr(yFallback, AnyPerpendicular(x));
        }
        var zc = Vector3.Cross(x, y);
        z = Vector3.Dot(zc, z) < 0f ? -zc : zc;
    }

    private static Vector3 NormalOr(Vector3 v, Vector3 last) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : last;

    private static Vector3 AnyPerpendicular(Vector3 v) =>
        Vector3.Normalize(MathF.Abs(v.X) < 0.9f ? Vector3.Cross(v, Vector3.UnitX) : Vector3.Cross(v, Vector3.UnitY));

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float Half(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    /// <summary>A world point in the box's own frame (axes as X, Y, Z, centre at 0).</summary>
    public Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 ToLocalDirection(Vector3 d) =>
        new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 ToWorldDirection(Vector3 d) => AxisX * d.X + AxisY * d.Y + AxisZ * d.Z;

    public bool Contains(Vector3 p)
    {
        var l = Vector3.Abs(ToLocal(p));
        return l.X <= HalfExtents.X && l.Y <= HalfExtents.Y && l.Z <= HalfExtents.Z;
    }

    /// <summary>The nearest point of the solid box; a point inside is its own closest point.</summary>
    public Vector3 ClosestPoint(Vector3 p) => ToWorld(Vector3.Clamp(ToLocal(p), -HalfExtents, HalfExtents));

    public Aabb Bounds
    {
        get
        {
            var e = new Vector3(
                MathF.Abs(AxisX.X) * HalfExtents.X + MathF.Abs(AxisY.X) * HalfExtents.Y + MathF.Abs(AxisZ.X) * HalfExtents.Z,
                MathF.Abs(AxisX.Y) * HalfExtents.X + MathF.Abs(AxisY.Y) * HalfExtents.Y + MathF.Abs(AxisZ.Y) * HalfExtents.Z,
                MathF.Abs(AxisX.Z) * HalfExtents.X + MathF.Abs(AxisY.Z) * HalfExtents.Y + MathF.Abs(AxisZ.Z) * HalfExtents.Z);
            return new Aabb(Center - e, Center + e);
        }
    }
}
