namespace Frostline.Engine;

/// <summary>
/// The one clock every time-based piece reads. Hosts feed it the real frame delta; it derives the
/// scaled (game) delta, unscaled delta and real time since start. Game time stands still while the
/// clock is paused, whatever its time scale; a pause has one owner at a time.
/// </summary>
public sealed partial class Clock
{
    /// <summary>Physics runs at this fixed step of game time.</summary>
    public const float FixedStep = 0.02f;

    private float timeScale = 1f;
    private object? pausedBy;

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

    /// <summary>Whether game time stands still.</summary>
    public bool IsPaused => pausedBy is not null;

    /// <summary>
    /// Stops game time on behalf of <paramref name="owner"/>, the only one that can resume it, so
    /// nothing else (a time-scale change, the window coming back) lets a paused game run on. False
    /// when another owner holds the pause.
    /// </summary>
    public bool Pause(object owner)
    {
        pausedBy ??= owner;
        return ReferenceEquals(pausedBy, owner);
    }

    /// <summary>Lets game time run again, when <paramref name="owner"/> is the one that paused it.</summary>
    public void Resume(object owner)
    {
        if (ReferenceEquals(pausedBy, owner)) pausedBy = null;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        FrameCount++;
        LastRealDelta = realDelta;
        float scale = IsPaused ? 0f : timeScale;
        AppliedTimeScale = scale;
        RealtimeDouble += realDelta;
        float capped = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = capped;
        UnscaledTimeDouble += capped;
        DeltaTime = capped * scale;
        GameTimeDouble += DeltaTime;
        FixedAccumulator += DeltaTime;
    }
}
