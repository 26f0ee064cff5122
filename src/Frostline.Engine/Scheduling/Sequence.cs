using System.Collections;

namespace Frostline.Engine;

/// <summary>Handle of a running timed sequence.</summary>
public sealed class Sequence
{
    internal static readonly Sequence Finished = new(null, EmptyRoutine()) { running = false };

    internal readonly Behaviour? Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Wait;
    internal double WakeAt;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
    internal Sequence? Awaited;
    private bool running = true;

    internal Sequence(Behaviour? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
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
