/*
 * Checks the Spline component in a scene: points are given in the track object's local space, and
 * everything read back is in world space. MakeTrack puts a spline on a new object and sets its
 * points; tests then move that object, its parent or the points and read the curve again with no
 * explicit rebuild call. Straight tracks along Z are used where possible, so lengths and percents
 * can be worked out by hand.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Splines;

public class SplineComponentTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    private static Spline MakeTrack(params Vector3[] localPoints)
    {
        var spline = new SceneObject("Track").AddComponent<Spline>();
        spline.SetPoints(localPoints);
        return spline;
    }

    [Fact]
    public void PointsAreLocalToTheTrackObjectAndEvaluatedInTheWorld()
    {
        _ = new HeadlessHost();
        var spline = MakeTrack(new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        var root = new SceneObject("Level");
        root.Transform.Position = new Vector3(5, 2, 0);
        spline.Transform.SetParent(root.Transform, false);
        spline.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        spline.Transform.LocalScale = new Vector3(2, 2, 2);

        // The local length of 10 is doubled by the scale.
        Assert.Equal(20, spline.Length, 1e-4);
        // Halfway is local (0, 0, 5). Scaling makes it (0, 0, 10), the yaw of 90 degrees turns it
        // to (10, 0, 0), and the parent adds (5, 2, 0).
        Near(new Vector3(15, 2, 0), spline.EvaluatePosition(0.5));
        var s = spline.Evaluate(0.5);
        Near(Vector3.UnitX, s.Forward);
        Near(-Vector3.UnitZ, s.Right);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, spline.EvaluateRotation(0.25)));
    }

    [Fact]
    public void MovingAnyTransformAboveOrChangingPointsRebuildsTheCurve()
    {
        _ = new HeadlessHost();
        var spline = MakeTrack(new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        var root = new SceneObject("Level");
        spline.Transform.SetParent(root.Transform, false);
        Near(new Vector3(0, 0, 5), spline.EvaluatePosition(0.5));

        root.Transform.Position = new Vector3(0, 7, 0);
        Near(new Vector3(0, 7, 5), spline.EvaluatePosition(0.5));

        spline.AddPoint(new Vector3(0, 0, 30));
        Assert.Equal(30, spline.Length, 1e-3);

        // Index 2 is the point just added. Moving it from 30 back to 20 shortens the line, and its
        // roll has no effect on length.
        spline.SetPoint(2, new SplinePoint(new Vector3(0, 0, 20), roll: 10f));
        Assert.Equal(20, spline.Length, 1e-3);

        int before = spline.GeometryVersion;
        // Reading the version must not change it, or a cache comparing versions would rebuild for
        // nothing.
        Assert.Equal(before, spline.GeometryVersion);
        spline.Closed = true;
        Assert.NotEqual(before, spline.GeometryVersion);
    }

    [Fact]
    public void ProjectAndTravelAnswerInWorldSpace()
    {
        _ = new HeadlessHost();
        var spline = MakeTrack(new Vector3(0, 0, 0), new Vector3(0, 0, 40));
        spline.Transform.Position = new Vector3(100, 0, 0);

        var hit = spline.Project(new Vector3(103, 1, 10));
        // The nearest point on the line lies 10 units along a track of 40.
        Assert.Equal(0.25, hit.Percent, 1e-4);

        double p = spline.Travel(0.9, 10f, TravelDirection.Forward, out float moved);
        Assert.Equal(1.0, p);
        // Percent 0.9 is 36 units along, so only 4 of the requested 10 remain; an open track stops
        // at its end and reports the distance really covered.
        Assert.Equal(4f, moved, 1e-3f);
        Assert.Equal(0.5, spline.Travel(0.75, 10f, TravelDirection.Backward), 1e-6);
        Assert.Equal(10, spline.CalculateLength(0.25, 0.5), 1e-4);
    }

    [Fact]
    public void ClosedTrackTravelRunsOnThroughTheStart()
    {
        _ = new HeadlessHost();
        var spline = new SceneObject("Loop").AddComponent<Spline>();
        spline.SetPoints(GeometryFixtures.Ring(10));
        spline.Closed = true;

        float tenth = (float)(spline.Length / 10);
        double p = spline.Travel(0.95, tenth, TravelDirection.Forward, out float moved);
        // 0.95 plus a tenth is 1.05, which wraps to 0.05 on a closed track, and the full distance
        // counts as moved.
        Assert.Equal(0.05, p, 1e-5);
        Assert.Equal(tenth, moved);
        p = spline.TravelWithOffset(0.95, tenth, TravelDirection.Forward, new Vector3(-2, 0, 0), out moved);
        Assert.Equal(tenth, moved);
        // An offset of 2 to the left gives a radius of about 8 against 10. The same distance then
        // covers about 0.125 of the lap, ending near 0.075; the upper bound makes sure the result
        // has wrapped.
        Assert.True(p > 0.05 && p < 0.5, $"inside the ring a tenth of the centre length goes further: {p}");
    }
}
