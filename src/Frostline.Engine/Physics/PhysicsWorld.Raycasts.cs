using System.Numerics;

namespace Frostline.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> scratchHits = new();
    private readonly List<Collider> rayCandidates = new();
    private readonly List<int> rayRestingHits = new();
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// The nearest collider hit by a ray within <paramref name="maxDistance"/>, on the layers of
    /// <paramref name="layerMask"/>. Triggers are skipped unless <paramref name="hitTriggers"/>.
    /// A ray of length 0 (zero distance or zero direction) finds nothing, and a ray that starts
    /// inside a box or ball does not hit that shape.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool hitTriggers = false)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance)) return false;
        BucketNewColliders();
        // The tree's boxes must be those of the shapes now.
        WakeChangedSources();
        var inv = Aabb.Reciprocal(direction);
        GatherRayCandidates(origin, direction, inv, maxDistance, layerMask, hitTriggers);
        // Tried in the order of a walk through every layer's bucket, so of two hits at one distance
        // the same one wins as when every collider of the layers was tried.
        float best = maxDistance;
        bool found = false;
        foreach (var c in rayCandidates)
        {
            if (!Castable(c, layerMask, hitTriggers) || !c.Bounds.IntersectRay(origin, direction, inv, best)) continue;
            if (!c.RaycastShape(origin, direction, best, out float t, out var normal) || (found && t >= best)) continue;
            best = t;
            found = true;
            hit = new RaycastHit(c, origin + direction * t, normal, t);
        }
        rayCandidates.Clear();
        return found;
    }

    // Those at rest come from the tree; the rest from the buckets of the ray's layers that hold
    // any collider not at rest (the riders' layers are seldom among a ground probe's). Both are
    // supersets of what the exact loop accepts.
    private void GatherRayCandidates(Vector3 origin, Vector3 direction, Vector3 inv, float maxDistance, int layerMask, bool hitTriggers)
    {
        rayCandidates.Clear();
        resting.QueryRay(origin, direction, inv, maxDistance, (uint)layerMask, hitTriggers, rayRestingHits);
        foreach (int slot in rayRestingHits) rayCandidates.Add(resting.Owner(slot)!);
        for (int layer = 0; layer < buckets.Length; layer++)
        {
            var bucket = buckets[layer];
            if ((layerMask & (1 << layer)) == 0 || bucket.Count == restingOnLayer[layer]) continue;
            foreach (var c in bucket)
                if (c.RestSlot < 0 && Castable(c, layerMask, hitTriggers) && c.Bounds.IntersectRay(origin, direction, inv, maxDistance))
                    rayCandidates.Add(c);
        }
        // Few candidates: an insertion sort by (layer, place in the layer's bucket).
        for (int i = 1; i < rayCandidates.Count; i++)
        {
            var c = rayCandidates[i];
            long key = BucketKey(c);
            int j = i - 1;
            for (; j >= 0 && BucketKey(rayCandidates[j]) > key; j--) rayCandidates[j + 1] = rayCandidates[j];
            rayCandidates[j + 1] = c;
        }
    }

    private static long BucketKey(Collider c) => ((long)c.BucketLayer << 32) | (uint)c.BucketIndex;

    /// <summary>Every collider the ray hits, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!PrepareRay(ref direction, maxDistance)) return 0;
        BucketNewColliders();
        var inv = Aabb.Reciprocal(direction);
        for (int layer = 0; layer < buckets.Length; layer++)
        {
            if ((layerMask & (1 << layer)) == 0) continue;
            foreach (var c in buckets[layer])
            {
                if (!Castable(c, layerMask, hitTriggers) || !c.Bounds.IntersectRay(origin, direction, inv, maxDistance)) continue;
                if (c.RaycastShape(origin, direction, maxDistance, out float t, out var normal))
                    results.Add(new RaycastHit(c, origin + direction * t, normal, t));
            }
        }
        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>Every collider the ray hits, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool hitTriggers = false)
    {
        RaycastAll(origin, direction, scratchHits, maxDistance, layerMask, hitTriggers);
        var array = scratchHits.ToArray();
        scratchHits.Clear();
        return array;
    }

    // Judged by its object's layer now, in case the object changed layer since it was bucketed.
    // The trigger flag comes first: most colliders a ground probe passes are trigger volumes, and
    // the flag is on the collider itself while the other tests reach into its object.
    private static bool Castable(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && c.TakesPart && (layerMask & (1 << LayerOf(c))) != 0;

    /// <summary>Normalises the direction; false for a ray that cannot hit anything.</summary>
    internal static bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        if (!(maxDistance > 0f)) return false;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len)) return false;
        direction /= len;
        return true;
    }
}
