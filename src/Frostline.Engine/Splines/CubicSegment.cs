using System.Numerics;

namespace Frostline.Engine;

/// <summary>One piece of the curve as a cubic in u (0..1): ((A u + B) u + C) u + D.</summary>
internal readonly struct CubicSegment
{
    public readonly Vector3 A, B, C, D;

    public CubicSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        A = a; B = b; C = c; D = d;
    }

    public Vector3 Position(float u) => ((A * u + B) * u + C) * u + D;

    public Vector3 Velocity(float u) => (A * (3f * u) + B * 2f) * u + C;

    public Vector3 Acceleration(float u) => A * (6f * u) + B * 2f;

    public float Speed(float u) => Velocity(u).Length();
}
