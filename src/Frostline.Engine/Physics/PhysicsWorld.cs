namespace Frostline.Engine;

/// <summary>
/// The physics of one world: every live collider, the layer collision matrix, the contact pass
/// run each fixed step and ray casts. Colliders are also kept in one bucket per layer so a ray
/// with a narrow mask (a ground probe looking only at the track) skips every rider.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<Collider>[] buckets = new List<Collider>[LayerCollisionMatrix.LayerCount];
    private readonly LayerCollisionMatrix layers = new();
    private readonly List<Collider> unbucketed = new();
    private int bodyCount;
    private int bodyVersion;
    private int registrations;

    public PhysicsWorld()
    {
        for (int i = 0; i < buckets.Length; i++) buckets[i] = new List<Collider>();
    }

    /// <summary>Colliders currently registered (live objects that have been active at least once).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Stops (or, with false, restores) contacts between two layers; symmetric.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => layers.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !layers.Collides(layerA, layerB);

    /// <summary>Moves an object's colliders to the ray bucket of its new layer; for the layer setter to call.</summary>
    internal void OnLayerChanged(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
            if (c is Collider col && col.RegistryIndex >= 0)
            {
                if (col.RestSlot >= 0) WakeUp(col);
                MoveToBucket(col, LayerOf(col));
            }
    }

    internal void BodyAdded()
    {
        bodyCount++;
        bodyVersion++;
    }

    internal void BodyRemoved()
    {
        bodyCount--;
        bodyVersion++;
    }

    internal void HierarchyChanged() => bodyVersion++;

    internal void Register(Collider c)
    {
        if (c.RegistryIndex >= 0) return;
        c.RegistryIndex = colliders.Count;
        if (c.ContactOrder == 0) c.ContactOrder = ++registrations;
        colliders.Add(c);
        MakePairRoom();
        c.MoverIndex = movers.Count;
        c.StillSteps = 0;
        movers.Add(c);
        // Bucketed at the next query, so a layer set right after AddComponent is the one used.
        unbucketed.Add(c);
    }

    private void BucketNewColliders()
    {
        foreach (var c in unbucketed)
            if (c.RegistryIndex >= 0) MoveToBucket(c, LayerOf(c));
        unbucketed.Clear();
    }

    internal void Unregister(Collider c)
    {
        if (c.RegistryIndex < 0) return;
        if (c.RestSlot >= 0) WakeUp(c);
        RemoveAt(movers, c.MoverIndex, static (x, i) => x.MoverIndex = i);
        c.MoverIndex = -1;
        RemoveAt(colliders, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        c.RegistryIndex = -1;
        if (c.BucketLayer >= 0) RemoveAt(buckets[c.BucketLayer], c.BucketIndex, static (x, i) => x.BucketIndex = i);
        c.BucketLayer = c.BucketIndex = -1;
    }

    private void MoveToBucket(Collider c, int layer)
    {
        if (c.BucketLayer == layer) return;
        if (c.BucketLayer >= 0) RemoveAt(buckets[c.BucketLayer], c.BucketIndex, static (x, i) => x.BucketIndex = i);
        c.BucketLayer = layer;
        c.BucketIndex = buckets[layer].Count;
        buckets[layer].Add(c);
    }

    // Swap-remove keeps removal O(1); the moved item learns its new slot.
    private static void RemoveAt(List<Collider> list, int index, Action<Collider, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    // Layers are 0..31; a stray value wraps instead of throwing in the middle of a step.
    private static int LayerOf(Collider c) => c.SceneObject.Layer & 31;
}
