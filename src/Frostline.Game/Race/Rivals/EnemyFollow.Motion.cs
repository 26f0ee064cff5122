using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class EnemyFollow
{
    /// <summary>Once per frame while the run state is active.</summary>
    public void OnUpdate()
    {
        if (end || pause) return;
        RideChecks();
    }

    // Once down, following starts from where it is, should it ever start again.
    protected override void OnTouchDown() => autoStartPosition = true;

    protected override void OnLanded()
    {
        randomMotionSequence = StartSequence(randomMotion(0f));
        if (backToRoadSequence != null) StopSequence(backToRoadSequence);
        smoothFator = RaceTuning.Of(World).RivalSteerRate;
    }

    protected override float Steering
    {
        get => motionX;
        set => motionX = value;
    }

    // Thrown off by a collision it goes at once.
    protected override float EdgeWindUp => isCollision ? 0f : Numbers.EdgeWindUp;

    protected override bool Held => end || pause;

    protected override void SteerOnSnow()
    {
        var tuning = RaceTuning.Of(World);
        float k = Math.Clamp(smoothFator * Time.DeltaTime, 0f, 1f);
        LeanToward(k, tuning.RivalSwing, tuning.RivalSteerLift, tuning.RivalLean);
    }

    // In the air its swerve turns it, a degree per unit.
    protected override void SteerInAir()
    {
        TurnInAir(motionX, RaceTuning.Of(World).RivalAirTurnRate);
        FlyOn(Profile.FlightSpeed);
    }

    protected override void StartFollowing()
    {
        if (autoStartPosition)
        {
            Project(Transform.Position, ref Scratch);
            SetPercent(Scratch.Percent, false, false);
        }
        else
        {
            base.StartFollowing();
        }
    }

    // The run is over: the end state takes it from here.
    protected override void OnPassedEnd()
    {
        follow = false;
        // Stops OnUpdate and LateRun from moving the rival; EnemyStateRun checks this flag to
        // record the rank and raise its own end event.
        end = true;
        if (particle1 != null) particle1.Stop();
    }

    /// <summary>Waits <paramref name="kat"/> seconds, draws a new lateral target and re-arms itself.</summary>
    // Re-armed every few seconds for as long as the rival races: routine objects made ahead take
    // turns instead of a new one each time.
    public IEnumerator randomMotion(float kat) => (spareSways.Count > 0 ? spareSways.Pop() : new Sway(this)).Begin(kat);

    private readonly Stack<Sway> spareSways = new();
    private const int SwaysAhead = 8;

    internal override void MakeRoutinesAhead()
    {
        base.MakeRoutinesAhead();
        // Every landing and every return to the road sets off one more sway that lasts the race.
        while (spareSways.Count < SwaysAhead) spareSways.Push(new Sway(this));
        while (backToRoads.Count < BackToRoadsAhead) backToRoads.Add(new BackToRoadRoutine(this));
        resetCollision ??= ResetCollision;
        resetRigidBody ??= ResetRigidBody;
    }

    // Steps as the routine written with yields did: the wait, then the draw and the next sway.
    private sealed class Sway(EnemyFollow rider) : StepRoutine
    {
        private float wait;

        public Sway Begin(float kat)
        {
            wait = kat;
            Restart();
            return this;
        }

        protected override bool Step(int index)
        {
            if (index == 0)
            {
                Current = Yielders.Get(wait);
                return true;
            }
            if (index == 1)
            {
                var tuning = RaceTuning.Of(rider.World);
                float swerve = tuning.RivalSwerve;
                rider.motionX = rider.World.Random.Range(-swerve, swerve);
                var every = tuning.RivalSwerveEvery;
                rider.randomMotionSequence = rider.StartSequence(rider.randomMotion(rider.World.Random.Range((int)every.X, (int)every.Y + 1)));
                // Done once the next one is under way; the scheduler calls it no more.
                rider.spareSways.Push(this);
            }
            return false;
        }
    }
}
