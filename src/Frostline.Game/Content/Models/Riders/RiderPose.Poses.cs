using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

public sealed partial class RiderPose
{
    // Joint order of the target arrays: body, torso, head, left arm, right arm, left leg, right leg.
    // Arms hang down; a negative X swings an arm forward, Z raises it sideways (left arm negative).
    private readonly Vector3[] targets = new Vector3[7];

    /// <summary>Axis (body space) of each flip variant 1..6, and how long the wind-up may last.</summary>
    private static readonly Vector3[] FlipAxes =
    [
        -Vector3.UnitX,                                  // 1 back flip
        Vector3.UnitX,                                   // 2 front flip
        Vector3.UnitY,                                   // 3 flat spin
        Vector3.UnitZ,                                   // 4 barrel roll
        Vector3.Normalize(new Vector3(-1f, 0.9f, 0f)),   // 5 corkscrew
        Vector3.Normalize(new Vector3(-1f, 0f, 0.8f)),   // 6 rodeo, the player's own
    ];

    private const float MaxWindUp = 0.45f;

    // Declared so the flip table is made before the first rider is built, not at the first flip
    // of the process (mid-race).
    static RiderPose()
    {
    }

    /// <summary>
    /// Clamping keeps the index into FlipAxes valid: 0 plays variant 1 and 9 plays variant 6.
    /// </summary>
    public static int FlipVariant(Animator a) => Math.Clamp(a.GetInteger("BackFlipVer"), 1, FlipAxes.Length);

    /// <summary>
    /// Seconds of crouch before the turn starts, the inverse of the speed parameter. Speed 4 gives
    /// 0.25 s, while speed 1 would give 1 s and is cut to 0.45 s. The 0.1 floor keeps a zero or
    /// negative speed from breaking the division.
    /// </summary>
    private float WindUp(Animator a) => MathF.Min(MaxWindUp, 1f / MathF.Max(a.GetFloat("BeforeBackFlipSpeed"), 0.1f));

    /// <summary>
    /// Waits on the same wind-up test as Jump, so the turn begins on the frame the crouch gives way
    /// to the flip pose.
    /// </summary>
    private void AdvanceFlip(Animator a, float dt)
    {
        if (modeTime < WindUp(a)) return;
        // At loop speed 1 this is 414 degrees per second, a full turn in about 0.87 s. The 0.2
        // floor keeps the rider turning even when the parameter is 0.
        float degreesPerSecond = 360f * 1.15f * MathF.Max(a.GetFloat("LoopBackFlipSpeed"), 0.2f);
        var axis = FlipAxes[FlipVariant(a) - 1];
        // The small turn is multiplied on the right, so it is about the body's own axis.
        // Normalizing stops rounding errors from building up over many frames.
        flip = Quaternion.Normalize(flip * Quaternion.CreateFromAxisAngle(axis, degreesPerSecond * dt * EulerMath.Deg2Rad));
    }

    private Vector3[] Targets(Animator a, Mode mode, out Vector3 offset)
    {
        var t = targets;
        // The array is reused every frame and most poses set only some joints, so a joint left out
        // must fall back to zero. Without the clear, the legs would keep their Ride spread in
        // Idle.
        Array.Clear(t);
        offset = Vector3.Zero;
        switch (mode)
        {
            case Mode.Idle:
                t[1] = new(3, MathF.Sin(clock * 0.8f) * 6f, 0);
                t[2] = new(-3, MathF.Sin(clock * 0.5f) * 25f, 0);
                t[3] = new(0, 0, -10 + MathF.Sin(clock * 1.6f) * 3f);
                t[4] = new(0, 0, 10 - MathF.Sin(clock * 1.6f) * 3f);
                offset.Y = MathF.Sin(clock * 2f) * 0.01f;
                break;
            case Mode.Ride:
                Ride(a, t, ref offset);
                break;
            case Mode.Jump:
                Jump(a, t, ref offset);
                break;
            case Mode.Lose:
                Fall(t, ref offset);
                break;
            case Mode.Win:
                Cheer(t, ref offset);
                break;
        }
        return t;
    }

