using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class Player
{
    /// <summary>Asks for a take-off; ignored while one is already pending.</summary>
    public void Jump(float jumpSpeed, float duration)
    {
        if (isJumpSequenceRunning) return;
        // Only a ramp launches at once; the edge hop winds up first.
        Note(duration > 0f ? RiderMoment.EdgeHop : RiderMoment.RampTakeOff);
        StartSequence(TakeOff(jumpSpeed, duration));
    }

    private IEnumerator TakeOff(float speed, float duration)
    {
        isJumpSequenceRunning = true;
        timeStartJump = Time.RealtimeSinceStartup;
        blockInput = true;
        StopTrails();
        JumpProfile.Rider.PoseTakeOff(animUsed, duration, World.Random);
        // Launched at once means a ramp threw the rider: its landing is a perfect one.
        if (!(duration > 0f)) isJumpByTorando = true;
        // Both probes blind until shortly after take-off, so the jump cannot land on the spot.
        ground.distanceToCheck = 0f;
        ground.distanceToCheckJump = 0f;
        yield return Yielders.Get(duration);

        Invoke(ResetBlockInput, RaceTuning.Current.RiderInputBlock);
        isJumping = true;
        follow = false;
        Transform.LocalEulerAngles = new Vector3(0f, Transform.LocalEulerAngles.Y, 0f);
        cameraFollow.SetTarget(Transform);
        cameraFollow.PlayParticle();
        velocity = speed;
        Invoke(ResetDistanceToCheck, JumpProfile.Rider.ProbeResetDelay);
        isJumpSequenceRunning = false;
        yield return null;
    }

    public void ResetDistanceToCheck()
    {
        var tuning = RaceTuning.Current;
        ground.distanceToCheck = tuning.RiderProbe;
        ground.distanceToCheckJump = tuning.RiderJumpProbe;
    }

    private void JumpHousekeeping()
    {
        if (ground.isGrounded1)
        {
            if (jumpLoopSequence != null) StopSequence(jumpLoopSequence);
            animUsed.SetBool("isJumping", false);
        }
        if (Time.RealtimeSinceStartup - timeStartJump > RaceTuning.Current.RiderFlipChange) jumpLoopSequence = StartSequence(ChangeFlip());
    }

    private IEnumerator ChangeFlip()
    {
        timeStartJump = Time.RealtimeSinceStartup;
        int v = animUsed.GetInteger("BackFlipVer");
        var table = GameManager.Instance.jumpVersion;
        if (v >= 1 && v <= table.Count)
        {
            var row = table[v - 1];
            animUsed.SetInteger("BackFlipVer", row[World.Random.Range(0, row.Length)]);
        }
        yield return null;
    }

    private void FlyStep()
    {
        if (Time.RealtimeSinceStartup - timeStartJump > RaceTuning.Current.RiderFinalFlipChange) jumpLoopSequence = StartSequence(ChangeFlip());
        FreeFlight(JumpProfile.Rider.FlightSpeed, false);
    }

    /// <summary>Off the spline: forward at <paramref name="forwardSpeed"/>, gravity, snapping onto ground met.</summary>
    private void FreeFlight(float forwardSpeed, bool turning)
    {
        float dt = Time.DeltaTime;
        var t = Transform;
        if (turning && Intent.AirTurning)
        {
            var tuning = RaceTuning.Current;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Intent.AirPixels * tuning.RiderAirTurn * EulerMath.Deg2Rad);
            var q = turn * t.Rotation;
            t.Rotation = Quaternion.Normalize(Quaternion.Lerp(t.Rotation, q, Math.Clamp(dt * tuning.RiderAirTurnRate, 0f, 1f)));
        }
        JumpProfile.Rider.Fly(t, ref velocity, gravity, forwardSpeed, dt, ground);
    }

    private void CheckLanding()
    {
        if (!ground.isGrounded || !isJumping || velocity > 0f) return;
        RaceLookup.Vibrate(100);
        if (isJumpByTorando)
        {
            isJumpByTorando = false;
            gamePlayController.OnPerfectLanding();
        }
        else
        {
            gamePlayController.OnLanding();
        }
        var p = Transform.Position;
        follow = true;
        cameraFollow.SetTarget(null);
        cameraFollow.StopParticle();
        Project(p, ref Scratch, 0.0, 1.0);
        SetPercent(Scratch.Percent, false, false);
        float d = p.X - Result.Position.X;
        if (Result.Right.X < 0f) d = -d;
        var tuning = RaceTuning.Current;
        if (d > tuning.RiderLandingEdge) d = tuning.LandingOffset;
        else if (d < -tuning.RiderLandingEdge) d = -tuning.LandingOffset;
        Motion.Offset = new Vector2(d, 0f);
        OnIncreaseSpeed(tuning.RiderLandingBoost);
        isJumping = false;
        if (particle1 != null) particle1.Play();
        Note(RiderMoment.Landed);
    }
}
