/*
 * Checks which overlapping colliders are reported to each other, in what order behaviours are
 * told, and that the count stays right in a crowded world. Each test places named shapes in its
 * own PhysicsScene, steps it, and reads the ContactLog of one side or the number of touching
 * pairs. Log counts add up over the whole test, so a pair that parts and meets again counts two.
 * Changes to layers or bodies take effect only through a later step.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Physics.PhysicsScene;

namespace Frostline.Engine.Tests.Physics;

public class ContactFilterTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void IgnoredLayerPairsStayQuietUntilRestored()
    {
        int track = LayerMask.NameToLayer("Track"), player = LayerMask.NameToLayer("Player");
        var pad = Box("pad", Vector3.Zero, trigger: true, layer: track);
        var rider = Box("rider", Vector3.Zero, layer: player);
        var bystander = Box("bystander", Vector3.Zero);
        // The Engine prefix is needed because plain Physics would mean this test namespace. The
        // pair is set as player and track but read back as track and player, so the order of the
        // layers must not matter.
        Engine.Physics.IgnoreLayerCollision(player, track);
        Assert.True(scene.Physics.GetIgnoreLayerCollision(track, player));

        scene.Step(2);
        Assert.Equal(0, Log(pad).Count("rider"));
        Assert.Equal(1, Log(pad).Count("bystander"));

        Engine.Physics.IgnoreLayerCollision(player, track, false);
        scene.Step();
        // Neither shape has moved, so restoring the layers alone must bring the contact up.
        Assert.Equal(1, Log(pad).Count("rider"));
    }

    [Fact]
    public void CollidersOfOneObjectOrOneBodyNeverTouchEachOther()
    {
        var rider = Box("rider", Vector3.Zero);
        rider.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        var sameObject = rider.SceneObject.AddComponent<SphereCollider>();
        sameObject.IsTrigger = true;
        var back = Box("back", Vector3.Zero, trigger: true);
        back.Transform.SetParent(rider.Transform);
        var stranger = Box("stranger", Vector3.Zero);

        scene.Step(2);
        var riderLog = Log(rider);
        Assert.Equal(0, riderLog.Count("rider"));
        Assert.Equal(0, riderLog.Count("back"));
        // The child has no body of its own and takes its parent's, which is what puts the two in
        // one group.
        Assert.Same(rider.AttachedBody, back.AttachedBody);
        // Both of the rider's triggers meet the stranger, so it hears from each once.
        Assert.Equal(1, Log(stranger).Count("back"));
        // Box and sphere share the name rider, yet the count is one: the solid box adds no entry
        // against the solid stranger.
        Assert.Equal(1, Log(stranger).Count("rider"));
    }

    [Fact]
    public void AddingOrRemovingABodyRegroupsCollidersAlreadyInContact()
    {
        // Another rider's body means pairs are looked up (and remembered) from the first pass.
        Box("other", new Vector3(50, 0, 0)).SceneObject.AddComponent<Rigidbody>();
        var rider = Box("rider", Vector3.Zero);
        var back = Box("back", Vector3.Zero, trigger: true);
        back.Transform.SetParent(rider.Transform);
        scene.Step();
        Assert.Equal(1, Log(rider).Count("back"));

        // The new body takes in both colliders, so their running contact ends without any
        // movement. Destroying it splits them again, and the second report raises the count from 1
        // to 2.
        var body = rider.SceneObject.AddComponent<Rigidbody>();
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount);

        SceneObject.Destroy(body);
        scene.Step(2);
        Assert.Equal(2, Log(rider).Count("back"));
    }

    [Fact]
    public void ABehaviourIsStartedBeforeItsFirstContactAndDisabledOnesAreNotTold()
    {
        var zone = Box("zone", Vector3.Zero, trigger: true);
        var zoneLog = Log(zone);
        var muted = zone.SceneObject.AddComponent<ContactLog>();
        muted.Enabled = false;
        // This step starts the zone before the rider exists. The rider must then fit its own Start
        // and first contact into a single step, in that order.
        scene.Step();

        var rider = Ball("rider", Vector3.Zero);
        var riderLog = Log(rider);
        scene.Step();
        Assert.Equal(new[] { "Start", "zone" }, riderLog.Seen);
        Assert.Equal(new[] { "Start", "rider" }, zoneLog.Seen);
        Assert.Empty(muted.Seen);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOtherSideIsStillTold()
    {
        var zone = Box("zone", Vector3.Zero, trigger: true);
        Log(zone).OnEnter = _ => throw new InvalidOperationException("boom");
        var rider = Ball("rider", Vector3.Zero);
        scene.Step();
        Assert.Equal(1, Log(rider).Count("zone"));
        Assert.Contains(scene.Host.World.Log.Entries, e => e.Text.Contains("boom"));
    }

    [Fact]
    public void AThousandMovingRidersOnALongTrackFindTheirPadsAndEachOther()
    {
        // A wide field exercises the broad phase the way a race does: riders strung along Z.
        var riders = new List<BoxCollider>();
        // Five lanes reach from x 0 to 6 and the riders stand 3 apart along Z, so none touch at
        // first; the pad at x 20 is clear of every lane.
        for (int i = 0; i < 1000; i++)
            riders.Add(Box($"r{i}", new Vector3(i % 5 * 1.5f, 0, i * 3f), trigger: true));
        var pad = Box("pad", new Vector3(20f, 0, 2100f));
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount);

        foreach (var r in riders) r.Transform.Position += new Vector3(0, 0, 1f);
        // Neighbours 3 apart now still miss; move every tenth onto the next one.
        for (int i = 0; i < 1000; i += 10) riders[i].Transform.Position = riders[i + 1].Transform.Position + new Vector3(0.5f, 0, 0);
        // Rider 500 was one of the 100 moved onto a neighbour. Taking it to the pad leaves 99
        // rider pairs plus one pad pair, so the total is still 100.
        riders[500].Transform.Position = pad.Transform.Position;
        scene.Step();
        Assert.Equal(100, scene.Physics.TouchingPairCount);
        Assert.Equal(1, Log(pad).Count("r500"));
    }
}
