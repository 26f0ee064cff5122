/*
 * Checks how SplineGeometry turns a percent into a position, frame, size and length. Curves come
 * from the Build helper in GeometryFixtures, except in the roll test, which calls Rebuild itself
 * to pass its own rolls and sizes. Expected values come from a dense polyline of the same points
 * or from shapes worked out by hand, such as a straight line or a ring. Each test makes its own
 * geometry, so no state is shared and their order does not matter.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Splines.GeometryFixtures;

namespace Frostline.Engine.Tests.Splines;

public class SplineGeometryEvaluateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PercentIsProportionalToDistanceAlongTheCurve(bool closed)
    {
        var pts = WindingTrack();
        var g = Build(closed, pts);
        var dense = Dense(pts, closed);
        double reference = PolylineLength(dense);

        Assert.Equal(reference, g.Length, 1e-3);
        for (int i = 0; i <= 200; i++)
        {
            double p = i / 200.0;
            // The expected point is found by walking p * reference units along the polyline, so a
            // curve that used its raw parameter as percent would fail wherever its speed varies.
            var expected = PointAtDistance(dense, p * reference);
            var actual = g.EvaluatePosition(p);
            Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"p={p}: {actual} vs {expected}");
        }
    }

    [Theory]
    [InlineData(new float[] { 0, 10 }, 10)]
    [InlineData(new float[] { 0, 2.5f, 5, 7.5f, 10 }, 10)]
    [InlineData(new float[] { 0, 1, 10, 11, 30 }, 30)]
    public void StraightSplineLengthIsTheDistanceBetweenItsEnds(float[] along, double expected)
    {
        var dir = Vector3.Normalize(new Vector3(1, -0.5f, 2));
        // The points lie at the given distances along one unit direction: 0, 1, 10, 11, 30 gives a
        // 30-unit line with gaps of 1, 9, 1 and 19.
        var pts = along.Select(a => new Vector3(3, 1, -2) + dir * a).ToArray();
        var g = Build(false, pts);

        Assert.Equal(expected, g.Length, 1e-4);
        // On the 30-unit line the stretch from 0.25 to 0.5 must measure 7.5, however the points
        // are spaced.
        Assert.Equal(expected * 0.25, g.CalculateLength(0.25, 0.5), 1e-4);
        // No overshoot on uneven spacing: the middle of the range is the middle of the line.
        Assert.True(Vector3.Distance(pts[0] + dir * (float)(expected / 2), g.EvaluatePosition(0.5)) < 1e-3f);
    }

    [Fact]
    public void SampleFrameFollowsTheCurveAndItsRotationAgrees()
    {
        var g = Build(false, WindingTrack());
        var s = new SplineSample();
        for (int i = 0; i <= 50; i++)
        {
            g.Evaluate(i / 50.0, ref s);
            // The heading is taken from two nearby positions, so it does not depend on Forward. At
            // i = 0 and i = 50 one of the percents falls outside 0 to 1, and the difference must
            // still point along the curve.
            var ahead = g.EvaluatePosition(i / 50.0 + 1e-4) - g.EvaluatePosition(i / 50.0 - 1e-4);
            Assert.True(Vector3.Dot(Vector3.Normalize(ahead), s.Forward) > 0.999f);
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, s.Rotation), s.Forward) < 1e-4f);
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, s.Rotation), s.Up) < 1e-4f);
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitX, s.Rotation), s.Right) < 1e-4f);
            Assert.True(s.Up.Y > 0.7f, "unbanked track keeps its up near world up");
        }
    }

    [Fact]
    public void HeadingAlongPlusZRightIsPlusX()
    {
        var s = new SplineSample();
        Build(false, new Vector3(0, 0, 0), new Vector3(0, 0, 10)).Evaluate(0.5, ref s);
        Assert.Equal(new Vector3(0, 0, 5), s.Position);
        Assert.True(Vector3.Distance(Vector3.UnitX, s.Right) < 1e-6f);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 5), s.OffsetPosition(2, 0)) < 1e-5f);
    }

    [Fact]
    public void RollBanksTheSampleLikeATransformZRotation()
    {
        var g = new SplineGeometry();
        Vector3[] pts = { new(0, 0, 0), new(0, 0, 10), new(0, 0, 20) };
        g.Rebuild(pts, new float[] { 0, 30, 60 }, new float[] { 1, 2, 3 }, false, Vector3.UnitY);
        var s = new SplineSample();

        g.Evaluate(0.5, ref s);
        // Percent 0.5 lands on the middle point, with roll 30 degrees and size 2. The dot product
        // is taken as an absolute value because q and -q are the same rotation.
        var expected = Quaternion.CreateFromYawPitchRoll(0, 0, 30 * MathF.PI / 180);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, s.Rotation)) > 0.99999f, $"{s.Rotation}");
        Assert.Equal(2f, s.Size, 1e-4f);

        g.Evaluate(0.25, ref s);
        // Halfway between sizes 1 and 2; the wide range accepts an eased blend as well as a linear
        // 1.5.
        Assert.InRange(s.Size, 1.2f, 1.8f);
    }

    [Fact]
    public void ClosedCurveReturnsToItsStart()
    {
        var g = Build(true, Ring(10));
        Assert.True(Vector3.Distance(g.EvaluatePosition(0), g.EvaluatePosition(1)) < 1e-4f);
        Assert.Equal(2 * Math.PI * 10, g.Length, 0.05);
        // A range from 0.9 to 0.1 runs through the start: 0.1 before it and 0.1 after it.
        Assert.Equal(g.Length * 0.2, g.CalculateLength(0.9, 0.1), 1e-6);
    }

    [Fact]
    public void DegenerateCurvesStillAnswer()
    {
        var s = new SplineSample();
        var empty = Build(false);
        empty.Evaluate(0.3, ref s);
        Assert.Equal(0, empty.Length);
        Assert.Equal(Vector3.Zero, s.Position);

        var single = Build(false, new Vector3(1, 2, 3));
        single.Evaluate(0.7, ref s);
        Assert.Equal(new Vector3(1, 2, 3), s.Position);

        // The first two points coincide, so the first segment has no length to take a heading
        // from. The sample must still face +Z, and the length counts only the 5 real units.
        var repeated = Build(false, new Vector3(0, 0, 0), new Vector3(0, 0, 0), new Vector3(0, 0, 5));
        repeated.Evaluate(0.01, ref s);
        Assert.Equal(5, repeated.Length, 1e-4);
        Assert.True(Vector3.Distance(Vector3.UnitZ, s.Forward) < 1e-3f);
    }
}
