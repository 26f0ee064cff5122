using System.Collections;

namespace Frostline.Engine;

/// <summary>Handle of a running timed sequence.</summary>
public sealed class Sequence
{
    internal static readonly Sequence Finished = new(null, EmptyRoutine()) { running = false };

    internal readonly Behaviour? Owner;
    // The running routine; the routines it is nested in wait below it, in a stack made only when
    // a routine nests another, so a plain sequence costs one object.
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    internal WaitKind Wait;
    internal double WakeAt;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
    internal Sequence? Awaited;
    private bool running = true;

    internal Sequence(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        top = routine;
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

    public bool IsRunning => running;

    public void Stop() => running = false;

    private static IEnumerator EmptyRoutine() { yield break; }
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
