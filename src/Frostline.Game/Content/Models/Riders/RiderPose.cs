using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Poses a rider model from the animator parameters the race code writes: idle, riding with a
/// lean for "SlideLeft" / "SlideRight", a wind-up and then a flip picked by "BackFlipVer" while
/// "isJumping", a fall on "Lose" (restarted by "LoseTrigger"), a celebration after "Win".
/// Runs after every update so it sees the parameters of this frame. Joints ease toward their
/// targets; the flip turns the whole body joint and unwinds to upright when the jump ends.
/// </summary>
[VisualOnly]
public sealed partial class RiderPose : Behaviour
{
    public enum Mode { Idle, Ride, Jump, Lose, Win }

    private const float JointRate = 12f;
    private const float UnwindRate = 14f;

    private Animator? anim;
    private Transform? body, torso, head, armL, armR, legL, legR;
    private Vector3 bodyRest;
    private readonly Vector3[] current = new Vector3[7];
    private Vector3 bodyOffset;
    private Quaternion flip = Quaternion.Identity;
    private float modeTime, clock;

    public Mode CurrentMode { get; private set; } = Mode.Idle;

    /// <summary>The flip turn applied to the body joint (identity when upright).</summary>
    public Quaternion Flip => flip;

    /// <summary>Resting values of the parameters, as an animation controller would start with them.</summary>
    public static void SetDefaults(Animator a)
    {
        a.SetBool("Idle", true);
        a.SetInteger("BackFlipVer", 1);
        a.SetFloat("LoopBackFlipSpeed", 1f);
        a.SetFloat("BeforeBackFlipSpeed", 1f);
    }

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        body = Transform.Find(RiderRig.Body);
        torso = body?.Find(RiderRig.Torso);
        head = torso?.Find(RiderRig.Head);
        armL = torso?.Find(RiderRig.ArmLeft);
        armR = torso?.Find(RiderRig.ArmRight);
        legL = body?.Find(RiderRig.LegLeft);
        legR = body?.Find(RiderRig.LegRight);
        if (body != null) bodyRest = body.LocalPosition;
    }

    protected override void LateUpdate() => Step(Math.Max(Time.DeltaTime, 0f));

    /// <summary>Advances the pose by <paramref name="dt"/> seconds of game time.</summary>
    public void Step(float dt)
    {
        if (anim == null || body == null) return;
        clock += dt;
        var mode = ReadMode(anim);
        if (mode != CurrentMode)
        {
            CurrentMode = mode;
            modeTime = 0f;
        }
        else
        {
            modeTime += dt;
        }

        var targets = Targets(anim, mode, out var offset);
        float k = 1f - MathF.Exp(-JointRate * dt);
        for (int i = 0; i < current.Length; i++) current[i] = Vector3.Lerp(current[i], targets[i], k);
        bodyOffset = Vector3.Lerp(bodyOffset, offset, k);

        if (mode == Mode.Jump) AdvanceFlip(anim, dt);
        else flip = Quaternion.Slerp(flip, Quaternion.Identity, 1f - MathF.Exp(-UnwindRate * dt));

        body.LocalRotation = flip * EulerMath.FromEuler(current[0]);
        body.LocalPosition = bodyRest + bodyOffset;
        Set(torso, current[1]);
        Set(head, current[2]);
        Set(armL, current[3]);
        Set(armR, current[4]);
        Set(legL, current[5]);
        Set(legR, current[6]);
    }

    private Mode ReadMode(Animator a)
    {
        if (a.ConsumeTrigger("LoseTrigger")) modeTime = 0f;
        if (a.ConsumeTrigger("Win")) won = true;
        if (a.GetBool("Lose")) return Mode.Lose;
        if (won) return Mode.Win;
        if (a.GetBool("isJumping")) return Mode.Jump;
        return a.GetBool("Idle") ? Mode.Idle : Mode.Ride;
    }

    private bool won;

    private static void Set(Transform? joint, Vector3 euler)
    {
        if (joint != null) joint.LocalRotation = EulerMath.FromEuler(euler);
    }
}
