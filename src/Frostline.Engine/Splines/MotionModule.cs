using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Where a follower sits relative to its sample: shifted sideways and up, and turned.
/// Offset x is along the sample's right, y along its up, in world units; the rotation offset is
/// Euler degrees applied in the sample's own frame.
/// </summary>
public sealed class MotionModule
{
    /// <summary>x: sideways, positive to the right; y: up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Euler degrees (x pitch, y yaw, z roll) on top of the sample's rotation.</summary>
    public Vector3 RotationOffset { get; set; }

    /// <summary>True when either the offset or the rotation offset is not zero.</summary>
    public bool HasOffset => Offset != Vector2.Zero || RotationOffset != Vector3.Zero;

    /// <summary>The sample's position shifted by <see cref="Offset"/>.</summary>
    public Vector3 OffsetPosition(in SplineSample sample) =>
        sample.Position + sample.Right * Offset.X + sample.Up * Offset.Y;

    /// <summary>The sample's rotation turned by <see cref="RotationOffset"/> in its own frame.</summary>
    public Quaternion OffsetRotation(in SplineSample sample)
    {
        if (RotationOffset == Vector3.Zero) return sample.Rotation;
        const float rad = MathF.PI / 180f;
        var r = RotationOffset;
        return Quaternion.Normalize(sample.Rotation * Quaternion.CreateFromYawPitchRoll(r.Y * rad, r.X * rad, r.Z * rad));
    }

    /// <summary>Places <paramref name="target"/> at the shifted and turned sample.</summary>
    public void ApplyTo(Transform target, in SplineSample sample) =>
        target.SetPositionAndRotation(OffsetPosition(in sample), OffsetRotation(in sample));
}
