/*
 * Answers yes or no for two shapes given in the same space, with no contact point or depth. Tests
 * with a ball compare squared distances from its centre. The others project both shapes onto
 * candidate axes, return false at the first axis that shows a gap, and return true only when the
 * whole list shows none, so dropping an axis can only add false hits. No state is kept between
 * calls.
 */
using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Boolean overlap tests between solid boxes and balls and surface triangles, by separating
/// axes. Touching counts as overlapping.
/// </summary>
internal static class Overlaps
{
    public static bool Test(in Sphere a, in Sphere b)
    {
        float r = a.Radius + b.Radius;
        // Squared distances avoid a root; radii 1 and 2 with centres 3 apart give 9 <= 9, a touch.
        return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
    }

    /// <summary>
    /// A centre inside the box is its own closest point, so the distance is 0 and the test passes
    /// for any radius.
    /// </summary>
    public static bool Test(in Obb box, in Sphere s) =>
        Vector3.DistanceSquared(box.ClosestPoint(s.Center), s.Center) <= s.Radius * s.Radius;

    /// <summary>Oriented boxes: the 3 + 3 face axes and the 9 edge-pair axes.</summary>
    public static bool Test(in Obb a, in Obb b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        // A small bias keeps near-parallel edge pairs from producing a false separating axis.
        const float Bias = 1e-6f;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Row i is an axis of a, column j an axis of b, so r holds b's axes in a's frame.
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + Bias;
            }

