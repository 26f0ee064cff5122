namespace Frostline.Engine;

/// <summary>Exact overlap of two colliders' current world shapes, by shape pair.</summary>
internal static class Narrowphase
{
    public static bool Overlap(Collider a, Collider b) => (a, b) switch
    {
        (BoxCollider x, BoxCollider y) => Overlaps.Test(x.WorldBox, y.WorldBox),
        (BoxCollider x, SphereCollider y) => Overlaps.Test(x.WorldBox, y.WorldSphere),
        (SphereCollider x, BoxCollider y) => Overlaps.Test(y.WorldBox, x.WorldSphere),
        (SphereCollider x, SphereCollider y) => Overlaps.Test(x.WorldSphere, y.WorldSphere),
        (MeshCollider m, BoxCollider y) => m.Touches(y.WorldBox),
        (BoxCollider y, MeshCollider m) => m.Touches(y.WorldBox),
        (MeshCollider m, SphereCollider y) => m.Touches(y.WorldSphere),
        (SphereCollider y, MeshCollider m) => m.Touches(y.WorldSphere),
        (MeshCollider m, MeshCollider n) => m.Touches(n),
        _ => a.Bounds.Overlaps(b.Bounds),
    };
}
