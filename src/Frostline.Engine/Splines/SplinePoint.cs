using System.Numerics;

namespace Frostline.Engine;

/// <summary>A control point of a spline, in the local space of the spline's transform.</summary>
public struct SplinePoint
{
    /// <summary>Local position the curve passes through.</summary>
    public Vector3 Position;

    /// <summary>Banking in degrees about the curve's forward direction, same sense as a Z rotation.</summary>
    public float Roll;

    /// <summary>Free size value carried to samples (a track can use it as a width scale).</summary>
    public float Size;

    public SplinePoint(Vector3 position, float roll = 0f, float size = 1f)
    {
        Position = position;
        Roll = roll;
        Size = size;
    }
}
