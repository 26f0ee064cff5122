using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// One evaluated point of a spline: where it is, which way it faces and how far along it lies.
/// A value type so followers can keep and copy samples without allocating.
/// </summary>
public struct SplineSample
{
    /// <summary>Position along the spline, 0 (start) to 1 (end), proportional to distance.</summary>
    public double Percent;
    /// <summary>World position on the centre line.</summary>
    public Vector3 Position;
    /// <summary>Unit tangent in the direction of increasing percent.</summary>
    public Vector3 Forward;
    /// <summary>Unit up, perpendicular to Forward, leaning with the point's roll.</summary>
    public Vector3 Up;
    /// <summary>Cross(Up, Forward): the side a positive sideways offset moves toward.</summary>
    public Vector3 Right;
    /// <summary>Rotation whose +Z is <see cref="Forward"/> and +Y is <see cref="Up"/>.</summary>
    public Quaternion Rotation;
    /// <summary>The control points' size value, interpolated.</summary>
    public float Size;

    public SplineSample()
    {
        Percent = 0;
        Position = Vector3.Zero;
        Forward = Vector3.UnitZ;
        Up = Vector3.UnitY;
        Right = Vector3.UnitX;
        Rotation = Quaternion.Identity;
        Size = 1f;
    }

    /// <summary>The point shifted sideways by <paramref name="x"/> along Right and by <paramref name="y"/> along Up.</summary>
    public readonly Vector3 OffsetPosition(float x, float y) => Position + Right * x + Up * y;

    public override readonly string ToString() => $"{Percent:0.#####} @ {Position}";
}
