/*
 * Checks SplineGeometry.Project, which finds the closest position on a curve to a point and
 * reports it as a sample with its percent. Queries are either made by offsetting a sample of known
 * percent, or are free points whose answer comes from searching the dense polyline. The range
 * arguments limit the search, and on a closed curve a start greater than the end means a range
 * through the start. The static track, curve and polyline are built once and only read by the
 * tests.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Splines.GeometryFixtures;

namespace Frostline.Engine.Tests.Splines;

public class SplineGeometryProjectTests
{
    /// <summary>
    /// Static initialisers run in the order they are written, so Track must stay above Curve and
    /// DenseTrack; below them it would still be null when they read it.
    /// </summary>
    private static readonly Vector3[] Track = WindingTrack();
    private static readonly SplineGeometry Curve = Build(false, Track);
    private static readonly List<Vector3> DenseTrack = Dense(Track, false);

    [Theory]
    // on the curve
    [InlineData(0.0, 0f, 0f)]
    [InlineData(0.37, 0f, 0f)]
    [InlineData(1.0, 0f, 0f)]
    // beside it, within the track width
    [InlineData(0.12, 1.5f, 0f)]
    [InlineData(0.5, -3.9f, 0.5f)]
    [InlineData(0.81, 2.5f, 2f)]
    public void PointsOnOrBesideTheCurveProjectBackToTheirPercent(double percent, float side, float lift)
    {
        var at = new SplineSample();
        Curve.Evaluate(percent, ref at);
        // The offset is square to the heading, so the sample's own position stays the closest one
        // as long as the offset is smaller than the bend radius and no other stretch comes nearer.
        var q = at.OffsetPosition(side, lift);

        var hit = new SplineSample();
        Curve.Project(q, ref hit, 0, 1);

        Assert.Equal(percent, hit.Percent, 1e-5);
        Assert.True(Vector3.Distance(at.Position, hit.Position) < 1e-2f);
    }

    [Theory]
    [InlineData(30f, 5f, -10f)]
    [InlineData(-20f, 40f, 60f)]
    [InlineData(0f, 0f, -25f)]
    [InlineData(-1f, -2f, 14.7f)]
    [InlineData(8f, -3f, 18f)]
    public void FarPointsFindTheSameClosestPointAsABruteForceSearch(float x, float y, float z)
    {
        var q = new Vector3(x, y, z);
        var hit = new SplineSample();
        Curve.Project(q, ref hit, 0, 1);

        var (point, distance) = Nearest(DenseTrack, q);
        Assert.Equal(Vector3.Distance(point, q), Vector3.Distance(hit.Position, q), 1e-3);
        // The tolerance along the curve is looser than the one on distance, because near the
        // closest point a small slide along the curve hardly changes how far away the query is.
        Assert.Equal(distance, hit.Percent * Curve.Length, 0.02);
    }

    [Theory]
    [InlineData(0.12, 0.5, 1.0)]
    [InlineData(0.9, 0.0, 0.4)]
    [InlineData(0.55, 0.3, 0.6)]
    [InlineData(0.55, 0.56, 0.58)]
    public void ARangeLimitsTheAnswerToThatStretch(double near, double from, double to)
    {
        var at = new SplineSample();
        Curve.Evaluate(near, ref at);
        var q = at.OffsetPosition(0.7f, 0.3f);

        var hit = new SplineSample();
        Curve.Project(q, ref hit, from, to);

        Assert.InRange(hit.Percent, from, to);
        // With near = 0.12 and a range of 0.5 to 1 the true closest point is out of reach, so the
        // search is compared with the best polyline point inside the same stretch.
        var (point, _) = Nearest(DenseTrack, q, from * Curve.Length, to * Curve.Length);
        Assert.Equal(Vector3.Distance(point, q), Vector3.Distance(hit.Position, q), 1e-3);
    }

    [Fact]
    public void ClosedCurveRangeCanRunThroughTheStart()
    {
        var ring = Build(true, Ring(20));
        // On a ring centred on the origin, scaling by 1.1 moves the point straight outward by 2
        // units, so its closest percent stays 0.02.
        var q = ring.EvaluatePosition(0.02) * 1.1f;
        var hit = new SplineSample();

        ring.Project(q, ref hit, 0.9, 0.1);
        Assert.Equal(0.02, hit.Percent, 1e-4);

        // Outside the range the nearest end wins, and 0.8 is nearer than 0.3 round the loop.
        ring.Project(q, ref hit, 0.3, 0.8);
        // Through the start, 0.02 is 0.22 of the loop from 0.8, but 0.28 from 0.3.
        Assert.Equal(0.8, hit.Percent, 1e-9);
    }

    [Fact]
    public void LongTrackProjectionMatchesBruteForce()
    {
        var pts = new Vector3[2000];
        // The fixed seed repeats the same track and queries on each run. The heading turns at most
        // 0.2 radians per 5-unit step, a bend radius of about 25, well above the side offset of up
        // to 4.
        var rng = new Random(7);
        float heading = 0;
        var p = Vector3.Zero;
        for (int i = 0; i < pts.Length; i++)
        {
            heading += (float)(rng.NextDouble() - 0.5) * 0.4f;
            p += new Vector3(MathF.Sin(heading), -0.3f, MathF.Cos(heading)) * 5f;
            pts[i] = p;
        }
        var g = Build(false, pts);
        var hit = new SplineSample();
        for (int k = 0; k < 40; k++)
        {
            double percent = rng.NextDouble();
            var at = new SplineSample();
            g.Evaluate(percent, ref at);
            var q = at.OffsetPosition((float)(rng.NextDouble() * 8 - 4), (float)rng.NextDouble() * 3);
            g.Project(q, ref hit, 0, 1);
            // Compared in units, not percent: the track is over 10,000 units long, so 0.02 units
            // is about 2e-6 of percent.
            Assert.Equal(percent * g.Length, hit.Percent * g.Length, 0.02);
        }
    }
}
