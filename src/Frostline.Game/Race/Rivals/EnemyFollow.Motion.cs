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
        SetSlideAnim();
        if (isJumping) WatchTheGround();
        if (CanLand) Land();
        if (MathF.Abs(Motion.Offset.X) > RaceTuning.Current.RivalEdgeOffset && !isJumping) Jump(jumpSpeed, isCollision ? 0f : RaceTuning.Current.RivalEdgeWindUp);
    }

    // Once down, following starts from where it is, should it ever start again.
    protected override void OnTouchDown() => autoStartPosition = true;

    protected override void OnLanded()
    {
        randomMotionSequence = StartSequence(randomMotion(0f));
        if (backToRoadSequence != null) StopSequence(backToRoadSequence);
        smoothFator = RaceTuning.Current.RivalSteerRate;
    }

    protected override void LateRun()
    {
        if (end || pause) return;
        base.LateRun();
        float dt = Time.DeltaTime;
        if (follow)
        {
            var tuning = RaceTuning.Current;
            float k = Math.Clamp(smoothFator * dt, 0f, 1f);
            var o = Motion.Offset;
            float x = o.X + (motionX * tuning.RivalSwing - o.X) * k;
            float y = o.Y + (MathF.Abs(motionX) * tuning.RivalSteerLift - o.Y) * k;
            Motion.Offset = new Vector2(x, y);
            var r = Motion.RotationOffset;
            Motion.RotationOffset = new Vector3(r.X - r.X * k, r.Y - r.Y * k, r.Z + (motionX * tuning.RivalLean - r.Z) * k);
            Follow();
        }
        else
        {
            FreeFlight();
        }
    }

    // In the air its swerve turns it, a degree per unit.
    private void FreeFlight()
    {
        TurnInAir(motionX, RaceTuning.Current.RivalAirTurnRate);
        FlyOn(Profile.FlightSpeed);
    }

    private void Follow()
    {
        if (!followStarted)
        {
            if (autoStartPosition)
            {
                Project(Transform.Position, ref Scratch);
                SetPercent(Scratch.Percent, false, false);
            }
            else
            {
                SetPercent(_startPosition, false, false);
            }
        }
        followStarted = true;
        Move(Time.DeltaTime * followSpeed);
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
