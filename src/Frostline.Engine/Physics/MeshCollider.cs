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
            bvh = value is null ? Empty : new TriangleBvh(value.Vertices, value.Indices);
            sharedMesh = value;
            meshVersion = value?.Version ?? 0;
            MarkShapeChanged();
        }
    }

    /// <summary>Uses these triangles (three indices each, local space); the arrays are copied.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        bvh = new TriangleBvh(vertices, indices);
        sharedMesh = null;
        MarkShapeChanged();
    }

    internal TriangleBvh Tree => bvh;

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
            bvh = new TriangleBvh(mesh.Vertices, mesh.Indices);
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
