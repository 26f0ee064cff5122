using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Moves one rival down the track: drives the rider body with a swerve that drifts to a new random
/// target every few seconds, at the pace its state machine allows (held while the player's race is
/// lost, done at the end of the track); a shove counts as a collision, and a rival that has not
/// landed a few seconds after taking off is put back near the player.
/// </summary>
public partial class EnemyFollow : RacerBody
{
    public bool autoStartPosition;
    public double lastClippedPercent = -1.0;
    public Rigidbody? rb;
    public Animator? anim;
    public bool isCollision;
    public Sequence? backToRoadSequence;
    public bool end;
    public bool pause;
    public float motionX;
    public Sequence? randomMotionSequence;

    public EnemyFollow() => smoothFator = RaceTuning.Current.RivalSteerRate;

    public bool IsJumping
    {
        get => isJumping;
        set => isJumping = value;
    }

    public bool IsCollision
    {
        get => isCollision;
        set => isCollision = value;
    }

    public float GetMotionX() => motionX;

    protected override Animator? Pose => anim;

    protected override BodyNumbers NumbersIn(RaceTuning tuning) => BodyNumbers.Rival(tuning);

    /// <summary>Once, when the state machine starts.</summary>
    public void Init()
    {
        if (particle1 != null) particle1.Stop();
        gamePlayController = RaceLookup.Controller()!;
        Spline = GameManager.Instance.spline;
        Transform.SetPositionAndRotation(EvaluatePosition(_startPosition), EvaluateRotation(_startPosition));
        isCollision = false;
        isJumpSequenceRunning = false;
        rb = GetComponent<Rigidbody>();
        ground = GetComponent<GroundCheck>()!;
        if (rb != null) rb.IsKinematic = false;
        end = false;
        pause = false;
    }

    /// <summary>Each time the run state is entered.</summary>
    public void OnEnter()
    {
        followSpeed = followSpeedDefault;
        randomMotionSequence = StartSequence(randomMotion(0f));
        if (follow && autoStartPosition)
        {
            Project(Transform.Position, ref Scratch);
            SetPercent(Scratch.Percent, false, false);
        }
        isJumping = false;
        anim = GetComponentInChildren<Animator>();
        if (particle1 != null) particle1.Play();
    }

    public override void SetPercent(double percent, bool checkTriggers = false, bool handleJuncitons = false)
    {
        base.SetPercent(percent, checkTriggers, handleJuncitons);
        lastClippedPercent = percent;
    }

    public override void SetDistance(float distance, bool checkTriggers = false, bool handleJuncitons = false)
    {
        base.SetDistance(distance, checkTriggers, handleJuncitons);
        lastClippedPercent = ClipPercent(Result.Percent);
        if (SamplesAreLooped && distance > 0f && ClipFrom == ClipTo && lastClippedPercent == 0.0) lastClippedPercent = 1.0;
    }

    public void ResetRigidBody()
    {
        if (rb != null) rb.IsKinematic = false;
    }

    public void ResetCollision() => isCollision = false;

    /// <summary>A side or rear contact with the player's rider: immune to further contacts for a moment.</summary>
    public void OnCollsion()
    {
        isCollision = true;
        if (rb != null) rb.IsKinematic = true;
        Invoke(resetCollision ??= ResetCollision, RaceTuning.Of(World).RivalContactImmunity);
        Invoke(resetRigidBody ??= ResetRigidBody, RaceTuning.Of(World).RivalBodyRelease);
    }

    // Made once: a method group would make a new delegate on every contact.
    private Action? resetCollision, resetRigidBody;

    // A shove is a collision too, and the rider swerves to it fast.
    protected override void OnPushed()
    {
        smoothFator = RaceTuning.Of(World).RivalShovedRate;
        OnCollsion();
    }
}
