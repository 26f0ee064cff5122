using System.Numerics;

namespace Frostline.Engine.Tests.Physics;

[Collection(AllocationCollection.Name)]
public class ContactPassAllocationTests
{
    /// <summary>
    /// A mover that first overlaps one resting box, then, in a later step, every one of them, and a
    /// ray that crosses them all: how many the tree answers with must not make the step allocate
    /// (the first crowded answer of a race once did, deep into it).
    /// </summary>
    [Fact]
    public void A_mover_over_many_resting_colliders_and_a_ray_through_them_allocate_nothing()
    {
        const int pieces = 40;
        var scene = new PhysicsScene();
        // Objects with no behaviour: nothing is told, so the pass is all there is to count.
        for (int i = 0; i < pieces; i++) Plain(new Vector3(i * 2, 0, 0)).Size = Vector3.One;
        var mover = Plain(new Vector3(0, 0, 0));
        mover.IsTrigger = true;
        mover.Size = new Vector3(0.5f, 0.5f, 0.5f);

        // The pieces come to rest; the mover touches one at a time, and a short ray finds one.
        for (int step = 0; step < PhysicsWorld.StepsBeforeRest + 4; step++)
        {
            mover.SceneObject.Transform.Position = new Vector3(step % 3 * 2, 0, 0.001f * step);
            scene.Step();
            Assert.True(scene.Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out _, maxDistance: 6));
        }
        Assert.Equal(pieces, scene.Physics.RestingColliderCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        mover.Size = new Vector3(pieces * 2 + 2, 1, 1);
        for (int step = 0; step < 3; step++)
        {
            mover.SceneObject.Transform.Position = new Vector3(pieces - 1, 0, 0.001f * step);
            scene.Step();
            scene.Physics.Raycast(new Vector3(pieces * 2 + 5, 0, 0), -Vector3.UnitX, out var hit, maxDistance: pieces * 3);
            Assert.Equal(pieces * 2 + 5 - (pieces - 1) * 2 - 0.5f, hit.Distance, 3);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static BoxCollider Plain(Vector3 at)
    {
        var o = new SceneObject("piece");
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>();
    }
}
