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
        var routine = FreeBackToRoad().Begin(RaceTuning.Of(World).BackToRoad);
        backToRoadSequence = routine.Run = StartSequence(routine);
    }

    // A landing stops the wait, so a routine mostly ends early: each keeps the run it went into and
    // is taken again once that run is over (stopped or done; the handle's generation tells); a
    // take-off while every one still waits makes another.
    private readonly List<BackToRoadRoutine> backToRoads = new(BackToRoadsAhead);
    private const int BackToRoadsAhead = 2;

    private BackToRoadRoutine FreeBackToRoad()
    {
        foreach (var r in backToRoads)
            if (!r.Run.IsRunning) return r;
        var made = new BackToRoadRoutine(this);
        backToRoads.Add(made);
        return made;
    }

    public override void ResetDistanceToCheck() => ground.distanceToCheck = RaceTuning.Of(World).RivalProbe;

    /// <summary>A rival that has not landed in time is put back on the track just behind (rarely ahead of) the player.</summary>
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
    private sealed class BackToRoadRoutine(EnemyFollow rider) : StepRoutine
    {
        private float duration;

        /// <summary>The run this routine went into last.</summary>
        public Sequence Run;

        public BackToRoadRoutine Begin(float duration)
        {
            this.duration = duration;
            Restart();
            return this;
        }

        protected override bool Step(int index)
        {
            switch (index)
            {
                case 0:
                    Current = Yielders.Get(duration);
                    return true;
                case 1:
                    rider.PutBackOnRoad();
                    return true;
                default:
                    return false;
            }
        }
    }

    private float Draw(Vector2 range) => World.Random.Range(range.X, range.Y);
}
