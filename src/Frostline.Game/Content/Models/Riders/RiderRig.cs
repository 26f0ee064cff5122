using System.Numerics;

namespace Frostline.Game.Content;

/// <summary>
/// Joint names and places of every rider model. The model's origin is the rider's pivot, which
/// rides on the track spline; the board's underside is <see cref="PivotHeight"/> below it, where
/// the snow is. <see cref="RiderPose"/> finds the joints by these names.
/// </summary>
public static class RiderRig
{
    /// <summary>How far the snow (and the board's underside) is below a rider's pivot.</summary>
    public const float PivotHeight = 1f;

    public const string Body = "Body";
    public const string Board = "Board";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";
    public const string Crown = "Crown";

    /// <summary>Board centre below the body joint (unscaled).</summary>
    public const float BoardBelowBody = 0.65f;

    /// <summary>The body joint (centre of the flips) for a model of the given scale, in model space.</summary>
    public static Vector3 BodyJoint(float scale) => new(0, -PivotHeight + BoardBelowBody * scale, 0);

    // Joint places in their parent's space.
    public static readonly Vector3 Hip = new(0.15f, 0.2f, 0);
    public static readonly Vector3 Waist = new(0, 0.2f, 0);
    public static readonly Vector3 Neck = new(0, 0.62f, 0);
    public static readonly Vector3 Shoulder = new(0.36f, 0.54f, 0);
    public static readonly Vector3 CrownSeat = new(0, 0.66f, 0);
}
