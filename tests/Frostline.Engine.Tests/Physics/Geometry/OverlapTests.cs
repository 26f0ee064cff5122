/*
 * Compares the engine's overlap and closest-point routines with slower, independent answers. Boxes
 * and triangles are drawn from seeded generators, so a failing case number can be reproduced, and
 * the oracles in ShapeSamples say whether each pair meets. Those oracles call Overlaps.Triangles
 * themselves, so the hand-made triangle pairs here also support the box tests: if several tests
 * fail together, look at the triangle pairs first.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Physics.Geometry;

public class OverlapTests
{
    [Fact]
    public void OrientedBoxesAgreeWithSurfaceOracle()
    {
        // All shapes come from this one generator, so an added or reordered draw changes every
        // later case and may shift the hit count.
        var r = new Random(7);
        int hits = 0;
        for (int i = 0; i < 3000; i++)
        {
            var a = ShapeSamples.Box(r, 2.5f, 1.5f);
            var b = ShapeSamples.Box(r, 2.5f, 1.5f);
            bool expected = ShapeSamples.BoxesMeet(a, b);
            Assert.True(expected == Overlaps.Test(a, b), $"case {i}: oracle says {expected}");
            if (expected) hits++;
        }
        // The sample must exercise both outcomes to mean anything.
        Assert.InRange(hits, 300, 2700);
    }

    [Fact]
    public void TriangleBoxAgreesWithSurfaceOracle()
    {
        var r = new Random(11);
        int hits = 0;
        for (int i = 0; i < 3000; i++)
        {
            var box = ShapeSamples.Box(r, 1.5f, 1.2f);
            Vector3 a = ShapeSamples.Point(r, 3), b = ShapeSamples.Point(r, 3), c = ShapeSamples.Point(r, 3);
            bool expected = ShapeSamples.TriangleMeetsBox(a, b, c, box);
            Assert.True(expected == Overlaps.Triangle(a, b, c, box), $"case {i}: oracle says {expected}");
            if (expected) hits++;
        }
        // Hits and misses must each make up at least a tenth of the 3000 cases, or a routine that
        // gives one constant answer could nearly pass.
        Assert.InRange(hits, 300, 2700);
    }

    /// <summary>
    /// The first three points form one triangle, the last three the other. In the coplanar cases
    /// the long edge is x + z = 2: the corner (1.1, 1.1) sums to 2.2 and lies beyond it, while
    /// (0.5, 0.5) sums to 1 and lies inside.
    /// </summary>
    public static TheoryData<string, Vector3[], bool> TrianglePairs => new()
    {
        { "crossing planes", new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 0, 1), new Vector3(0, -1, 0), new Vector3(0, 1, 0), new Vector3(0, 0, 0.5f) }, true },
        { "parallel planes", new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 0, 1), new Vector3(-1, 0.1f, -1), new Vector3(1, 0.1f, -1), new Vector3(0, 0.1f, 1) }, false },
        { "coplanar beyond the long edge", new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(0, 0, 2), new Vector3(1.1f, 0, 1.1f), new Vector3(3, 0, 1.1f), new Vector3(1.1f, 0, 3) }, false },
        { "coplanar sharing area", new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(0, 0, 2), new Vector3(0.5f, 0, 0.5f), new Vector3(3, 0, 0.5f), new Vector3(0.5f, 0, 3) }, true },
        { "plane pierced beside", new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 0, 1), new Vector3(3, -1, 0), new Vector3(3, 1, 0), new Vector3(3.5f, 0, 0.5f) }, false },
    };

    [Theory]
    [MemberData(nameof(TrianglePairs))]
    public void TrianglePairsMeetOnlyWhenTheyShareAPoint(string name, Vector3[] v, bool expected)
    {
        Assert.True(expected == Overlaps.Triangles(v[0], v[1], v[2], v[3], v[4], v[5]), name);
        // Meeting is symmetric, so swapping the triangles must not change the answer.
        Assert.True(expected == Overlaps.Triangles(v[3], v[4], v[5], v[0], v[1], v[2]), name + " swapped");
    }

    [Fact]
    public void ClosestPointOnTriangleIsNoFartherThanAnySampledPoint()
    {
        var r = new Random(3);
        for (int i = 0; i < 500; i++)
        {
            Vector3 a = ShapeSamples.Point(r, 2), b = ShapeSamples.Point(r, 2), c = ShapeSamples.Point(r, 2), p = ShapeSamples.Point(r, 3);
            float best = Vector3.Distance(p, Triangle.ClosestPoint(p, a, b, c));
            for (int s = 0; s <= 20; s++)
                for (int t = 0; s + t <= 20; t++)
                {
                    // With s + t at most 20 the weights never leave the triangle, which gives 231
                    // points per case. The small allowance covers float rounding when a sample
                    // falls on the closest point.
                    var q = a + (b - a) * (s / 20f) + (c - a) * (t / 20f);
                    Assert.True(best <= Vector3.Distance(p, q) + 1e-4f, $"case {i}");
                }
        }
    }
}
