namespace Frostline.Engine;

/// <summary>
/// Owns every tween of a world (<c>World.Tweens</c>). Tweens live in a pool of slots: starting one
/// takes a free slot, ending one returns it after the frame's pass, so a steady stream of tweens
/// allocates nothing. Tweens started during the pass (from a completion callback, say) take their
/// first step on the next frame.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly List<TweenSlot> active = new(64);
    private readonly Stack<TweenSlot> free = new(64);
    private bool updating;

    // Slots made with the world: a screen that opens starts a handful of tweens at once, and a race
    // would otherwise make the ones more than any screen before it needed.
    private const int SlotsAhead = 32;

    public TweenRunner()
    {
        for (int i = 0; i < SlotsAhead; i++) free.Push(new TweenSlot());
    }

    /// <summary>Tweens started and not yet ended, paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var s in active) if (s.Alive) n++;
            return n;
        }
    }

    /// <summary>Animates a free number; <paramref name="setter"/> receives the start value at once and then each step's value.</summary>
    public Tween Float(float from, float to, float duration, Action<float> setter)
    {
        var s = Rent(TweenKind.Float, null, null, duration);
        s.FloatSetter = setter;
        s.From.X = from;
        s.To.X = to;
        s.HasFrom = true;
        setter(from);
        return new Tween(s);
    }

    /// <summary>
    /// Counts a whole number from <paramref name="from"/> to <paramref name="to"/>; <paramref name="setter"/>
    /// receives the start value at once, then each step's value truncated toward zero, and exactly
    /// <paramref name="to"/> at the end.
    /// </summary>
    public Tween Int(int from, int to, float duration, Action<int> setter)
    {
        var s = Rent(TweenKind.Int, null, null, duration);
        s.IntSetter = setter;
        s.IntFrom = from;
        s.IntTo = to;
        s.HasFrom = true;
        setter(from);
        return new Tween(s);
    }

    /// <summary>Stops every tween filed under <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object? target, bool complete = false)
    {
        if (target is null) return 0;
        target = TweenTargets.Identity(target);
        int n = 0;
        // Index loop: a completion callback may start new tweens and grow the list.
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Alive && ReferenceEquals(s.Target, target))
            {
                Kill(s, complete);
                n++;
            }
        }
        return n;
    }

    /// <summary>Pauses every tween filed under <paramref name="target"/>; returns how many.</summary>
    public int PauseAll(object? target) => SetPaused(target, true);

    /// <summary>Resumes every paused tween filed under <paramref name="target"/>; returns how many.</summary>
    public int PlayAll(object? target) => SetPaused(target, false);

    /// <summary>True when some tween, running or paused, is filed under <paramref name="target"/>.</summary>
    public bool IsTweening(object? target)
    {
        if (target is null) return false;
        target = TweenTargets.Identity(target);
        foreach (var s in active)
            if (s.Alive && ReferenceEquals(s.Target, target)) return true;
        return false;
    }

    /// <summary>Ends every tween at once without completion.</summary>
    public void Clear()
    {
        foreach (var s in active) if (s.Alive) s.End();
        if (!updating) Compact();
    }

    private int SetPaused(object? target, bool paused)
    {
        if (target is null) return 0;
        target = TweenTargets.Identity(target);
        int n = 0;
        foreach (var s in active)
        {
            if (s.Alive && ReferenceEquals(s.Target, target))
            {
                s.Paused = paused;
                n++;
            }
        }
        return n;
    }

    internal TweenSlot Rent(TweenKind kind, object? subject, object? target, float duration)
    {
        var s = free.Count > 0 ? free.Pop() : new TweenSlot();
        s.Reset();
        s.Kind = kind;
        s.Subject = subject;
        s.Target = target is null ? null : TweenTargets.Identity(target);
        s.Duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);
        active.Add(s);
        return s;
    }
}
