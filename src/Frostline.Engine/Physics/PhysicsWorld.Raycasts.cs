using System.Numerics;

namespace Frostline.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> scratchHits = new();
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
        var inv = Aabb.Reciprocal(direction);
        float best = maxDistance;
        bool found = false;
        for (int layer = 0; layer < buckets.Length; layer++)
        {
            if ((layerMask & (1 << layer)) == 0) continue;
            var bucket = buckets[layer];
            for (int i = 0; i < bucket.Count; i++)
            {
                var c = bucket[i];
                if (!Castable(c, layerMask, hitTriggers) || !c.Bounds.IntersectRay(origin, direction, inv, best)) continue;
                if (!c.RaycastShape(origin, direction, best, out float t, out var normal) || (found && t >= best)) continue;
                best = t;
                found = true;
                hit = new RaycastHit(c, origin + direction * t, normal, t);
            }
        }
        return found;
    }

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
