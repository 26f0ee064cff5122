using System.Numerics;

namespace Frostline.Engine;

/// <summary>Where a ray met a collider: the collider, the world point, the surface normal facing the ray, the distance from the origin.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit; null only in a default (no hit) record.</summary>
    public Collider? Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }

    public Transform? Transform => Collider is null ? null : Collider.Transform;
}
