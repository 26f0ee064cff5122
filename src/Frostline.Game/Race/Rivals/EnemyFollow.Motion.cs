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
        smoothFator = RaceTuning.Current.RivalSteerRate;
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
        var tuning = RaceTuning.Current;
        float k = Math.Clamp(smoothFator * Time.DeltaTime, 0f, 1f);
        LeanToward(k, tuning.RivalSwing, tuning.RivalSteerLift, tuning.RivalLean);
    }

    // In the air its swerve turns it, a degree per unit.
    protected override void SteerInAir()
    {
        TurnInAir(motionX, RaceTuning.Current.RivalAirTurnRate);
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
        end = true;
        if (particle1 != null) particle1.Stop();
    }

    /// <summary>Waits <paramref name="kat"/> seconds, draws a new lateral target and re-arms itself.</summary>
    public IEnumerator randomMotion(float kat)
    {
        yield return Yielders.Get(kat);
        var tuning = RaceTuning.Current;
        float swerve = tuning.RivalSwerve;
        motionX = World.Random.Range(-swerve, swerve);
        var every = tuning.RivalSwerveEvery;
        randomMotionSequence = StartSequence(randomMotion(World.Random.Range((int)every.X, (int)every.Y + 1)));
    }
}