        var d = b.Center - a.Center;
        // The centre offset is also put in a's frame, so the tests below need only t, r and the
        // half sizes.
        Span<float> t = stackalloc float[] { Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ) };

        for (int i = 0; i < 3; i++)
        {
            float rb = b.HalfExtents.X * absR[i * 3] + b.HalfExtents.Y * absR[i * 3 + 1] + b.HalfExtents.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > a.Half(i) + rb) return false;
        }
        // Column j of r is b's axis j seen from a, so dist is the offset along that axis.
        for (int j = 0; j < 3; j++)
        {
            float ra = a.HalfExtents.X * absR[j] + a.HalfExtents.Y * absR[3 + j] + a.HalfExtents.Z * absR[6 + j];
            float dist = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(dist) > ra + b.Half(j)) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The axis here is a's axis i crossed with b's axis j. It is square to both, so
                // each box reaches along it only by its other two half sizes. It is not
                // normalised, which scales dist, ra and rb alike. For parallel edges it shrinks to
                // zero and dist is only rounding noise, which the bias in ra and rb has to
                // outweigh.
                float ra = a.Half(i1) * absR[i2 * 3 + j] + a.Half(i2) * absR[i1 * 3 + j];
                float rb = b.Half(j1) * absR[i * 3 + j2] + b.Half(j2) * absR[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The full name is needed because plain Triangle means this method group here.
    /// </summary>
    public static bool Triangle(Vector3 a, Vector3 b, Vector3 c, in Sphere s) =>
        Vector3.DistanceSquared(Frostline.Engine.Triangle.ClosestPoint(s.Center, a, b, c), s.Center) <= s.Radius * s.Radius;

    /// <summary>Triangle against a solid box, in the box's frame: 3 box axes, the normal, 9 edge crosses.</summary>
    public static bool Triangle(Vector3 a, Vector3 b, Vector3 c, in Obb box)
    {
        var p0 = box.ToLocal(a);
        var p1 = box.ToLocal(b);
        var p2 = box.ToLocal(c);
        var h = box.HalfExtents;
        if (!BoxAxis(p0, p1, p2, Vector3.UnitX, h)) return false;
        if (!BoxAxis(p0, p1, p2, Vector3.UnitY, h)) return false;
        if (!BoxAxis(p0, p1, p2, Vector3.UnitZ, h)) return false;
        var e0 = p1 - p0;
        var e1 = p2 - p1;
        var e2 = p0 - p2;
        if (!BoxAxis(p0, p1, p2, Vector3.Cross(e0, e1), h)) return false;
        Span<Vector3> edges = stackalloc Vector3[] { e0, e1, e2 };
        foreach (var e in edges)
        {
            // These three axes are the box's X, Y and Z crossed with the edge, written out with
            // their zeros.
            if (!BoxAxis(p0, p1, p2, new Vector3(0f, -e.Z, e.Y), h)) return false;
            if (!BoxAxis(p0, p1, p2, new Vector3(e.Z, 0f, -e.X), h)) return false;
            if (!BoxAxis(p0, p1, p2, new Vector3(-e.Y, e.X, 0f), h)) return false;
        }
        return true;
    }

    /// <summary>
    /// True means no gap on this axis, the opposite sense to Separates. The box is centred at 0 and
    /// so spans -r to r. A zero axis from a degenerate triangle gives 0 on both sides and separates
    /// nothing.
    /// </summary>
    private static bool BoxAxis(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 axis, Vector3 h)
    {
        float q0 = Vector3.Dot(p0, axis), q1 = Vector3.Dot(p1, axis), q2 = Vector3.Dot(p2, axis);
        float r = h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
        float min = MathF.Min(q0, MathF.Min(q1, q2)), max = MathF.Max(q0, MathF.Max(q1, q2));
        return !(min > r || max < -r);
    }

    /// <summary>
    /// Two triangles by separating axes: both normals, the 9 edge crosses and the in-plane edge
    /// normals (which settle the coplanar case). Extra axes can only find a real gap, never invent one.
    /// </summary>
    public static bool Triangles(Vector3 a0, Vector3 a1, Vector3 a2, Vector3 b0, Vector3 b1, Vector3 b2)
    {
        Span<Vector3> ea = stackalloc Vector3[] { a1 - a0, a2 - a1, a0 - a2 };
        Span<Vector3> eb = stackalloc Vector3[] { b1 - b0, b2 - b1, b0 - b2 };
        var na = Vector3.Cross(ea[0], ea[1]);
        var nb = Vector3.Cross(eb[0], eb[1]);
        if (Separates(na, a0, a1, a2, b0, b1, b2)) return false;
        if (Separates(nb, a0, a1, a2, b0, b1, b2)) return false;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
                if (Separates(Vector3.Cross(ea[i], eb[j]), a0, a1, a2, b0, b1, b2)) return false;
            // For coplanar triangles the normals and edge crosses project everything to one value,
            // so only these axes can show a gap. With normal (0,0,1) and edge (0,1,0) the axis is
            // (-1,0,0): x ranges 0..1 and 2..3 become -1..0 and -3..-2, which are apart.
            if (Separates(Vector3.Cross(na, ea[i]), a0, a1, a2, b0, b1, b2)) return false;
            if (Separates(Vector3.Cross(nb, eb[i]), a0, a1, a2, b0, b1, b2)) return false;
        }
        return true;
    }

    private static bool Separates(Vector3 axis, Vector3 a0, Vector3 a1, Vector3 a2, Vector3 b0, Vector3 b1, Vector3 b2)
    {
        // Parallel edges or a zero-area triangle give a near-zero axis whose direction is noise,
        // so it counts as no gap.
        if (axis.LengthSquared() < 1e-20f) return false;
        float p0 = Vector3.Dot(a0, axis), p1 = Vector3.Dot(a1, axis), p2 = Vector3.Dot(a2, axis);
        float q0 = Vector3.Dot(b0, axis), q1 = Vector3.Dot(b1, axis), q2 = Vector3.Dot(b2, axis);
        float aMin = MathF.Min(p0, MathF.Min(p1, p2)), aMax = MathF.Max(p0, MathF.Max(p1, p2));
        float bMin = MathF.Min(q0, MathF.Min(q1, q2)), bMax = MathF.Max(q0, MathF.Max(q1, q2));
        return aMin > bMax || bMin > aMax;
    }
}
