namespace Frostline.Engine;

// Colliders that stay put (track pieces, valley, catch floor, scenery) are taken out of the step's
// gathering and sweep into a tree built once they have all settled, so a step costs what moves.
public sealed partial class PhysicsWorld
{
    // Steps a collider's shape must stay as it is before it rests: long enough that something
    // moved now and then is not taken in and out of the tree all the time.
    internal const int StepsBeforeRest = 8;

    private readonly List<Collider> movers = new();
    private readonly RestingTree resting = new();
    // Resting colliders whose shape comes from data that can change behind their back (a shared
    // mesh): looked at before each step and each ray, and woken when their source changed.
    private readonly List<Collider> watched = new();
    // Of each layer's bucket, how many are at rest: a ray skips the buckets whose every collider the tree holds.
    private readonly int[] restingOnLayer = new int[LayerCollisionMatrix.LayerCount];
    private int restBodyVersion;
    private int restLayersVersion;

    /// <summary>Colliders at rest in the tree now (for tests and diagnostics).</summary>
    public int RestingColliderCount => resting.Live;

    /// <summary>Times the tree of resting colliders was built (for tests and diagnostics).</summary>
    public int RestingTreeBuilds => resting.Builds;

    /// <summary>Takes a resting collider back among the moving ones, with its pairs; they are offered again from the next step.</summary>
    internal void WakeUp(Collider c)
    {
        if (c.WatchesSource) watched.Remove(c);
        restingOnLayer[c.BucketLayer]--;
        resting.Leave(c);
        c.Transform.RestingColliders--;
        c.StillSteps = 0;
        c.MoverIndex = movers.Count;
        movers.Add(c);
        for (int i = restingPairs.Count - 1; i >= 0; i--)
        {
            ref readonly var p = ref pairStates[restingPairs[i]];
            if (ReferenceEquals(p.Lo, c) || ReferenceEquals(p.Hi, c)) MovePair(restingPairs, movingPairs, i);
        }
    }

    /// <summary>A transform with resting colliders changed (moved, or something above it did).</summary>
    internal void TransformMoved(Transform t)
    {
        var list = t.SceneObject.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider { RestSlot: >= 0 } c) WakeUp(c);
    }

    // What a resting collider was taken in with may no longer hold: a body arrived above it (its
    // pairs with that body's colliders must go), or the layer matrix changed.
    private void CheckRestingStillHold()
    {
        WakeChangedSources();
        if (layers.Version != restLayersVersion)
        {
            restLayersVersion = layers.Version;
            WakeAll();
        }
        if (bodyVersion == restBodyVersion) return;
        restBodyVersion = bodyVersion;
        for (int s = 0; s < resting.SlotCount; s++)
            if (resting.Owner(s) is { } c && c.BodyIdFor(bodyVersion) != 0) WakeUp(c);
    }

    private void WakeChangedSources()
    {
        for (int i = watched.Count - 1; i >= 0; i--)
            if (watched[i].ShapeSourceChanged()) WakeUp(watched[i]);
    }

    private void WakeAll()
    {
        for (int s = 0; s < resting.SlotCount; s++)
            if (resting.Owner(s) is { } c) WakeUp(c);
    }

    // After the step's pairs are settled: the gathered movers whose shapes have stayed put long
    // enough, with no body above them, come to rest.
    private void BringToRest(int gathered)
    {
        for (int i = 0; i < gathered; i++)
        {
            var c = proxyOwners[i];
            if (c.ShapeStamp == c.StampSeen) c.StillSteps++;
            else
            {
                c.StampSeen = c.ShapeStamp;
                c.StillSteps = 0;
            }
            if (c.StillSteps >= StepsBeforeRest && c.BodyIdFor(bodyVersion) == 0) resting.Arrive(c);
        }
        bool arrivals = resting.HasArrivals;
        if (!arrivals && (resting.Gone < 32 || resting.Gone < resting.Live)) return;
        restBodyVersion = bodyVersion;
        restLayersVersion = layers.Version;
        resting.Rebuild();
        if (!arrivals) return;
        for (int i = movers.Count - 1; i >= 0; i--)
        {
            var c = movers[i];
            if (c.RestSlot < 0) continue;
            RemoveAt(movers, i, static (x, k) => x.MoverIndex = k);
            c.MoverIndex = -1;
            c.Transform.RestingColliders++;
            restingOnLayer[c.BucketLayer]++;
            if (c.WatchesSource) watched.Add(c);
        }
        for (int i = movingPairs.Count - 1; i >= 0; i--)
        {
            ref readonly var p = ref pairStates[movingPairs[i]];
            if (p.Lo.RestSlot >= 0 && p.Hi.RestSlot >= 0) MovePair(movingPairs, restingPairs, i);
        }
    }
}
