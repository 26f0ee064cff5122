namespace Frostline.Engine;

/// <summary>
/// Everything the clock carries from one frame to the next. A replay stores it at the race start
/// and puts it back before re-simulating, so the race sees the same times down to the last bit.
/// </summary>
public readonly record struct ClockState(
    double GameTime,
    double UnscaledTime,
    double Realtime,
    long FrameCount,
    float TimeScale,
    double FixedAccumulator);
