using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// The plain follower: while <see cref="Follow"/> is set it travels <see cref="FollowSpeed"/>
/// world units per second of game time along its spline in <see cref="SplineTracer.Direction"/>,
/// placing the transform through the motion module. It stops at the end of its clip range, or
/// runs round a looped spline, and raises <see cref="OnEndReached"/> each time it gets there.
/// </summary>
public class SplineFollower : SplineTracer
{
    private double startPercent;
    private float followSpeed = 1f;
    private bool atEnd;

    /// <summary>Travels every frame while set.</summary>
    public bool Follow { get; set; } = true;

    /// <summary>World units per second along the spline; never below 0.</summary>
    public float FollowSpeed
    {
        get => followSpeed;
        set => followSpeed = Math.Max(value, 0f);
    }

    /// <summary>
    /// Measure the speed along the offset path rather than the centre line, so an offset follower
    /// keeps its pace through bends.
    /// </summary>
    public bool UniformSpeedWithOffset { get; set; }

    /// <summary>
    /// Where following starts. Until it has started, setting this also moves the follower there.
    /// </summary>
    public double StartPercent
    {
        get => startPercent;
        set
        {
            startPercent = Math.Clamp(value, 0.0, 1.0);
            if (!FollowStarted) SetPercent(startPercent);
        }
    }

    /// <summary>When following starts, begin at the spline point nearest the transform instead of <see cref="StartPercent"/>.</summary>
    public bool AutoStartPosition { get; set; }

    /// <summary>
    /// Set by the first follow step. Clearing it makes the next follow step pick its start again
    /// (from <see cref="StartPercent"/> or, with <see cref="AutoStartPosition"/>, from where the object stands).
    /// </summary>
    public bool FollowStarted { get; set; }

    /// <summary>Raised when the follower arrives at the end it travels toward, or passes it on a loop.</summary>
    public event Action? OnEndReached;

    protected override void LateRun()
    {
        base.LateRun();
        if (!Follow || Spline == null) return;
        if (!FollowStarted) BeginFollowing();
        Move(World.Clock.DeltaTime * followSpeed);
    }

    private void BeginFollowing()
    {
        double p = startPercent;
        if (AutoStartPosition)
        {
            Project(Transform.Position, ref Scratch);
            p = Scratch.Percent;
        }
        SetPercent(p);
        FollowStarted = true;
        atEnd = false;
    }

    /// <summary>One travel step of <paramref name="distance"/> world units.</summary>
    public void Move(float distance)
    {
        double start = Result.Percent;
        double p = UniformSpeedWithOffset && Motion.HasOffset
            ? TravelWithOffset(start, distance, Direction, new Vector3(Motion.Offset, 0f), out float moved)
            : Travel(start, distance, Direction, out moved);
        Result.Percent = p;
        EvaluateCurrent();
        ApplyMotion();

        bool forward = Direction == TravelDirection.Forward;
        if (SamplesAreLooped)
        {
            if (distance > 0f && (forward ? p < start : p > start)) OnEndReached?.Invoke();
            return;
        }
        double end = forward ? Math.Max(ClipFrom, ClipTo) : Math.Min(ClipFrom, ClipTo);
        bool nowAtEnd = p == end;
        if (nowAtEnd && !atEnd) OnEndReached?.Invoke();
        atEnd = nowAtEnd;
    }
}
