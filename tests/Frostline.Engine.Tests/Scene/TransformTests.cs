/*
 * Checks transform arithmetic: a child's place under a moved and turned parent, conversion between
 * Euler angles and quaternions, and LookAt. Comparisons go through Near, which allows for
 * rounding. Tests that build scene objects create a HeadlessHost first.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Engine.Tests.Scene;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentAndKeepsWorldPlaceWhenReparented()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c");
        // False keeps the local values as they are; the later SetParent(null) uses the default,
        // which keeps the world place.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // A yaw of 90 degrees turns local +Z into world +X, so (0, 0, 1) lands one unit beyond the
        // parent's x of 10.
        Near(new Vector3(11, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        child.Transform.SetParent(null);
        Near(new Vector3(11, 0, 0), child.Transform.Position);
        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(11, 0, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, 200, 10)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // Rotations are compared, not angles, since different angles can describe the same
        // rotation. The absolute value is needed because q and -q are the same one too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void LookAtPointsForwardAtTarget()
    {
        _ = new HeadlessHost();
        var o = new SceneObject("cam");
        o.Transform.Position = new Vector3(0, 5, -10);
        o.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), o.Transform.Forward);
        Assert.True(o.Transform.Right.X > 0.99f);
    }
}
