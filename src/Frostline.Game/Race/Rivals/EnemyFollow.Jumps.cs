using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class EnemyFollow
{
    // The short probe goes blind only at take-off; a rival that has not landed in time is put back.
    protected override void OnTakeOff()
    {
        ground.distanceToCheck = 0f;
        backToRoadSequence = StartSequence(BackToRoad(RaceTuning.Of(World).BackToRoad));
    }

    // A landing stops the wait, so the routine is mostly ended early: it is taken again once its
    // run is over (stopped or done); a take-off while one still waits makes another.
    private BackToRoadRoutine? backToRoad;

    public override void ResetDistanceToCheck() => ground.distanceToCheck = RaceTuning.Of(World).RivalProbe;

    /// <summary>A rival that has not landed in time is put back on the track just behind (rarely ahead of) the player.</summary>
    public IEnumerator BackToRoad(float duration)
    {
        if (backToRoad == null || backToRoadSequence is { IsRunning: true }) backToRoad = new BackToRoadRoutine(this);
        return backToRoad.Begin(duration);
    }

    private void PutBackOnRoad()
    {
        follow = true;
        float r = World.Random.Range(-1f, 1f);
        double length = CalculateLength();
        double p = gamePlayController.player != null ? gamePlayController.player.Result.Percent : Result.Percent;
        var tuning = RaceTuning.Of(World);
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
    }

    // The wait, then the rival put back, then the end a frame later.
    private sealed class BackToRoadRoutine(EnemyFollow rider) : IEnumerator
    {
        private float duration;
        private int step;

        public object? Current { get; private set; }

        public BackToRoadRoutine Begin(float duration)
        {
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
                    Current = Yielders.Get(duration);
                    return true;
                case 1:
                    rider.PutBackOnRoad();
                    Current = null;
                    return true;
                default:
                    Current = null;
                    return false;
            }
        }

        public void Reset() => step = 0;
    }

    private float Draw(Vector2 range) => World.Random.Range(range.X, range.Y);
}
