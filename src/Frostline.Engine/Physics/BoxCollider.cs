using System.Numerics;

namespace Frostline.Engine;

/// <summary>A solid box, placed, turned and scaled by its object's transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private Obb world;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeChanged(); }
    }

    /// <summary>Full size of the box in the object's local space (1, 1, 1 by default).</summary>
    public Vector3 Size
    {
        get => size;
        set { size = Vector3.Abs(value); MarkShapeChanged(); }
    }

    internal Obb WorldBox
    {
        get { RefreshShape(); return world; }
    }

    internal override Aabb BuildWorldShape(in Matrix4x4 localToWorld)
    {
        world = Obb.FromMatrix(localToWorld, center, size);
        return world.Bounds;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point) => world.ClosestPoint(point);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float t, out Vector3 normal) =>
        Rays.Cast(world, origin, direction, maxDistance, out t, out normal);
}
