using System.Collections;

namespace Frostline.Engine;

/// <summary>
/// Handle of a running timed sequence. The run behind it is reused once it has ended, so the
/// handle carries the run's generation: a handle to an ended sequence stays ended and can never
/// stop the routine that runs in its place later.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    internal static readonly Sequence Finished = default;

    private readonly SequenceRun? run;
    private readonly int generation;

    internal Sequence(SequenceRun run)
    {
        this.run = run;
        generation = run.Generation;
    }

    public bool IsRunning => run is not null && run.Generation == generation && run.Running;

    public void Stop()
    {
        if (run is not null && run.Generation == generation) run.Running = false;
    }

    public bool Equals(Sequence other) => ReferenceEquals(run, other.run) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);

    public override int GetHashCode() => HashCode.Combine(run, generation);

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}

/// <summary>One running sequence of the scheduler; handed out again after it ended and left the list.</summary>
internal sealed class SequenceRun
{
    internal Behaviour? Owner;
    internal int Generation;
    internal bool Running;
    // The running routine; the routines it is nested in wait below it, in a stack made only when
    // a routine nests another.
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    internal WaitKind Wait;
    internal double WakeAt;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
    internal Sequence Awaited;

    internal void Begin(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        top = routine;
        Running = true;
    }

    /// <summary>Forgets everything it held and bumps the generation, so old handles no longer reach it.</summary>
    internal void Reset()
    {
        Generation++;
        Owner = null;
        top = null;
        outer?.Clear();
        Running = false;
        Wait = default;
        WakeAt = 0;
        ResumeFrame = 0;
        Condition = null;
        Awaited = default;
    }

    internal IEnumerator? Top => top;

    internal void Push(IEnumerator nested)
    {
        if (top is not null) (outer ??= new Stack<IEnumerator>()).Push(top);
        top = nested;
    }

    /// <summary>Drops the finished top routine; false when none is left.</summary>
    internal bool Pop()
    {
        top = outer is { Count: > 0 } ? outer.Pop() : null;
        return top is not null;
    }

    internal void Stop() => Running = false;
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Until,
    While,
    Sequence,
}
