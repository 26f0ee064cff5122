using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Ray tests against solid shapes. The direction is a unit vector, so t is a distance. A ray
/// that starts inside a solid shape does not hit it, so a probe never reports the volume it
/// stands in.
/// </summary>
internal static class Rays
{
    public static bool Cast(in Obb box, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var o = box.ToLocal(origin);
        var d = box.ToLocalDirection(dir);
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;

        float t0 = 0f, t1 = maxDistance;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = Get(o, i), di = Get(d, i), hi = Get(h, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float a = (-hi - oi) * inv, b = (hi - oi) * inv;
            // The face entered first faces against the ray.
            float s = di > 0f ? -1f : 1f;
            if (a > b) (a, b) = (b, a);
            if (a > t0) { t0 = a; axis = i; sign = s; }
            if (b < t1) t1 = b;
            if (t0 > t1) return false;
        }
        if (axis < 0) return false;
        t = t0;
        normal = box.Axis(axis) * sign;
        return true;
    }

    public static bool Cast(in Sphere s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var m = origin - s.Center;
        float c = Vector3.Dot(m, m) - s.Radius * s.Radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, dir);
        if (b > 0f) return false; // outside and pointing away
        float disc = b * b - c;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        if (t < 0f) t = 0f;
        var p = origin + dir * t;
        normal = s.Radius > 0f ? Vector3.Normalize(p - s.Center) : -dir;
        return true;
    }

    private static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
