using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// What the player's rider and a rival share as followers of the track: the clamped follow speed
/// and start percent, and the travel step that wraps past the end of the spline. Each says what
/// happens when it passes the end.
/// </summary>
public abstract class TrackRider : SplineTracer
{
    public bool preserveUniformSpeedWithOffset;
    public float _followSpeed = 1f;
    public double _startPosition;
    public bool followStarted;

    /// <summary>World units per second along the spline; never below 0.</summary>
    public float followSpeed
    {
        get => _followSpeed;
        set
        {
            if (value == _followSpeed) return;
            _followSpeed = Math.Max(value, 0f);
        }
    }

    /// <summary>Where following starts; before it has started, setting it also moves the rider there.</summary>
    public double startPosition
    {
        get => _startPosition;
        set
        {
            if (value == _startPosition) return;
            _startPosition = Math.Clamp(value, 0.0, 1.0);
            if (!followStarted) SetPercent(_startPosition, false, false);
        }
    }

    /// <summary>One travel step of <paramref name="distance"/> world units.</summary>
    public void Move(float distance)
    {
        double s = Result.Percent;
        double p = DoTravel(s, distance, out float moved);
        Result.Percent = p;
        if (moved < distance && Direction == TravelDirection.Forward && p >= 1.0)
        {
            // A step that ends past the end wraps to the start; one that crossed the end finishes the run.
            Result.Percent = DoTravel(0.0, distance - moved, out _);
            if (s < p)
            {
                OnPassedEnd();
                return;
            }
        }
        EvaluateCurrent();
        ApplyMotion();
    }

    /// <summary>Travel from <paramref name="start"/>; along the offset path when uniform speed is asked for.</summary>
    public virtual double DoTravel(double start, float distance, out float moved) =>
        TravelFollowingMotion(start, distance, preserveUniformSpeedWithOffset, out moved);

    /// <summary>The travel step crossed the end of the spline; nothing has been placed this frame.</summary>
    protected abstract void OnPassedEnd();
}
