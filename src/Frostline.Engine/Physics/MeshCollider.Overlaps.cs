/*
 * Answers whether the mesh surface touches a box, a ball or another mesh. Each query refreshes the
 * shape, carries the other shape's world bounds into local space to pick triangles from the tree,
 * and hands those to a small test struct that moves their corners to world space for the exact
 * check. Against a mesh, that check is itself a query of the other mesh's tree.
 */
using System.Numerics;

namespace Frostline.Engine;

public sealed partial class MeshCollider
{
    internal bool Touches(in Obb box)
    {
        int witness = -1;
        return Touches(box, ref witness);
    }

    /// <summary>With the triangle that touched last time tried first; it is updated to the one touching now.</summary>
    internal bool Touches(in Obb box, ref int witness)
    {
        // Must come first, since the tree, both matrices and the invertible flag read below depend
        // on the current shape.
        RefreshShape();
        if (!invertible) return false;
        var test = new BoxTest { M = toWorld, Box = box };
        return bvh.Any(box.Bounds.Transformed(toLocal), ref test, ref witness);
    }

    internal bool Touches(in Sphere sphere)
    {
        int witness = -1;
        return Touches(sphere, ref witness);
    }

    internal bool Touches(in Sphere sphere, ref int witness)
    {
        RefreshShape();
        if (!invertible) return false;
        var test = new SphereTest { M = toWorld, Ball = sphere };
        return bvh.Any(sphere.Bounds.Transformed(toLocal), ref test, ref witness);
    }

    /// <summary>Walks the smaller mesh's triangles inside the other's bounds, each against the other's tree.</summary>
    internal bool Touches(MeshCollider other)
    {
        // Strictly fewer, so equal counts cannot swap forever: 500 triangles against 20 hands over
        // once, and the 20 are then walked.
        if (other.TriangleCount < TriangleCount) return other.Touches(this);
        RefreshShape();
        other.RefreshShape();
        if (!invertible || !other.invertible) return false;
        var test = new MeshTest { M = toWorld, Other = other };
        return bvh.Any(other.Bounds.Transformed(toLocal), ref test);
    }

    /// <summary>
    /// Takes world-space corners, and relies on the caller having refreshed this collider and
    /// checked that it is invertible.
    /// </summary>
    private bool TouchesTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var test = new TriangleTest { M = toWorld, A = a, B = b, C = c };
        return bvh.Any(Triangle.Bounds(a, b, c).Transformed(toLocal), ref test);
    }

    private struct BoxTest : ITriangleTest
    {
        public Matrix4x4 M;
        public Obb Box;

        public bool Hit(Vector3 a, Vector3 b, Vector3 c) =>
            Overlaps.Triangle(Vector3.Transform(a, M), Vector3.Transform(b, M), Vector3.Transform(c, M), Box);
    }

    private struct SphereTest : ITriangleTest
    {
        public Matrix4x4 M;
        public Sphere Ball;

        /// <summary>
        /// Tested in world space because an uneven scale would make the ball an ellipsoid in local
        /// space.
        /// </summary>
        public bool Hit(Vector3 a, Vector3 b, Vector3 c) =>
            Overlaps.Triangle(Vector3.Transform(a, M), Vector3.Transform(b, M), Vector3.Transform(c, M), Ball);
    }

    private struct MeshTest : ITriangleTest
    {
        public Matrix4x4 M;
        public MeshCollider Other;

        public bool Hit(Vector3 a, Vector3 b, Vector3 c) =>
            Other.TouchesTriangle(Vector3.Transform(a, M), Vector3.Transform(b, M), Vector3.Transform(c, M));
    }

    private struct TriangleTest : ITriangleTest
    {
        public Matrix4x4 M;
        public Vector3 A, B, C;

        public bool Hit(Vector3 a, Vector3 b, Vector3 c) =>
            Overlaps.Triangles(Vector3.Transform(a, M), Vector3.Transform(b, M), Vector3.Transform(c, M), A, B, C);
    }
}
