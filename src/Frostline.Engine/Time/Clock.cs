namespace Frostline.Engine;

/// <summary>
/// The one clock every time-based piece reads. Hosts feed it the real frame delta; it derives the
/// scaled (game) delta, unscaled delta and real time since start.
/// </summary>
public sealed partial class Clock
{
    /// <summary>Physics runs at this fixed step of game time.</summary>
    public const float FixedStep = 0.02f;

    private float timeScale = 1f;

    /// <summary>The longest game-time step one frame may take, so a stall does not launch riders through walls.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTimeDouble { get; private set; }
    public double UnscaledTimeDouble { get; private set; }
    public double RealtimeDouble { get; private set; }
    public float GameTime => (float)GameTimeDouble;
    public float UnscaledTime => (float)UnscaledTimeDouble;
    public float RealtimeSinceStartup => (float)RealtimeDouble;
    public long FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = -1;
    internal double FixedAccumulator;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        FrameCount++;
        LastRealDelta = realDelta;
        AppliedTimeScale = timeScale;
        RealtimeDouble += realDelta;
        float capped = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = capped;
        UnscaledTimeDouble += capped;
        DeltaTime = capped * timeScale;
        GameTimeDouble += DeltaTime;
        FixedAccumulator += DeltaTime;
    }
}
