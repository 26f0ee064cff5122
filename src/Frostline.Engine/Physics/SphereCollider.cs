using System.Numerics;

namespace Frostline.Engine;

/// <summary>A solid ball; an uneven scale grows it by the largest axis so it always covers the scaled shape.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private Sphere world;

    /// <summary>Centre of the ball in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeChanged(); }
    }

    /// <summary>Radius in the object's local space (0.5 by default).</summary>
    public float Radius
    {
        get => radius;
        set { radius = MathF.Abs(value); MarkShapeChanged(); }
    }

    internal Sphere WorldSphere
    {
        get { RefreshShape(); return world; }
    }

    internal override Aabb BuildWorldShape(in Matrix4x4 m)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).Length();
        float sy = new Vector3(m.M21, m.M22, m.M23).Length();
        float sz = new Vector3(m.M31, m.M32, m.M33).Length();
        world = new Sphere(Vector3.Transform(center, m), radius * MathF.Max(sx, MathF.Max(sy, sz)));
        return world.Bounds;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point) => world.ClosestPoint(point);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float t, out Vector3 normal) =>
        Rays.Cast(world, origin, direction, maxDistance, out t, out normal);
}
