using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// A triangle surface in the object's local space, for the track and other uneven ground. Ray
/// casts and closest points walk a bounding-volume tree of its triangles. Overlaps are tested
/// triangle by triangle against boxes, balls and other meshes, so the mesh is a surface, not a
/// solid: a shape wholly inside a closed mesh does not touch it.
/// </summary>
public sealed partial class MeshCollider : Collider
{
    private static readonly TriangleBvh Empty = new(Array.Empty<Vector3>(), Array.Empty<int>());
    private TriangleBvh bvh = Empty;
    private Mesh? sharedMesh;
    private int meshVersion;
    private Matrix4x4 toWorld = Matrix4x4.Identity;
    private Matrix4x4 toLocal = Matrix4x4.Identity;
    private bool invertible = true;

    public int TriangleCount => bvh.TriangleCount;

    /// <summary>
    /// A render mesh whose vertices and indices become the surface. Edits to the mesh are picked
    /// up when its version changes (<see cref="Mesh.MarkChanged"/>).
    /// </summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            bvh = value is null ? Empty : TreeOf(value);
            sharedMesh = value;
            meshVersion = value?.Version ?? 0;
            MarkShapeChanged();
        }
    }

    /// <summary>Uses these triangles (three indices each, local space); the arrays are copied.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        bvh = TreeOf(vertices, indices);
        sharedMesh = null;
        MarkShapeChanged();
    }

    internal TriangleBvh Tree => bvh;

    // A level is built afresh for every race from the same track meshes, and building their trees
    // was most of a level's build. A tree is kept per mesh and used again while the mesh still
    // holds exactly the triangles it was built from.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, TriangleBvh> trees = new();

    /// <summary>
    /// Builds now the tree a collider given this mesh will use, so the colliders of a new level
    /// need not build theirs one after another. Safe to call from any thread.
    /// </summary>
    public static void Prepare(Mesh mesh) => TreeOf(mesh);

    /// <summary>As <see cref="Prepare(Mesh)"/>, for the arrays a collider will be given with <see cref="SetTriangles"/>.</summary>
    public static void Prepare(Vector3[] vertices, int[] indices) => TreeOf(vertices, indices);

    private static TriangleBvh TreeOf(Mesh mesh) => TreeOf(mesh, mesh.Vertices, mesh.Indices);

    private static TriangleBvh TreeOf(Vector3[] vertices, int[] indices) => TreeOf(vertices, vertices, indices);

    private static TriangleBvh TreeOf(object key, Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (trees.TryGetValue(key, out var kept) && kept.BuiltFrom(vertices, indices)) return kept;
        var built = new TriangleBvh(vertices, indices);
        trees.AddOrUpdate(key, built);
        return built;
    }

    // A shared mesh can be edited behind the collider's back: the world watches its version while
    // the collider rests.
    internal override bool WatchesSource => sharedMesh is not null;

    internal override bool ShapeSourceChanged() => sharedMesh is not null && sharedMesh.Version != meshVersion;

    internal override Aabb BuildWorldShape(in Matrix4x4 localToWorld)
    {
        if (sharedMesh is not null && sharedMesh.Version != meshVersion) RebuildFromMesh(sharedMesh);
        toWorld = localToWorld;
        invertible = Matrix4x4.Invert(localToWorld, out toLocal);
        return bvh.TriangleCount == 0
            ? new Aabb(localToWorld.Translation, localToWorld.Translation)
            : bvh.Bounds.Transformed(localToWorld);
    }

    private void RebuildFromMesh(Mesh mesh)
    {
        meshVersion = mesh.Version;
        try
        {
            bvh = TreeOf(mesh);
        }
        catch (ArgumentException e)
        {
            // A broken edit must not stop the physics step; the surface is dropped until fixed.
            bvh = Empty;
            Debug.LogError($"Mesh collider on '{Name}' ignored mesh '{mesh.Name}': {e.Message}");
        }
    }

    /// <summary>Nearest point on the surface; with no triangles there is no surface and the point itself comes back.</summary>
    internal override Vector3 ClosestPointOnShape(Vector3 point) =>
        bvh.ClosestPoint(point, toWorld, out var q, out _) ? q : point;

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float t, out Vector3 normal)
    {
        normal = default;
        t = 0f;
        if (!invertible || bvh.TriangleCount == 0) return false;
        // A linear map keeps the ray's parameter, so a local hit at t is a world hit at distance t.
        var lo = Vector3.Transform(origin, toLocal);
        var ld = Vector3.TransformNormal(direction, toLocal);
        if (!bvh.Raycast(lo, ld, maxDistance, out t, out int tri)) return false;
        bvh.GetTriangle(tri, out var a, out var b, out var c);
        var n = Vector3.Cross(Vector3.Transform(b, toWorld) - Vector3.Transform(a, toWorld), Vector3.Transform(c, toWorld) - Vector3.Transform(a, toWorld));
        normal = n.LengthSquared() > 0f ? Vector3.Normalize(n) : -direction;
        // Triangles are two-sided; the reported normal faces the ray.
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        return true;
    }
}
