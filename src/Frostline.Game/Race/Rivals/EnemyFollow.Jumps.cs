using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class EnemyFollow
{
    public void Jump(float jumpSpeed, float duration)
    {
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
        ground.distanceToCheck = 0f;
        follow = false;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
        velocity = jumpSpeed;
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
        double length = CalculateLength();
        double p = gamePlayController.player != null ? gamePlayController.player.Result.Percent : Result.Percent;
        var tuning = RaceTuning.Current;
        bool longTrack = length > tuning.LongTrack;
        if (r > tuning.BackAheadAbove) p += Draw(longTrack ? tuning.BackAheadLong : tuning.BackAheadShort);
        else p -= Draw(longTrack ? tuning.BackBehindLong : tuning.BackBehindShort);
        SetPercent(Math.Clamp((float)p, 0f, 1f), false, false);
        smoothFator = tuning.RivalSteerRate;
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
        if (changeSpeedSequence != null) StopSequence(changeSpeedSequence);
        changeSpeedSequence = StartSequence(ReduceSpeed());
    }

    public void OnIncreaseSpeed(float duration)
    {
        if (changeSpeedSequence != null) StopSequence(changeSpeedSequence);
        changeSpeedSequence = StartSequence(IncreaseSpeed(duration));
    }

    // A rival's speed changes restart many times a race (every knock and pad): the routines are
    // reused, not made afresh, so a race with a thousand rivals allocates nothing for them.
    public IEnumerator ReduceSpeed() => (speedChange ??= new SpeedChange(this)).Begin(RaceTuning.Current.RivalSlow, boost: false, 0f);

    public IEnumerator IncreaseSpeed(float duration) => (speedChange ??= new SpeedChange(this)).Begin(RaceTuning.Current.RivalBoost, boost: true, duration);

    public IEnumerator ChangeFloatCor(float endValue, float duration) =>
        (spareRamps.Count > 0 ? spareRamps.Pop() : new SpeedRamp(this)).Begin(endValue, duration);

    private SpeedChange? speedChange;
    private readonly Stack<SpeedRamp> spareRamps = new();

    // Steps as the routine written with yields did: the change and the first ramp at once, then
    // the way back after the wait, then one more frame.
    private sealed class SpeedChange(EnemyFollow rider) : IEnumerator
    {
        private SpeedEffect effect = null!;
        private bool boost;
        private float duration;
        private int step;

        public object? Current { get; private set; }

        public SpeedChange Begin(SpeedEffect e, bool boost, float duration)
        {
            effect = e;
            this.boost = boost;
            this.duration = duration;
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    if (boost) rider.followSpeed += effect.Change;
                    else rider.followSpeed -= effect.Change;
                    rider.StartSequence(rider.ChangeFloatCor(rider.followSpeedDefault * effect.Share, effect.Ramp));
                    Current = Yielders.Get(boost ? duration : effect.Ramp);
                    return true;
                case 1:
                    rider.StartSequence(rider.ChangeFloatCor(rider.followSpeedDefault, effect.Recover));
                    Current = Yielders.Get(effect.Recover);
                    return true;
                case 2:
                    Current = null;
                    return true;
                default:
                    Current = null;
                    return false;
            }
        }

        public void Reset() => step = 0;
    }

    // Eases the speed from where it is to the end value over the duration; back among the spares
    // once done (one stopped before the end is simply dropped).
    private sealed class SpeedRamp(EnemyFollow rider) : IEnumerator
    {
        private float start, end, duration, t;
        private bool begun;

        public object? Current => null;

        public SpeedRamp Begin(float endValue, float duration)
        {
            end = endValue;
            this.duration = duration;
            begun = false;
            return this;
        }

        public bool MoveNext()
        {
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
            rider.spareRamps.Push(this);
            return false;
        }

        public void Reset() => begun = false;
    }
}
