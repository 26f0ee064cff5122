using System.Numerics;

namespace Frostline.Engine;

/// <summary>A solid ball in world space.</summary>
internal readonly struct Sphere
{
    public readonly Vector3 Center;
    public readonly float Radius;

    public Sphere(Vector3 center, float radius)
    {
        Center = center;
        Radius = MathF.Abs(radius);
    }

    public Aabb Bounds => Aabb.FromCenterExtents(Center, new Vector3(Radius));

    public bool Contains(Vector3 p) => Vector3.DistanceSquared(p, Center) <= Radius * Radius;

    /// <summary>The nearest point of the solid ball; a point inside is its own closest point.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        var d = p - Center;
        float len = d.Length();
        return len <= Radius ? p : Center + d * (Radius / len);
    }
}
