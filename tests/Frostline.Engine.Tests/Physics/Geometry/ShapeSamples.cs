/*
 * Supplies repeatable random shapes and slow but simple overlap answers to compare the real
 * geometry routines with. Box builds on Point and Rotation, and the oracles cut a box into twelve
 * face triangles by way of Corners. BoxesMeet passes each face of one box to TriangleMeetsBox,
 * which rests on Overlaps.Triangles and Obb.Contains. All randomness comes from the caller's
 * generator, so the order of calls decides the shapes.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Physics.Geometry;

/// <summary>Seeded random shapes and brute-force oracles for the geometry tests.</summary>
internal static class ShapeSamples
{
    public static Vector3 Point(Random r, float range) =>
        new((float)(r.NextDouble() * 2 - 1) * range, (float)(r.NextDouble() * 2 - 1) * range, (float)(r.NextDouble() * 2 - 1) * range);

    /// <summary>
    /// Normalised because only a unit quaternion gives a pure rotation, and Box needs axes of
    /// length one.
    /// </summary>
    public static Quaternion Rotation(Random r) =>
        Quaternion.Normalize(new Quaternion(Point(r, 1), (float)(r.NextDouble() * 2 - 1)));

    public static Obb Box(Random r, float range, float maxHalf)
    {
        var m = Matrix4x4.CreateFromQuaternion(Rotation(r));
        // The added 0.1 keeps a box from being flat; half sizes run from 0.1 to maxHalf + 0.1.
        var h = new Vector3(0.1f) + Vector3.Abs(Point(r, maxHalf));
        return new Obb(Point(r, range), Vector3.TransformNormal(Vector3.UnitX, m),
            Vector3.TransformNormal(Vector3.UnitY, m), Vector3.TransformNormal(Vector3.UnitZ, m), h);
    }

    /// <summary>
    /// Bits 0, 1 and 2 of the index choose the side on X, Y and Z, so corner 5 is (+, -, +).
    /// FaceTriangles relies on this order.
    /// </summary>
    public static Vector3[] Corners(in Obb b)
    {
        var c = new Vector3[8];
        for (int i = 0; i < 8; i++)
            c[i] = b.ToWorld(new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1) * b.HalfExtents);
        return c;
    }

    // Two triangles per face, indices into Corners.
    private static readonly int[] FaceTriangles =
    {
        0, 1, 3, 0, 3, 2, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4,
        2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 3, 7, 1, 7, 5,
    };

    /// <summary>Independent oracle: a triangle meets a solid box when it crosses a face or lies inside.</summary>
    public static bool TriangleMeetsBox(Vector3 a, Vector3 b, Vector3 c, in Obb box)
    {
        // One corner is enough: a triangle that crosses no face lies wholly inside or wholly
        // outside.
        if (box.Contains(a)) return true;
        var k = Corners(box);
        for (int i = 0; i < FaceTriangles.Length; i += 3)
            if (Overlaps.Triangles(a, b, c, k[FaceTriangles[i]], k[FaceTriangles[i + 1]], k[FaceTriangles[i + 2]])) return true;
        return false;
    }

    /// <summary>Independent oracle: two solid boxes meet when their surfaces cross or one holds the other.</summary>
    public static bool BoxesMeet(in Obb a, in Obb b)
    {
        // A box that holds the other also holds its centre, so this covers the case where no
        // surfaces cross.
        if (a.Contains(b.Center) || b.Contains(a.Center)) return true;
        var k = Corners(a);
        for (int i = 0; i < FaceTriangles.Length; i += 3)
            if (TriangleMeetsBox(k[FaceTriangles[i]], k[FaceTriangles[i + 1]], k[FaceTriangles[i + 2]], b)) return true;
        return false;
    }

    /// <summary>
    /// Triangles share no vertices: triangle 2 owns vertices 6, 7 and 8, each within size of a
    /// common centre on every axis.
    /// </summary>
    public static (Vector3[] Vertices, int[] Indices) Soup(Random r, int triangles, float range, float size)
    {
        var v = new Vector3[triangles * 3];
        var idx = new int[triangles * 3];
        for (int t = 0; t < triangles; t++)
        {
            var c = Point(r, range);
            for (int k = 0; k < 3; k++)
            {
                v[t * 3 + k] = c + Point(r, size);
                idx[t * 3 + k] = t * 3 + k;
            }
        }
        return (v, idx);
    }
}
