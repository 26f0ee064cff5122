/*
 * Checks when trigger contacts are reported and for which shapes. Each test places colliders, runs
 * fixed steps and then reads the ContactLog that the builders attach to each object, counting
 * entries by the other object's name. Contacts are worked out during a step, so a change of
 * position or state needs one before the logs can show it. The first tests cover the life of a
 * contact and the later ones the exact shape checks behind the bounds.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Physics.PhysicsScene;

namespace Frostline.Engine.Tests.Physics;

public class TriggerContactTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void EnterIsToldOncePerOverlapBeginToBothSidesAndAgainAfterSeparating()
    {
        var pad = Box("pad", Vector3.Zero, trigger: true);
        var rider = Box("rider", new Vector3(5, 0, 0));
        var padLog = Log(pad);
        var riderLog = Log(rider);

        scene.Step();
        Assert.Equal(0, padLog.Count("rider"));

        rider.Transform.Position = new Vector3(0.6f, 0, 0);
        // Unit boxes 0.6 apart overlap, and staying so for four steps must still give one entry on
        // each side.
        scene.Step(4);
        Assert.Equal(1, padLog.Count("rider"));
        Assert.Equal(1, riderLog.Count("pad"));

        rider.Transform.Position = new Vector3(3, 0, 0);
        // This step lets the world see the boxes apart. Without it, going from 0.6 to -0.6 would
        // look like one unbroken overlap.
        scene.Step();
        rider.Transform.Position = new Vector3(-0.6f, 0, 0);
        scene.Step(3);
        Assert.Equal(2, padLog.Count("rider"));
        Assert.Equal(2, riderLog.Count("pad"));
    }

    [Fact]
    public void PairsWithoutATriggerAreNotReported()
    {
        var a = Box("a", Vector3.Zero);
        var b = Ball("b", new Vector3(0.3f, 0, 0));
        scene.Step(2);
        // The "Start" entry shows that the log was running, so the absence of anything else means
        // no contact was told.
        Assert.Equal(new[] { "Start" }, Log(a).Seen);
        Assert.Equal(new[] { "Start" }, Log(b).Seen);
        Assert.Equal(0, scene.Physics.TouchingPairCount);
    }

    public enum Switch { ColliderDisabled, ObjectInactive, ParentInactive }

    [Theory]
    [InlineData(Switch.ColliderDisabled)]
    [InlineData(Switch.ObjectInactive)]
    [InlineData(Switch.ParentInactive)]
    public void SwitchedOffCollidersTakeNoPartUntilSwitchedBackOn(Switch how)
    {
        var zone = Box("zone", Vector3.Zero, trigger: true);
        var parent = new SceneObject("parent");
        var rider = Box("rider", Vector3.Zero);
        rider.Transform.SetParent(parent.Transform);
        var log = Log(zone);
        // Reduces the three ways of switching off to one call, so all run through the same
        // sequence. The parent case leaves the rider's own flags alone and acts only through its
        // ancestor.
        Action<bool> set = how switch
        {
            Switch.ColliderDisabled => on => rider.Enabled = on,
            Switch.ObjectInactive => on => rider.SceneObject.SetActive(on),
            _ => on => parent.SetActive(on),
        };

        set(false);
        scene.Step(2);
        Assert.Equal(0, log.Count("rider"));

        set(true);
        scene.Step(2);
        Assert.Equal(1, log.Count("rider"));

        // Switching off ends the overlap, so switching on again is a new beginning.
        set(false);
        // The step has to run while the rider is off, or the world would never see the overlap
        // end.
        scene.Step();
        set(true);
        scene.Step();
        Assert.Equal(2, log.Count("rider"));
    }

    [Fact]
    public void ObjectDestroyedInContactDropsOutAndANewcomerIsToldAfresh()
    {
        var zone = Box("zone", Vector3.Zero, trigger: true);
        var log = Log(zone);
        var first = Ball("first", Vector3.Zero);
        // The rider removes itself from inside its own contact handler.
        Log(first).OnEnter = _ => SceneObject.Destroy(first.SceneObject);
        // Destroying one side during the report must not lose the zone's entry or add a second
        // one, and later steps must leave neither the pair nor the collider behind.
        scene.Step(3);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, log.Count("first"));
        Assert.Equal(0, scene.Physics.TouchingPairCount);
        Assert.Equal(1, scene.Physics.ColliderCount);

        // Placed where the destroyed ball was, so any state left over from that contact could hide
        // this one.
        var second = Ball("second", Vector3.Zero);
        scene.Step(2);
        Assert.Equal(1, log.Count("second"));
        Assert.Equal(1, log.Count("first"));
    }

    /// <summary>
    /// The zone reaches 0.5 from the origin. Turned 45 degrees, a unit box reaches 0.707, so 1.15
    /// is within 0.5 + 0.707 = 1.207. In the corner case the bounds overlap, as 1.1 - 0.707 is
    /// below 0.5, but along the diagonal the centres are 1.556 apart and the shapes cover only
    /// 0.707 + 0.5. Scaling by 3 gives a reach of 1.5 + 0.5 = 2; flattening to half gives 0.25 +
    /// 0.5 = 0.75, short of 0.9.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, bool> BoxPlacements => new()
    {
        { "apart", new Vector3(1.6f, 0, 0), Vector3.Zero, Vector3.One, false },
        { "faces overlapping", new Vector3(0.9f, 0, 0), Vector3.Zero, Vector3.One, true },
        { "turned 45 reaches with its edge", new Vector3(1.15f, 0, 0), new Vector3(0, 45, 0), Vector3.One, true },
        { "turned 45 corner region only in bounds", new Vector3(1.1f, 1.1f, 0), new Vector3(0, 0, 45), Vector3.One, false },
        { "scaled up reaches", new Vector3(1.6f, 0, 0), Vector3.Zero, new Vector3(3, 1, 1), true },
        { "scaled flat misses", new Vector3(0, 0.9f, 0), Vector3.Zero, new Vector3(1, 0.5f, 1), false },
    };

    [Theory]
    [MemberData(nameof(BoxPlacements))]
    public void BoxesTouchOnlyWhereTheirTurnedAndScaledShapesDo(string name, Vector3 position, Vector3 euler, Vector3 scale, bool expected)
    {
        var zone = Box("zone", Vector3.Zero, trigger: true);
        var other = Box("other", position);
        other.Transform.LocalEulerAngles = euler;
        other.Transform.LocalScale = scale;
        scene.Step();
        Assert.True(expected == (Log(zone).Count("other") == 1), name);
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(-45f)]
    public void LongTurnedBoxTouchesOnlyWhenItsLengthPointsAtTheZone(float yaw)
    {
        // Whichever way the turn goes, one of the two yaws points the beam through the origin;
        // both leave its bounds overlapping the zone.
        var zone = Box("zone", Vector3.Zero, trigger: true);
        // The centre is 3.54 from the origin and the half length is 3, so the beam's end comes
        // within 0.54 of the origin if it points there, at about (0.38, 0, 0.38) inside the zone.
        var beam = Box("beam", new Vector3(2.5f, 0, 2.5f), new Vector3(6, 0.2f, 0.2f));
        beam.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var along = beam.Transform.TransformDirection(Vector3.UnitX);
        // The centre lies on the line x = z, so the beam passes through the origin when its
        // direction has equal X and Z. Reading this from the transform avoids assuming which way a
        // positive yaw turns.
        bool pointsAtOrigin = MathF.Abs(along.X - along.Z) < 0.01f;
        // Bounds must overlap for both yaws, otherwise the miss would prove nothing about the
        // exact shape test.
        Assert.True(beam.Bounds.Overlaps(zone.Bounds));

        scene.Step();
        Assert.Equal(pointsAtOrigin ? 1 : 0, Log(zone).Count("beam"));
    }

    public enum Shape { Box, Ball, Quad, UprightQuad }

    /// <summary>
    /// Most rows come in pairs just inside and just outside the limit. For the box and ball at
    /// (0.9, 0.9), the gap to the corner is sqrt(0.4² + 0.4²) = 0.566, more than the radius of 0.5.
    /// The last row swaps the roles, so the ball is the trigger and the mesh is not.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, Shape.Ball, 0.8f, 0f, true)]
    [InlineData(Shape.Box, Shape.Ball, 0.9f, 0.9f, false)]     // beside the corner, bounds overlap
    [InlineData(Shape.Ball, Shape.Ball, 0.95f, 0f, true)]
    [InlineData(Shape.Ball, Shape.Ball, 0.75f, 0.75f, false)]
    [InlineData(Shape.Quad, Shape.Ball, 0.5f, 0.4f, true)]
    [InlineData(Shape.Quad, Shape.Ball, 0.5f, 0.6f, false)]
    [InlineData(Shape.Quad, Shape.Box, 0.2f, 0.45f, true)]
    [InlineData(Shape.Quad, Shape.Box, 0.2f, 0.55f, false)]
    [InlineData(Shape.Quad, Shape.UprightQuad, 0.5f, 0f, true)]
    [InlineData(Shape.Quad, Shape.UprightQuad, 1.2f, 0f, false)]
    [InlineData(Shape.Ball, Shape.Quad, 0f, -0.3f, true)]
    public void ShapePairsTouchOnlyWhenTheShapesMeet(Shape triggerShape, Shape otherShape, float x, float y, bool expected)
    {
        var zone = Make(triggerShape, "zone", Vector3.Zero, true);
        Make(otherShape, "other", new Vector3(x, y, 0), false);
        scene.Step();
        Assert.Equal(expected ? 1 : 0, Log(zone).Count("other"));
    }

    /// <summary>
    /// Leans on the builders' default sizes, a unit box, a radius of 0.5 and a quad 2 wide; the
    /// offsets in the rows above depend on them.
    /// </summary>
    private static Collider Make(Shape s, string name, Vector3 at, bool trigger)
    {
        switch (s)
        {
            case Shape.Box: return Box(name, at, trigger: trigger);
            case Shape.Ball: return Ball(name, at, trigger: trigger);
            case Shape.Quad: return Quad(name, at, trigger: trigger);
            default:
                var q = Quad(name, at, half: 0.5f, trigger: trigger);
                // Stands the quad in the YZ plane, from -0.5 to 0.5 in height, so it cuts through
                // a flat quad at y = 0 whenever its x is within that quad's edge at 1.
                q.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                return q;
        }
    }
}
