namespace Frostline.Engine;

/// <summary>
/// Handle to a running tween. Settings return the handle so they chain:
/// <c>rect.DoScale(1.3f, 0.3f).SetEase(Ease.Linear).OnComplete(Shrink)</c>.
/// A handle to a tween that has ended (completed, killed or its slot reused) does nothing,
/// and <c>default(Tween)</c> is such a handle.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenSlot? slot;
    private readonly int version;

    internal Tween(TweenSlot slot)
    {
        this.slot = slot;
        version = slot.Version;
    }

    internal TweenSlot? Slot => Live;

    private TweenSlot? Live => slot is not null && slot.Version == version && slot.Alive ? slot : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => Live is { Paused: false };

    /// <summary>The object this tween belongs to for <see cref="Tweens.KillAll"/> and friends; null when it has ended.</summary>
    public object? Target => Live?.Target;

    /// <summary>Waits this many seconds (on the tween's own clock) before the tween starts.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } s) s.DelayLeft = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>With true the tween runs on unscaled real time and keeps going while the game is paused.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } s) s.Unscaled = unscaled;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1 forever); completion comes after the last loop.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            s.LoopType = type;
        }
        return this;
    }

    /// <summary>Files the tween under <paramref name="target"/>, typically a free float or counter tween.</summary>
    public Tween SetTarget(object target)
    {
        if (Live is { } s) s.Target = target;
        return this;
    }

    /// <summary>Called once when the tween finishes (never when it is killed without completion).</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } s) s.Completed = callback;
        return this;
    }

    /// <summary>Called every frame after the tween wrote its value.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } s) s.Updated = callback;
        return this;
    }

    public Tween Pause()
    {
        if (Live is { } s) s.Paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Live is { } s) s.Paused = false;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is. With <paramref name="complete"/> it first jumps to its end value
    /// and runs its completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } s) TweenRunner.Kill(s, complete);
    }

    public bool Equals(Tween other) => ReferenceEquals(slot, other.slot) && version == other.version;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(slot, version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
