using System.Collections;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public abstract partial class RacerBody
{
    /// <summary>Slows the rider down for a moment, then brings it back to its normal speed.</summary>
    public void HitObstacle() => StartSpeedEffect(Numbers.Slow, boost: false, 0f);

    /// <summary>Speeds the rider up for <paramref name="duration"/> seconds.</summary>
    public void OnIncreaseSpeed(float duration) => StartSpeedEffect(Numbers.Boost, boost: true, duration);

    // One speed effect is tracked at a time: a new one stops the last, but not the ramps it started.
    private void StartSpeedEffect(SpeedEffect effect, bool boost, float duration)
    {
        OnSpeedEffectStarts(changeSpeedSequence != null);
        if (changeSpeedSequence != null) StopSequence(changeSpeedSequence);
        changeSpeedSequence = StartSequence(SpeedChangeFor(effect, boost, duration));
    }

    /// <summary>A speed effect begins; <paramref name="replacing"/>: one was still running and is stopped next.</summary>
    protected virtual void OnSpeedEffectStarts(bool replacing) { }

    /// <summary>A boost changes the speed now.</summary>
    protected virtual void OnBoostBegins() { }

    /// <summary>The speed is back to normal and the effect ends next frame.</summary>
    protected virtual void OnSpeedEffectEnds(bool boost) { }

    public IEnumerator ReduceSpeed() => SpeedChangeFor(Numbers.Slow, boost: false, 0f);

    public IEnumerator IncreaseSpeed(float duration) => SpeedChangeFor(Numbers.Boost, boost: true, duration);

    /// <summary>Ramps the speed linearly to <paramref name="endValue"/>; not stopped with the effect that started it.</summary>
    public IEnumerator ChangeFloatCor(float endValue, float duration)
    {
        var spare = spareRamps.Value;
        return (spare.Count > 0 ? spare.Pop() : new SpeedRamp()).Begin(this, endValue, duration);
    }

    // Speed changes restart many times a race (every knock and pad): the routines are reused, not
    // made afresh, so a race with a thousand rivals allocates nothing for them.
    private SpeedChange SpeedChangeFor(SpeedEffect effect, bool boost, float duration) =>
        (speedChange ??= new SpeedChange(this)).Begin(effect, boost, duration);

    private SpeedChange? speedChange;
    // Shared by the riders of a world: knocks come in bursts, so one rider may have many ramps in
    // flight at once while the others have none.
    private static readonly WorldLocal<Stack<SpeedRamp>> spareRamps = new(() => new());

    // The change and the first ramp at once, the way back after the wait, the end a frame later.
    private sealed class SpeedChange(RacerBody rider) : StepRoutine
    {
        private SpeedEffect effect = null!;
        private bool boost;
        private float duration;

        public SpeedChange Begin(SpeedEffect e, bool boost, float duration)
        {
            effect = e;
            this.boost = boost;
            this.duration = duration;
            Restart();
            return this;
        }

        protected override bool Step(int index)
        {
            switch (index)
            {
                case 0:
                    if (boost)
                    {
                        rider.OnBoostBegins();
                        rider.followSpeed += effect.Change;
                    }
                    else rider.followSpeed -= effect.Change;
                    rider.StartSequence(rider.ChangeFloatCor(rider.followSpeedDefault * effect.Share, effect.Ramp));
                    Current = Yielders.Get(boost ? duration : effect.Ramp);
                    return true;
                case 1:
                    rider.StartSequence(rider.ChangeFloatCor(rider.followSpeedDefault, effect.Recover));
                    Current = Yielders.Get(effect.Recover);
                    return true;
                case 2:
                    rider.OnSpeedEffectEnds(boost);
                    return true;
                default:
                    return false;
            }
        }
    }

    // Eases the speed from where it is to the end value over the duration; back among the spares
    // once done (one stopped before the end is simply dropped).
    private sealed class SpeedRamp : IEnumerator
    {
        private RacerBody rider = null!;
        private float start, end, duration, t;
        private bool begun, done;

        public object? Current => null;

        public SpeedRamp Begin(RacerBody rider, float endValue, float duration)
        {
            this.rider = rider;
            end = endValue;
            this.duration = duration;
            begun = done = false;
            return this;
        }

        public bool MoveNext()
        {
            // Asked again once over, it neither writes the speed nor goes back among the spares twice.
            if (done) return false;
            if (!begun)
            {
                start = rider.followSpeed;
                t = 0f;
                begun = true;
            }
            if (t < duration)
            {
                rider.followSpeed = start + (end - start) * (t / duration);
                t += Time.DeltaTime;
                return true;
            }
            rider.followSpeed = end;
            done = true;
            spareRamps.Value.Push(this);
            return false;
        }

        public void Reset() => begun = false;
    }
}
