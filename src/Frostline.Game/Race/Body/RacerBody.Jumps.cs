using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public abstract partial class RacerBody
{
    /// <summary>How this rider flips and falls.</summary>
    protected JumpProfile Profile => Numbers.Jump;

    /// <summary>Asks for a take-off; ignored while one is already pending. A call while airborne takes off again.</summary>
    public void Jump(float jumpSpeed, float duration)
    {
        if (isJumpSequenceRunning) return;
        OnJumpAsked(duration);
        var routine = NextJump().Begin(jumpSpeed, duration);
        lastJump = routine;
        lastJumpRun = StartSequence(routine);
    }

    // A jump stopped before its end never goes back among the spares: it is taken again once its
    // run is over (the handle's generation tells a run that ended from the next one in its place).
    private JumpRoutine NextJump()
    {
        if (spareJumps.Count > 0) return spareJumps.Pop();
        if (lastJump != null && !lastJumpRun.IsRunning) return lastJump;
        return new JumpRoutine(this);
    }

    private JumpRoutine? lastJump;
    private Sequence lastJumpRun;

    private void WindUp(float duration)
    {
        isJumpSequenceRunning = true;
        StopTrails();
        Profile.PoseTakeOff(Pose, duration, World.Random);
        OnWindUp(duration);
    }

    private void TakeOff(float jumpSpeed)
    {
        isJumping = true;
        follow = false;
        LevelForFlight();
        velocity = jumpSpeed;
        OnTakeOff();
        Invoke(resetProbes ??= ResetDistanceToCheck, Profile.ProbeResetDelay);
        isJumpSequenceRunning = false;
    }

    /// <summary>
    /// Makes the routines a race restarts (jump, speed change, its ramps) before the race, so its
    /// frames make none; the level build calls it for every rider.
    /// </summary>
    internal virtual void MakeRoutinesAhead()
    {
        if (spareJumps.Count == 0) spareJumps.Push(new JumpRoutine(this));
        speedChange ??= new SpeedChange(this);
        resetProbes ??= ResetDistanceToCheck;
        _ = Numbers; // first read when it first slides, mid-race
    }

    /// <summary>Tops the world's spare speed ramps up to <paramref name="count"/> before a race.</summary>
    internal static void MakeRampsAhead(int count)
    {
        var ramps = spareRamps.Value;
        while (ramps.Count < count) ramps.Push(new SpeedRamp());
    }

    // A jump starts on every ramp and knock: its routine and delayed call are reused, not made afresh.
    private readonly Stack<JumpRoutine> spareJumps = new();
    private Action? resetProbes;

    /// <summary>Winds up for its duration (0: the next frame), still on the snow, then takes off.</summary>
    // The wind-up, the take-off after the wait, the end a frame later; back among the spares once
    // over (one stopped before the end is taken again by the next jump).
    private sealed class JumpRoutine(RacerBody rider) : StepRoutine
    {
        private float jumpSpeed, duration;

        public JumpRoutine Begin(float jumpSpeed, float duration)
        {
            this.jumpSpeed = jumpSpeed;
            this.duration = duration;
            Restart();
            return this;
        }

        protected override bool Step(int index)
        {
            switch (index)
            {
                case 0:
                    rider.WindUp(duration);
                    Current = Yielders.Get(duration);
                    return true;
                case 1:
                    rider.TakeOff(jumpSpeed);
                    return true;
                case 2:
                    rider.spareJumps.Push(this);
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>A take-off was asked for and is going ahead.</summary>
    protected virtual void OnJumpAsked(float duration) { }

    /// <summary>The wind-up begins: the trails are off and the flip is posed.</summary>
    protected virtual void OnWindUp(float duration) { }

    /// <summary>Airborne now, at take-off speed; the probes look again a moment later.</summary>
    protected virtual void OnTakeOff() { }

    /// <summary>Off the snow the roll goes; the pitch stays.</summary>
    protected virtual void LevelForFlight()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
    }

    /// <summary>The trails of the snow stop as the rider leaves it.</summary>
    protected virtual void StopTrails()
    {
        if (particle1 != null) particle1.Stop();
    }

    /// <summary>The ground probes back to their lengths after a take-off blinded them.</summary>
    public abstract void ResetDistanceToCheck();

    /// <summary>Turns about the world up axis by <paramref name="degrees"/>, eased at <paramref name="rate"/> per second.</summary>
    protected void TurnInAir(float degrees, float rate)
    {
        var t = Transform;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * EulerMath.Deg2Rad) * t.Rotation;
        t.Rotation = Quaternion.Normalize(Quaternion.Lerp(t.Rotation, q, Math.Clamp(Time.DeltaTime * rate, 0f, 1f)));
    }

    /// <summary>One frame of free flight forward at <paramref name="forwardSpeed"/>, falling, stopping on ground met.</summary>
    protected void FlyOn(float forwardSpeed) =>
        Profile.Fly(Transform, ref velocity, gravity, forwardSpeed, Time.DeltaTime, ground);

    /// <summary>While airborne, each frame on the snow's step: the flip ends as the ground comes near.</summary>
    protected void WatchTheGround()
    {
        if (ground.isGrounded1)
        {
            OnGroundInSight();
            var anim = Pose;
            if (anim != null) anim.SetBool("isJumping", false);
        }
        WhileAirborne();
    }

    /// <summary>The long probe sees the ground below a flying rider.</summary>
    protected virtual void OnGroundInSight() { }

    /// <summary>Each frame of a flight, after the ground was looked for.</summary>
    protected virtual void WhileAirborne() { }

    /// <summary>Falling (or level) onto the ground the short probe sees, in a flight.</summary>
    protected bool CanLand => ground.isGrounded && isJumping && velocity <= 0f;

    /// <summary>The spline sample the landing offset is measured from, after the rider was put on the projected percent.</summary>
    protected virtual ref SplineSample LandingSample => ref Scratch;

    /// <summary>Back on the track where it came down, at its offset there (brought in from beyond the edge).</summary>
    protected virtual void Land()
    {
        OnTouchDown();
        var p = Transform.Position;
        follow = true;
        Project(p, ref Scratch, 0.0, 1.0);
        SetPercent(Scratch.Percent, false, false);
        ref var at = ref LandingSample;
        // Measured along the world x axis only, whatever the track's direction there.
        float d = p.X - at.Position.X;
        if (at.Right.X < 0f) d = -d;
        // Further out than the landing edge either side is brought in.
        float edge = Numbers.LandingEdge, offset = RaceTuning.Of(World).LandingOffset;
        if (d > edge) d = offset;
        else if (d < -edge) d = -offset;
        Motion.Offset = new Vector2(d, 0f);
        OnLanded();
        isJumping = false;
        if (particle1 != null) particle1.Play();
    }

    /// <summary>The short probe met the ground: the rider is about to be put back on the track.</summary>
    protected virtual void OnTouchDown() { }

    /// <summary>On the track again at its landing offset; the trail plays next.</summary>
    protected virtual void OnLanded() { }
}