    private void Ride(Animator a, Vector3[] t, ref Vector3 offset)
    {
        // 1 leans left, -1 right and 0 rides straight; left wins if both flags are set.
        int side = a.GetBool("SlideLeft") ? 1 : a.GetBool("SlideRight") ? -1 : 0;
        t[0] = new(0, -side * 6f, side * 7f);
        t[1] = new(14, 0, side * 16f);
        t[2] = new(-12, 0, -side * 10f);
        // The arm on the side of the lean lifts and the other drops. Leaning left gives -58 and
        // 16, leaning right -16 and 58, riding straight -28 and 28.
        t[3] = new(-15, 0, -28 - (side > 0 ? 30 : side < 0 ? -12 : 0));
        t[4] = new(-15, 0, 28 + (side < 0 ? 30 : side > 0 ? -12 : 0));
        t[5] = new(0, 0, -4);
        t[6] = new(0, 0, 4);
        offset.Y = -0.05f + MathF.Sin(clock * 9f) * 0.012f;
    }

    private void Jump(Animator a, Vector3[] t, ref Vector3 offset)
    {
        if (modeTime < WindUp(a))
        {
            t[1] = new(35, 0, 0);
            t[2] = new(-30, 0, 0);
            t[3] = new(40, 0, -20);
            t[4] = new(40, 0, 20);
            offset.Y = -0.15f;
            return;
        }
        switch (FlipVariant(a))
        {
            case 1:
                Tuck(t, -75, 10);
                break;
            case 2:
                Tuck(t, -95, 25);
                break;
            case 3:
                t[1] = new(5, 0, 0);
                t[3] = new(0, 0, -85);
                t[4] = new(0, 0, 85);
                break;
            case 4:
                t[1] = new(8, 0, 0);
                t[3] = new(0, 0, -150);
                t[4] = new(0, 0, 150);
                break;
            case 5:
                t[1] = new(25, 0, 0);
                t[3] = new(0, 0, -150);
                t[4] = new(-75, 0, 10);
                break;
            // FlipVariant stays within 1 to 6, so this is variant 6.
            default:
                t[1] = new(-10, 0, 0);
                t[2] = new(-20, 0, 0);
                t[3] = new(-165, 0, -15);
                t[4] = new(-165, 0, 15);
                t[5] = new(20, 0, -6);
                t[6] = new(20, 0, 6);
                break;
        }
        offset.Y = -0.08f;
    }

    /// <summary>
    /// Mirrored grab for the back and front flips; armsIn is negated for the left arm because its
    /// sideways angle runs the other way.
    /// </summary>
    private static void Tuck(Vector3[] t, float armsForward, float armsIn)
    {
        t[1] = new(40, 0, 0);
        t[2] = new(-25, 0, 0);
        t[3] = new(armsForward, 0, -armsIn);
        t[4] = new(armsForward, 0, armsIn);
    }

    // Knocked over onto its side rather than its back: from the lose camera in front the board is
    // edge-on and the body reads as a rider, not as the board's underside.
    private void Fall(Vector3[] t, ref Vector3 offset)
    {
        // Progress of the fall, complete after half a second. LoseTrigger sets modeTime back to 0,
        // which replays it. The flail fades as p grows: at 0.25 s, p is 0.5 and the arms swing by
        // up to 10 degrees instead of 20.
        float p = Math.Clamp(modeTime / 0.5f, 0f, 1f);
        float flail = MathF.Sin(clock * 10f) * 20f * (1f - p);
        t[0] = new(-15f * p, 0, 82f * p);
        t[1] = new(-10f * p, 0, 0);
        t[2] = new(-25f * p + MathF.Sin(clock * 3f) * 10f * p, MathF.Sin(clock * 2f) * 15f * p, 0);
        t[3] = new(-150f * p + flail, 0, -40);
        t[4] = new(-150f * p - flail, 0, 40);
        t[5] = new(-30f * p, 0, -15f * p);
        t[6] = new(-20f * p, 0, 15f * p);
        offset.Y = -0.35f * p;
    }

    private void Cheer(Vector3[] t, ref Vector3 offset)
    {
        float s = modeTime;
        t[0] = new(0, MathF.Sin(s * 2f) * 25f, 0);
        t[1] = new(-8, MathF.Sin(s * 3f) * 15f, 0);
        t[2] = new(-15, 0, 0);
        t[3] = new(0, 0, -150 + MathF.Sin(s * 8f) * 15f);
        t[4] = new(0, 0, 150 - MathF.Sin(s * 8f + 1f) * 15f);
        // The absolute value turns the sine into hops that never dip below the rest height, one
        // about every 0.57 s and 0.3 high.
        offset.Y = MathF.Abs(MathF.Sin(s * 5.5f)) * 0.3f;
    }
}
