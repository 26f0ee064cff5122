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
        if (isJumping && ground.isGrounded1 && anim != null) anim.SetBool("isJumping", false);
        if (ground.isGrounded && isJumping && velocity <= 0f) Land();
        if (MathF.Abs(Motion.Offset.X) > RaceTuning.Current.RivalEdgeOffset && !isJumping) Jump(jumpSpeed, isCollision ? 0f : RaceTuning.Current.RivalEdgeWindUp);
    }

    private void Land()
    {
        var p = Transform.Position;
        follow = true;
        autoStartPosition = true;
        Project(p, ref Scratch);
        SetPercent(Scratch.Percent, false, false);
        float d = p.X - Scratch.Position.X;
        if (Scratch.Right.X < 0f) d = -d;
        var tuning = RaceTuning.Current;
        if (d > tuning.RivalLandingEdge) d = tuning.LandingOffset;
        else if (d < -tuning.RivalLandingEdge) d = -tuning.LandingOffset;
        Motion.Offset = new Vector2(d, 0f);
        randomMotionSequence = StartSequence(randomMotion(0f));
        if (backToRoadSequence != null) StopSequence(backToRoadSequence);
        smoothFator = tuning.RivalSteerRate;
        isJumping = false;
        if (particle1 != null) particle1.Play();
    }

    public void SetSlideAnim()
    {
        if (anim == null) return;
        float x = Motion.Offset.X;
        float at = RaceTuning.Current.RivalSlideAt;
        if (x < -at)
        {
            if (slide == -1) return;
            slide = -1;
            anim.SetBool("SlideLeft", true);
            anim.SetBool("SlideRight", false);
        }
        else if (x > at)
        {
            if (slide == 1) return;
            slide = 1;
            anim.SetBool("SlideLeft", false);
            anim.SetBool("SlideRight", true);
        }
        else if (slide != 0)
        {
            slide = 0;
            anim.SetBool("SlideLeft", false);
            anim.SetBool("SlideRight", false);
        }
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
            FreeFlight(dt);
        }
    }

    private void FreeFlight(float dt)
    {
        var t = Transform;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, motionX * EulerMath.Deg2Rad) * t.Rotation;
        t.Rotation = Quaternion.Normalize(Quaternion.Lerp(t.Rotation, target, Math.Min(dt * RaceTuning.Current.RivalAirTurnRate, 1f)));
        JumpProfile.Rival.Fly(t, ref velocity, gravity, JumpProfile.Rival.FlightSpeed, dt, ground);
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
    // Re-armed every few seconds for as long as the rival races: two routine objects take turns
    // instead of a new one each time.
    public IEnumerator randomMotion(float kat) => (spareSways.Count > 0 ? spareSways.Pop() : new Sway(this)).Begin(kat);

    private readonly Stack<Sway> spareSways = new();

    // Steps as the routine written with yields did: the wait, then the draw and the next sway.
    private sealed class Sway(EnemyFollow rider) : IEnumerator
    {
        private float wait;
        private int step;

        public object? Current { get; private set; }

        public Sway Begin(float kat)
        {
            wait = kat;
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (step == 0)
            {
                step = 1;
                Current = Yielders.Get(wait);
                return true;
            }
            if (step == 1)
            {
                step = 2;
                Current = null;
                var tuning = RaceTuning.Current;
                float swerve = tuning.RivalSwerve;
                rider.motionX = rider.World.Random.Range(-swerve, swerve);
                var every = tuning.RivalSwerveEvery;
                rider.randomMotionSequence = rider.StartSequence(rider.randomMotion(rider.World.Random.Range((int)every.X, (int)every.Y + 1)));
                // Done once the next one is under way; the scheduler calls it no more.
                rider.spareSways.Push(this);
            }
            return false;
        }

        public void Reset() => step = 0;
    }
}
