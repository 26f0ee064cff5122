/*
 * Checks the engine's shape geometry directly, with no scene or physics step: overlap of boxes and
 * triangles, the frame an oriented box takes from a matrix, and the nearest point on a triangle.
 * Random shapes from seeded generators are compared with a second way of reaching the answer, a
 * ShapeSamples oracle or a grid of sampled points, while hand-made cases cover flattened boxes and
 * pairs of triangles. The tests share no fields, but box building may carry work from one call to
 * the next, so the test of that depends on its exact order of calls.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Physics.Geometry;

public class OverlapTests
{
    [Fact]
    public void OrientedBoxesAgreeWithSurfaceOracle()
    {
        // A fixed seed gives the same sequence of pairs on each run, so the case number in a
        // failure leads back to its boxes. An extra draw from r inside the loop would shift all
        // later cases.
        var r = new Random(7);
        // Counts the pairs that meet; the bounds below ask for at least a tenth of the 3000 on
        // either side.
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

    // A scale of 0 on some axes (a shrink tween's last frame) still gives a frame of three unit axes
    // at right angles; with one axis flattened, the other two are kept.
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void A_box_flattened_on_some_axes_keeps_a_frame_of_unit_axes_at_right_angles(float sx, float sy, float sz)
    {
        // Turned about three axes, so that no box axis lines up with a world axis and a fallback
        // to plain X, Y, Z would show.
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, -0.7f, 1.1f);
        // Vectors are rows here, so scale applies first, then turn, then move. A scale of 0 on X
        // therefore leaves the matrix's first row all zero, with no direction to read for that
        // axis.
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(1, 2, 3);
        var box = Obb.FromMatrix(world, Vector3.Zero, new Vector3(2, 4, 6));
        var axes = new[] { box.AxisX, box.AxisY, box.AxisZ };
        var scale = new[] { sx, sy, sz };
        // With one axis flat, the two left fix the frame up to a sign, so they can be compared
        // with the turned unit axes.
        bool oneFlat = scale.Count(v => v == 0f) == 1;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(1f, axes[i].Length(), 4);
            for (int j = i + 1; j < 3; j++) Assert.Equal(0f, Vector3.Dot(axes[i], axes[j]), 4);
            // The size (2, 4, 6) has halves 1, 2, 3, which is i + 1; scales (1, 0, 1) must give 1,
            // 0, 3.
            Assert.Equal(scale[i] * (i + 1), box.Half(i), 4);
            // The sum picks the unit vector of axis i, for i = 1 (0, 1, 0), and turns it. The flat
            // axis is skipped, since either sign would suit it.
            if (oneFlat && scale[i] > 0f) Assert.Equal(0f, Vector3.Distance(Vector3.Transform(Vector3.UnitX * (i == 0 ? 1 : 0) + Vector3.UnitY * (i == 1 ? 1 : 0) + Vector3.UnitZ * (i == 2 ? 1 : 0), turn), axes[i]), 4);
        }
    }

    // Boxes built one after another share the work of their frame when their axes match: each box
    // must come out bit for bit as when built after an unrelated one, whatever came before it (the
    // same axes elsewhere, a zero of the other sign, an axis one step of a float away).
    [Fact]
    public void A_box_comes_out_the_same_whatever_box_was_built_before_it()
    {
        var turned = Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromYawPitchRoll(0.4f, -0.7f, 1.1f));
        var plain = Matrix4x4.Identity;
        var signed = plain;
        // Negative zero equals zero under ==, though its bits differ, so only a bitwise look tells
        // this matrix from plain.
        signed.M12 = -0f;
        var nudged = turned;
        nudged.M22 = MathF.BitIncrement(nudged.M22);
        var unrelated = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromYawPitchRoll(2f, 1f, 0.3f));
        // Each neighbour tries one kind of near match: equal axes with another position, one float
        // step apart, then zeros differing in sign, met in both directions.
        var order = new[] { turned, turned * Matrix4x4.CreateTranslation(5, 0, 1), nudged, plain, signed, plain, turned };
        for (int i = 0; i < order.Length; i++)
        {
            var after = Obb.FromMatrix(order[i], new Vector3(0.1f, -0.2f, 0.3f), new Vector3(1, 2, 3));
            // The result is dropped; the call only puts other axes in between, so that the next
            // box cannot profit from the one before.
            Obb.FromMatrix(unrelated, Vector3.Zero, Vector3.One);
            var alone = Obb.FromMatrix(order[i], new Vector3(0.1f, -0.2f, 0.3f), new Vector3(1, 2, 3));
            var got = new[] { after.Center, after.AxisX, after.AxisY, after.AxisZ, after.HalfExtents };
            var want = new[] { alone.Center, alone.AxisX, alone.AxisY, alone.AxisZ, alone.HalfExtents };
            for (int k = 0; k < got.Length; k++)
                Assert.True(Bits(got[k]) == Bits(want[k]), $"box {i}, part {k}: {got[k]} against {want[k]}");
            // The next box is built right after this one, as a rider's are.
            Obb.FromMatrix(order[i], Vector3.Zero, Vector3.One);
        }
    }

    /// <summary>
    /// Compares raw bits because float equality would let 0 and -0 pass as the same and would call
    /// a NaN different from itself.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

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
        Assert.InRange(hits, 300, 2700);
    }

    /// <summary>
    /// Corners 0 to 2 form the first triangle, 3 to 5 the second. In "coplanar beyond the long
    /// edge" the first ends at x + z = 2 and the second's nearest corner sums to 2.2, so they stay
    /// apart although their bounding boxes overlap. In "plane pierced beside" the second crosses
    /// the first's plane at x = 3 or more, while the first reaches only x = 1.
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
        // The answer must not depend on which triangle is given first.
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
                    // Since s + t is at most 20, q stays within the triangle, edges and corners
                    // included: s = 20, t = 0 gives b. That makes 231 points for each case.
                    var q = a + (b - a) * (s / 20f) + (c - a) * (t / 20f);
                    // The small allowance is for float rounding when the nearest point falls on a
                    // sampled one.
                    Assert.True(best <= Vector3.Distance(p, q) + 1e-4f, $"case {i}");
                }
        }
    }
}
