namespace Frostline.Engine;

// Saving and restoring the clock between frames, for replays.
public sealed partial class Clock
{
    /// <summary>The real delta the last frame was given, after negative or NaN deltas became 0.</summary>
    public float LastRealDelta { get; private set; }

    /// <summary>The time scale the last frame's delta was scaled with: 0 while paused.</summary>
    public float AppliedTimeScale { get; private set; } = 1f;

    /// <summary>The clock as it stands between two frames.</summary>
    public ClockState Capture() =>
        new(GameTimeDouble, UnscaledTimeDouble, RealtimeDouble, FrameCount, timeScale, FixedAccumulator);

    /// <summary>Puts the clock back to a captured state; the next frame continues from there.</summary>
    public void Restore(ClockState s)
    {
        GameTimeDouble = s.GameTime;
        UnscaledTimeDouble = s.UnscaledTime;
        RealtimeDouble = s.Realtime;
        FrameCount = s.FrameCount;
        TimeScale = s.TimeScale;
        FixedAccumulator = s.FixedAccumulator;
    }
}
