/*
 * Runs the rider's temporary slow-down and boost as timed sequences that share followSpeed. Each
 * effect kicks the speed at once, ramps it to a share of followSpeedDefault, waits, then ramps
 * back to the default. While changeSpeed is set, PlayStep passes followSpeed to the camera every
 * frame, so an effect clears the flag only at its end.
 */
using System.Collections;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class Player
{
    /// <summary>Slows the rider down for a moment, then brings it back to its normal speed.</summary>
    public void HitObstacle() => StartSpeedEffect(ReduceSpeed());

    /// <summary>Speeds the rider up for <paramref name="duration"/> seconds.</summary>
    public void OnIncreaseSpeed(float duration) => StartSpeedEffect(IncreaseSpeed(duration));

    /// <summary>
    /// Keeps one effect at a time. A replaced boost never reaches its own closing Stop, so
    /// particle2 is stopped here on its behalf.
    /// </summary>
    private void StartSpeedEffect(IEnumerator effect)
    {
        changeSpeed = true;
        if (changeSpeedSequence != null)
        {
            if (particle2 != null) particle2.Stop();
            StopSequence(changeSpeedSequence);
        }
        changeSpeedSequence = StartSequence(effect);
    }

    private IEnumerator ReduceSpeed()
    {
        var e = RaceTuning.Current.RiderSlow;
        followSpeed -= e.Change;
        // The ramp takes followSpeed as its start, so it begins from the speed already lowered
        // above. Waiting e.Ramp seconds lets it finish before the recovery ramp starts.
        StartSequence(ChangeFloatCor(followSpeedDefault * e.Share, e.Ramp));
        yield return Yielders.Get(e.Ramp);
        StartSequence(ChangeFloatCor(followSpeedDefault, e.Recover));
        yield return Yielders.Get(e.Recover);
        // The camera gets the exact default here because PlayStep stops feeding it once
        // changeSpeed is false.
        cameraFollow.SetFollowSpeed(followSpeedDefault);
        changeSpeed = false;
        yield return null;
    }

    private IEnumerator IncreaseSpeed(float duration)
    {
        if (particle1 != null) particle1.Stop();
        if (particle2 != null) particle2.Play();
        var e = RaceTuning.Current.RiderBoost;
        followSpeed += e.Change;
        StartSequence(ChangeFloatCor(followSpeedDefault * e.Share, e.Ramp));
        // The duration covers the ramp up as well as the time at boosted speed; recovery is added
        // after it.
        yield return Yielders.Get(duration);
        StartSequence(ChangeFloatCor(followSpeedDefault, e.Recover));
        yield return Yielders.Get(e.Recover);
        cameraFollow.SetFollowSpeed(followSpeedDefault);
        changeSpeed = false;
        if (particle2 != null) particle2.Stop();
        yield return null;
    }

    /// <summary>Ramps the speed linearly to <paramref name="endValue"/>; not stopped with the effect that started it.</summary>
    public IEnumerator ChangeFloatCor(float endValue, float duration)
    {
        // From 10 to 20 over 2 seconds, t = 0.5 gives 12.5. The assignment after the loop makes
        // the end value exact, and a zero duration skips the loop, so it never divides by zero.
        float t = 0f;
        float s = followSpeed;
        while (t < duration)
        {
            followSpeed = s + (endValue - s) * Math.Clamp(t / duration, 0f, 1f);
            t += Time.DeltaTime;
            yield return null;
        }
        followSpeed = endValue;
    }
}
