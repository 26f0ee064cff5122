/*
 * Handles a rival's take-off, its timed return to the track and its temporary speed changes. Jump
 * starts a wind-up that ends by releasing the rival from the spline and starting the BackToRoad
 * timer; landing first cancels that timer, otherwise the rival is placed near the player. Speed
 * effects run as separate sequences that change followSpeed, which Follow uses to advance the
 * rival.
 */
using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class EnemyFollow
{
    public void Jump(float jumpSpeed, float duration)
    {
        // Ignores requests made during the wind-up, when isJumping is still false and an edge
        // check could ask again every frame.
        if (isJumpSequenceRunning) return;
        StartSequence(JumpSequence(jumpSpeed, duration));
    }

    public IEnumerator JumpSequence(float jumpSpeed, float duration)
    {
        if (particle1 != null) particle1.Stop();
        isJumpSequenceRunning = true;
        JumpProfile.Rival.PoseTakeOff(anim, duration, World.Random);
        yield return Yielders.Get(duration);

        isJumping = true;
        // With a zero probe length the ground check should not find the ground just left;
        // ResetDistanceToCheck restores the length after the delay invoked below.
        ground.distanceToCheck = 0f;
        // From here LateRun uses free flight instead of moving along the spline.
        follow = false;
        var e = Transform.LocalEulerAngles;
        // Clears the roll so that the steering lean is not carried into the air.
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
        velocity = jumpSpeed;
        // The handle is kept so that Land can stop the timer.
        backToRoadSequence = StartSequence(BackToRoad(RaceTuning.Current.BackToRoad));
        Invoke(ResetDistanceToCheck, JumpProfile.Rival.ProbeResetDelay);
        isJumpSequenceRunning = false;
        yield return null;
    }

    /// <summary>A rival that has not landed in time is put back on the track just behind (rarely ahead of) the player.</summary>
    public IEnumerator BackToRoad(float duration)
    {
        yield return Yielders.Get(duration);
        follow = true;
        float r = World.Random.Range(-1f, 1f);
        // Percent is a share of the whole track, so the same share is a longer distance on a
        // longer track; separate ranges are used for long and short ones. Without a player, the
        // rival's own percent is the base.
        double length = CalculateLength();
        double p = gamePlayController.player != null ? gamePlayController.player.Result.Percent : Result.Percent;
        var tuning = RaceTuning.Current;
        bool longTrack = length > tuning.LongTrack;
        // With r uniform between -1 and 1, a threshold of 0.8, for example, would place the rival
        // ahead about one time in ten.
        if (r > tuning.BackAheadAbove) p += Draw(longTrack ? tuning.BackAheadLong : tuning.BackAheadShort);
        else p -= Draw(longTrack ? tuning.BackBehindLong : tuning.BackBehindShort);
        // The clamp keeps a player close to either end from pushing the result off the track: 0.01
        // minus 0.03 becomes 0.
        SetPercent(Math.Clamp((float)p, 0f, 1f), false, false);
        smoothFator = tuning.RivalSteerRate;
        // Puts the rival on the centre line; randomMotion then picks a new sideways target.
        Motion.Offset = Vector2.Zero;
        randomMotionSequence = StartSequence(randomMotion(0f));
        isJumping = false;
        if (anim != null)
        {
            anim.SetFloat("LoopBackFlipSpeed", tuning.RivalBackFlipSpeed);
            anim.SetBool("isJumping", false);
        }
        if (particle1 != null) particle1.Play();
        yield return null;
    }

    private float Draw(Vector2 range) => World.Random.Range(range.X, range.Y);

    public void HitObstacle()
    {
        // A new effect replaces the one in progress, so the old one cannot start its recovery ramp
        // later.
        if (changeSpeedSequence != null) StopSequence(changeSpeedSequence);
        changeSpeedSequence = StartSequence(ReduceSpeed());
    }

    public void OnIncreaseSpeed(float duration)
    {
        if (changeSpeedSequence != null) StopSequence(changeSpeedSequence);
        changeSpeedSequence = StartSequence(IncreaseSpeed(duration));
    }

    public IEnumerator ReduceSpeed()
    {
        var e = RaceTuning.Current.RivalSlow;
        // An immediate drop, then a ramp from that lowered speed to the reduced share, then a ramp
        // back to the default. Each wait matches the ramp before it.
        followSpeed -= e.Change;
        StartSequence(ChangeFloatCor(followSpeedDefault * e.Share, e.Ramp));
        yield return Yielders.Get(e.Ramp);
        StartSequence(ChangeFloatCor(followSpeedDefault, e.Recover));
        yield return Yielders.Get(e.Recover);
        yield return null;
    }

    public IEnumerator IncreaseSpeed(float duration)
    {
        var e = RaceTuning.Current.RivalBoost;
        followSpeed += e.Change;
        StartSequence(ChangeFloatCor(followSpeedDefault * e.Share, e.Ramp));
        yield return Yielders.Get(duration);
        StartSequence(ChangeFloatCor(followSpeedDefault, e.Recover));
        yield return Yielders.Get(e.Recover);
        yield return null;
    }

    /// <summary>
    /// The loop condition keeps t / duration below 1, so no clamp is needed. A zero duration goes
    /// straight to endValue.
    /// </summary>
    public IEnumerator ChangeFloatCor(float endValue, float duration)
    {
        float s = followSpeed;
        float t = 0f;
        while (t < duration)
        {
            followSpeed = s + (endValue - s) * (t / duration);
            t += Time.DeltaTime;
            yield return null;
        }
        followSpeed = endValue;
    }
}
