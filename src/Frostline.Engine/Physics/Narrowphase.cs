namespace Frostline.Engine;

/// <summary>Exact overlap of two colliders' current world shapes, by shape pair.</summary>
internal static class Narrowphase
{
    public static bool Overlap(Collider a, Collider b)
    {
        int witness = -1;
        return Overlap(a, b, ref witness);
    }

    /// <summary>
    /// The same test with a mesh pair's witness triangle: the one that touched last time is tried
    /// first and the one touching now is kept (-1 when none is known).
    /// </summary>
    public static bool Overlap(Collider a, Collider b, ref int witness) => (a, b) switch
    {
        (BoxCollider x, BoxCollider y) => Overlaps.Test(x.WorldBox, y.WorldBox),
        (BoxCollider x, SphereCollider y) => Overlaps.Test(x.WorldBox, y.WorldSphere),
        (SphereCollider x, BoxCollider y) => Overlaps.Test(y.WorldBox, x.WorldSphere),
        (SphereCollider x, SphereCollider y) => Overlaps.Test(x.WorldSphere, y.WorldSphere),
        (MeshCollider m, BoxCollider y) => m.Touches(y.WorldBox, ref witness),
        (BoxCollider y, MeshCollider m) => m.Touches(y.WorldBox, ref witness),
        (MeshCollider m, SphereCollider y) => m.Touches(y.WorldSphere, ref witness),
        (SphereCollider y, MeshCollider m) => m.Touches(y.WorldSphere, ref witness),
        (MeshCollider m, MeshCollider n) => m.Touches(n),
        _ => a.Bounds.Overlaps(b.Bounds),
    };
}
