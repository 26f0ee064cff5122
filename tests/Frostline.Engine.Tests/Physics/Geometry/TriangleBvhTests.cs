/*
 * Compares each query of the triangle tree with a plain loop over all triangles of one shared
 * random soup, then checks the tree's depth, its refusal of bad indices and its answers when
 * empty. The loops read triangles back through GetTriangle, so both sides work on the same
 * geometry. Fixed seeds make a failure repeatable.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Physics.Geometry;

public class TriangleBvhTests
{
    private static readonly (Vector3[] V, int[] I) Mesh = ShapeSamples.Soup(new Random(5), 600, 20f, 1.5f);

    [Fact]
    public void RaycastFindsTheSameNearestHitAsCheckingEveryTriangle()
    {
        var bvh = new TriangleBvh(Mesh.V, Mesh.I);
        var r = new Random(9);
        int hits = 0;
        for (int i = 0; i < 2000; i++)
        {
            var o = ShapeSamples.Point(r, 25f);
            // The small push along Y keeps a zero sample from normalising to NaN.
            var d = Vector3.Normalize(ShapeSamples.Point(r, 1f) + new Vector3(0, 1e-3f, 0));
            float bestT = 40f;
            int best = -1;
            for (int t = 0; t < bvh.TriangleCount; t++)
            {
                bvh.GetTriangle(t, out var a, out var b, out var c);
                // The best distance so far is passed as the reach, so it shrinks as hits are
                // found. The `best < 0` test lets the first hit count even if it lies exactly at
                // the full reach of 40.
                if (Triangle.Raycast(o, d, a, b, c, bestT, out float tt) && (best < 0 || tt < bestT)) { bestT = tt; best = t; }
            }
            bool found = bvh.Raycast(o, d, 40f, out float hitT, out int tri);
            Assert.Equal(best >= 0, found);
            if (!found) continue;
            hits++;
            // Only distances are compared, because two triangles can be hit equally far away and
            // either index would be right.
            Assert.Equal(bestT, hitT, 4);
        }
        Assert.True(hits > 100, $"only {hits} rays hit");
    }

    [Fact]
    public void ClosestPointMatchesCheckingEveryTriangle()
    {
        var bvh = new TriangleBvh(Mesh.V, Mesh.I);
        var r = new Random(13);
        for (int i = 0; i < 500; i++)
        {
            var p = ShapeSamples.Point(r, 30f);
            float best = float.MaxValue;
            for (int t = 0; t < bvh.TriangleCount; t++)
            {
                bvh.GetTriangle(t, out var a, out var b, out var c);
                best = MathF.Min(best, Vector3.Distance(p, Triangle.ClosestPoint(p, a, b, c)));
            }
            Assert.True(bvh.ClosestPoint(p, out var q, out _));
            Assert.Equal(best, Vector3.Distance(p, q), 3);
        }
    }

    /// <summary>
    /// Counts the triangles offered to it. The count lives in a struct, so it must be passed by ref
    /// for the caller to see it.
    /// </summary>
    private struct CountTest : ITriangleTest
    {
        public int Seen;
        /// <summary>
        /// Reporting no hit gives the query no reason to stop early, so it goes through all
        /// candidates and Any ends up false.
        /// </summary>
        public bool Hit(Vector3 a, Vector3 b, Vector3 c) { Seen++; return false; }
    }

    [Fact]
    public void RegionQueryVisitsEveryTriangleWhoseBoundsTouchTheRegion()
    {
        var bvh = new TriangleBvh(Mesh.V, Mesh.I);
        var r = new Random(17);
        for (int i = 0; i < 200; i++)
        {
            var region = Aabb.FromCenterExtents(ShapeSamples.Point(r, 20f), Vector3.Abs(ShapeSamples.Point(r, 5f)));
            int expected = 0;
            for (int t = 0; t < bvh.TriangleCount; t++)
            {
                bvh.GetTriangle(t, out var a, out var b, out var c);
                // The reference tests each triangle's own bounds, so the tree may neither miss one
                // nor offer a neighbour whose bounds lie outside the region.
                if (Triangle.Bounds(a, b, c).Overlaps(region)) expected++;
            }
            var test = new CountTest();
            Assert.False(bvh.Any(region, ref test));
            Assert.Equal(expected, test.Seen);
        }
    }

    [Fact]
    public void TreeOfALongStripStaysShallow()
    {
        // A track is a long thin strip; the median split must keep the walk short.
        const int Segments = 20000;
        var v = new Vector3[(Segments + 1) * 2];
        for (int i = 0; i <= Segments; i++)
        {
            // Even indices run down the left edge and odd ones down the right, so segment i uses
            // vertices 2i to 2i + 3.
            v[i * 2] = new Vector3(-4, -i * 0.1f, i);
            v[i * 2 + 1] = new Vector3(4, -i * 0.1f, i);
        }
        var idx = new int[Segments * 6];
        for (int i = 0; i < Segments; i++)
        {
            int k = i * 2;
            idx[i * 6] = k; idx[i * 6 + 1] = k + 2; idx[i * 6 + 2] = k + 1;
            idx[i * 6 + 3] = k + 1; idx[i * 6 + 4] = k + 2; idx[i * 6 + 5] = k + 3;
        }
        var bvh = new TriangleBvh(v, idx);
        // Halving 40,000 triangles 15 times leaves one or two per node, so a lopsided tree would
        // soon exceed 16.
        Assert.InRange(bvh.Depth, 1, 16);
        Assert.True(bvh.Raycast(new Vector3(1, 10, 12345.5f), -Vector3.UnitY, 2000f, out float t, out _));
        // At z = 12345.5 the slope lies at y = -1234.55, and the ray starts at y = 10.
        Assert.Equal(10f + 1234.55f, t, 0.01f);
    }

    /// <summary>
    /// The first row's index count is not a multiple of three; the second names vertex 3 when only
    /// 0 to 2 exist.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 1 })]
    [InlineData(3, new[] { 0, 1, 3 })]
    public void BadIndicesAreRefused(int vertexCount, int[] indices)
    {
        Assert.Throws<ArgumentException>(() => new TriangleBvh(new Vector3[vertexCount], indices));
    }

    [Fact]
    public void EmptyMeshFindsNothing()
    {
        var bvh = new TriangleBvh(Array.Empty<Vector3>(), Array.Empty<int>());
        Assert.False(bvh.Raycast(Vector3.Zero, Vector3.UnitY, 10f, out _, out _));
        Assert.False(bvh.ClosestPoint(Vector3.One, out _, out _));
    }
}
