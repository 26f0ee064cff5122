/*
 * Checks moving along a SplineGeometry by distance, both on the curve itself and on a path offset
 * from it. Both travel methods take a start percent, a distance, a direction sign and a range, and
 * return the new percent together with the distance really covered. A straight line gives numbers
 * that can be checked by hand, rings cover wrapping and offsets, and OffsetPathLength measures the
 * offset path separately by sampling it.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Splines.GeometryFixtures;

namespace Frostline.Engine.Tests.Splines;

public class SplineGeometryTravelTests
{
    /// <summary>
    /// At 20 units long, one unit is 0.05 of percent: 5 units from 0 reach 0.25, while 5 units from
    /// 0.9 stop at 1 after 2.
    /// </summary>
    private static readonly SplineGeometry Line = Build(false, new Vector3(0, 0, 0), new Vector3(0, 0, 20));

    [Theory]
    [InlineData(0.0, 5f, 1, 0.25, 5f)]
    [InlineData(0.5, 5f, -1, 0.25, 5f)]
    [InlineData(0.9, 5f, 1, 1.0, 2f)]
    [InlineData(0.1, 5f, -1, 0.0, 2f)]
    [InlineData(1.0, 5f, 1, 1.0, 0f)]
    [InlineData(0.3, 0f, 1, 0.3, 0f)]
    [InlineData(0.3, -4f, 1, 0.3, 0f)]
    public void TravelMovesByDistanceAndStopsAtTheEnds(double start, float distance, int sign, double expected, float expectedMoved)
    {
        // The sign alone picks the direction; a negative distance stays put instead of turning
        // round.
        double p = Line.Travel(start, distance, sign, 0, 1, false, out float moved);
        Assert.Equal(expected, p, 1e-6);
        Assert.Equal(expectedMoved, moved, 1e-4f);
    }

    [Fact]
    public void MovedEqualsTheRequestedDistanceExactlyWhenNothingStopsIt()
    {
        double p = 0;
        for (int i = 0; i < 60; i++)
        {
            p = Line.Travel(p, 0.3f, 1, 0, 1, false, out float moved);
            // Compared without tolerance: an unstopped move must return the request itself, not a
            // value worked back from percents, so a caller can test moved against the request to
            // detect a stop.
            Assert.Equal(0.3f, moved);
        }
        // Sixty steps of 0.3 use 18 of the 20 units, so a request for 3 is cut to about 2.
        Line.Travel(p, 3f, 1, 0, 1, false, out float last);
        Assert.True(last < 3f);
    }

    [Fact]
    public void TravelStopsAtTheEdgesOfARange()
    {
        double p = Line.Travel(0.3, 10f, 1, 0.2, 0.6, false, out float moved);
        Assert.Equal(0.6, p, 1e-9);
        Assert.Equal(6f, moved, 1e-4f);
        // The start of 0.05 lies below the range, so the answer is brought up to its lower edge.
        Assert.Equal(0.2, Line.Travel(0.05, 1f, -1, 0.2, 0.6, false, out _), 1e-9);
    }

    [Fact]
    public void ClosedCurveTravelWrapsThroughTheStart()
    {
        var ring = Build(true, Ring(10));
        double p = ring.Travel(0.95, (float)(ring.Length * 0.1), 1, 0, 1, true, out float moved);
        // 0.95 + 0.1 passes 1 and wraps to 0.05; below, 0.05 - 0.15 wraps back to 0.9.
        Assert.Equal(0.05, p, 1e-6);
        Assert.Equal((float)(ring.Length * 0.1), moved);
        Assert.Equal(0.9, ring.Travel(0.05, (float)(ring.Length * 0.15), -1, 0, 1, true, out _), 1e-6);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-3f)]
    public void TravelWithOffsetCoversTheOffsetPathLength(float side)
    {
        // On a counter-clockwise ring the right-hand side is outward, so the offset path has radius 10 + side.
        var ring = Build(true, Ring(10, 32));
        var offset = new Vector3(side, 0.5f, 0);
        double start = 0.1;
        double p = ring.TravelWithOffset(start, 12f, 1, offset, 0, 1, true, out float moved);

        Assert.Equal(12f, moved);
        Assert.Equal(12.0, OffsetPathLength(ring, start, p, offset), 1e-3);
        double plain = ring.Travel(start, 12f, 1, 0, 1, true, out _);
        // The same 12 units advance the percent by 10/12 of the plain amount at side 2 and by 10/7
        // at side -3. Neither move passes 1, so plain subtraction is enough.
        Assert.Equal((plain - start) * 10 / (10 + side), p - start, 1e-3);
    }

    [Fact]
    public void TravelWithOffsetStopsAtTheEndAndReportsTheOffsetDistance()
    {
        var g = Build(false, WindingTrack());
        var offset = new Vector3(1.5f, 0, 0);
        double p = g.TravelWithOffset(0.95, 1000f, 1, offset, 0, 1, false, out float moved);
        Assert.Equal(1.0, p);
        // The reported distance is measured on the offset path, not on the centre curve.
        Assert.Equal(OffsetPathLength(g, 0.95, 1.0, offset), moved, 1e-3);

        Assert.Equal(1.0, g.TravelWithOffset(1.0, 5f, 1, offset, 0, 1, false, out float none));
        Assert.Equal(0f, none);
    }

    private static double OffsetPathLength(SplineGeometry g, double from, double to, Vector3 offset)
    {
        var s = new SplineSample();
        double sum = 0;
        Vector3 prev = default;
        // Adds up 4,000 short chords; the first sample only sets prev. There is no wrapping here,
        // so the stretch must not cross the start of a loop.
        for (int i = 0; i <= 4000; i++)
        {
            g.Evaluate(from + (to - from) * i / 4000, ref s);
            var pos = s.OffsetPosition(offset.X, offset.Y);
            if (i > 0) sum += Vector3.Distance(prev, pos);
            prev = pos;
        }
        return sum;
    }
}
