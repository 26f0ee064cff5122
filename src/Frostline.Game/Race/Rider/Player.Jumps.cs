/*
 * Gives the player's rider its part in a jump, from wind-up to landing. OnWindUp blinds the ground
 * probes and blocks input, OnTakeOff hands the camera over and times the input's return, and
 * ResetDistanceToCheck gives the probes their lengths back. In the air, FreeFlight moves the rider
 * during the race and FlyStep after the end of the track, while ChangeFlip varies the pose.
 * OnTouchDown pays gold according to how the jump began.
 */
using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class Player
{
    // Only a ramp launches at once; the edge hop winds up first.
    protected override void OnJumpAsked(float duration) =>
        Note(duration > 0f ? RiderMoment.EdgeHop : RiderMoment.RampTakeOff);

    protected override void OnWindUp(float duration)
    {
        timeStartJump = Time.RealtimeSinceStartup;
        blockInput = true;
        // Launched at once means a ramp threw the rider: its landing is a perfect one.
        if (!(duration > 0f)) isJumpByTorando = true;
        // Both probes blind until shortly after take-off, so the jump cannot land on the spot.
        ground.distanceToCheck = 0f;
        ground.distanceToCheckJump = 0f;
    }

    protected override void OnTakeOff()
    {
        // Input has been blocked since the wind-up and comes back this many seconds after
        // take-off, not after landing.
        Invoke(resetBlockInput ??= ResetBlockInput, RaceTuning.Of(World).RiderInputBlock);
        cameraFollow.SetTarget(Transform);
        cameraFollow.PlayParticle();
    }

    // The player's rider flies level: no pitch, no roll.
    protected override void LevelForFlight() =>
        Transform.LocalEulerAngles = new Vector3(0f, Transform.LocalEulerAngles.Y, 0f);

    protected override void StopTrails()
    {
        if (particle1 != null) particle1.Stop();
        if (particle2 != null) particle2.Stop();
    }

    public override void ResetDistanceToCheck()
    {
        var tuning = RaceTuning.Of(World);
        ground.distanceToCheck = tuning.RiderProbe;
        ground.distanceToCheckJump = tuning.RiderJumpProbe;
    }

    protected override void OnGroundInSight()
    {
        if (jumpLoopSequence != null) StopSequence(jumpLoopSequence);
    }

    protected override void WhileAirborne()
    {
        // ChangeFlip restarts timeStartJump, which spaces the changes by at least this interval.
        if (Time.RealtimeSinceStartup - timeStartJump > RaceTuning.Of(World).RiderFlipChange) jumpLoopSequence = StartSequence(ChangeFlip());
    }

    private IEnumerator ChangeFlip()
    {
        timeStartJump = Time.RealtimeSinceStartup;
        int v = animUsed.GetInteger("BackFlipVer");
        var table = GameManager.Instance.jumpVersion;
        // Variants count from 1 and rows from 0: variant 3 draws its successor from table[2]. A
        // variant with no row keeps its flip.
        if (v >= 1 && v <= table.Count)
        {
            var row = table[v - 1];
            animUsed.SetInteger("BackFlipVer", row[World.Random.Range(0, row.Length)]);
        }
        yield return null;
    }

    private void FlyStep()
    {
        if (Time.RealtimeSinceStartup - timeStartJump > RaceTuning.Of(World).RiderFinalFlipChange) jumpLoopSequence = StartSequence(ChangeFlip());
        FlyOn(Profile.FlightSpeed);
    }

    // On the track's flight the finger's movement turns the rider.
    private void FreeFlight()
    {
        var tuning = RaceTuning.Of(World);
        if (Intent.AirTurning) TurnInAir(Intent.AirPixels * tuning.RiderAirTurn, tuning.RiderAirTurnRate);
        FlyOn(tuning.RiderFreeFlightSpeed);
    }

    /// <summary>
    /// Handed out by reference, so a landing that writes the sample changes Result itself.
    /// </summary>
    protected override ref SplineSample LandingSample => ref Result;

    protected override void OnTouchDown()
    {
        RaceLookup.Vibrate(100);
        if (isJumpByTorando)
        {
            // Cleared once paid; left set, it would make the next edge hop count as a perfect
            // landing too.
            isJumpByTorando = false;
            gamePlayController.OnPerfectLanding();
        }
        else
        {
            gamePlayController.OnLanding();
        }
        cameraFollow.SetTarget(null);
        cameraFollow.StopParticle();
    }

    protected override void OnLanded() => OnIncreaseSpeed(RaceTuning.Of(World).RiderLandingBoost);

    protected override void Land()
    {
        // The body lands first, so listeners to the moment see the rider already down.
        base.Land();
        Note(RiderMoment.Landed);
    }
}
