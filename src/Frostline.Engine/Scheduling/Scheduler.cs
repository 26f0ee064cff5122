/*
 * Keeps two lists, timed sequences and delayed calls, that are stepped against the shared clock. A
 * started sequence runs at once up to its first real wait, then RunSequences or RunEndOfFrame
 * resumes it whenever that wait is over. Stopping or cancelling only sets a flag on an entry; the
 * lists shrink in a sweep after a pass, so routines and methods may start or stop others while a
 * pass is looping. Swept objects go back to a spare stack with a new generation, which makes older
 * handles stale.
 */
using System.Collections;

namespace Frostline.Engine;

/// <summary>
/// Runs timed sequences and delayed calls. Both belong to a behaviour: sequences end when its object
/// is deactivated or destroyed; delayed calls survive deactivation and end with destroy or cancel.
/// </summary>
public sealed class Scheduler
{
    private readonly Clock clock;
    private readonly List<SequenceRun> sequences = new();
    /// <summary>
    /// Scratch copy of the runs to resume in one end-of-frame pass; empty between passes.
    /// </summary>
    private readonly List<SequenceRun> endOfFrame = new();
    // Ended runs, reused by the next start: a rider's routines restart many times a race.
    private readonly Stack<SequenceRun> spare = new();
    private readonly List<DelayedCall> invokes = new();
    private readonly Stack<DelayedCall> spareCalls = new();
    /// <summary>
    /// Set whenever an entry of invokes is marked cancelled, so RunInvokes sweeps the list only
    /// when there is something to drop.
    /// </summary>
    private bool invokesDirty;

    internal Scheduler(Clock clock) => this.clock = clock;

    /// <summary>
    /// Both counts include entries already stopped or cancelled that the next sweep has yet to
    /// remove.
    /// </summary>
    public int RunningSequences => sequences.Count;
    public int PendingInvokes => invokes.Count;

    /// <summary>
    /// Makes sequence runs and delayed calls ahead, up to the given numbers in all, so a race that
    /// starts many at once (a crowd of riders knocking each other) does not make them mid-frame.
    /// </summary>
    public void Reserve(int runs, int calls)
    {
        // Objects in use count towards the target, so with 3 spare and 5 running, a request for 10
        // makes only 2.
        for (int n = spare.Count + sequences.Count; n < runs; n++) spare.Push(new SequenceRun());
        for (int n = spareCalls.Count + invokes.Count; n < calls; n++) spareCalls.Push(new DelayedCall());
        sequences.EnsureCapacity(runs);
        endOfFrame.EnsureCapacity(runs);
        invokes.EnsureCapacity(calls);
    }

    internal Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var seq = spare.Count > 0 ? spare.Pop() : new SequenceRun();
        seq.Begin(owner, routine);
        // The handle must be taken before Advance: a routine that ends at once is released, which
        // bumps the generation, and a handle made after that would match the next sequence to
        // reuse the run.
        var handle = new Sequence(seq);
        Advance(seq);
        if (seq.Running) sequences.Add(seq);
        else Release(seq);
        return handle;
    }

    /// <summary>Resumes every sequence whose wait is over; called once per frame after the per-frame steps.</summary>
    internal void RunSequences()
    {
        // Sequences started by a routine in this loop are appended past count; they have already
        // had their first step and wait for a later pass.
        int count = sequences.Count;
        for (int i = 0; i < count; i++)
        {
            var s = sequences[i];
            // End-of-frame waits must be skipped here, since IsDue would let them through by its
            // default arm.
            if (!s.Running || s.Wait == WaitKind.EndOfFrame) continue;
            if (!OwnerAlive(s)) { s.Stop(); continue; }
            if (IsDue(s)) Advance(s);
        }
        Compact();
    }

    internal void RunEndOfFrame()
    {
        endOfFrame.Clear();
        // Copied first because a resumed routine may start another sequence, and adding to the
        // list would break a foreach over it. A routine that yields end of frame again is not in
        // the copy, so it waits for the next pass.
        foreach (var s in sequences)
            if (s.Running && s.Wait == WaitKind.EndOfFrame) endOfFrame.Add(s);
        foreach (var s in endOfFrame)
        {
            if (!OwnerAlive(s)) { s.Stop(); continue; }
            Advance(s);
        }
        endOfFrame.Clear();
        Compact();
    }

    private static bool OwnerAlive(SequenceRun s) =>
        s.Owner is not null && !s.Owner.IsDestroyed && s.Owner.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Time waits also need ResumeFrame, so a wait of 0 seconds still lasts until the next frame.
    /// The 1e-6 slack keeps rounding in the summed times from costing an extra frame.
    /// </summary>
    private bool IsDue(SequenceRun s) => s.Wait switch
    {
        WaitKind.NextFrame => clock.FrameCount >= s.ResumeFrame,
        WaitKind.GameSeconds => clock.FrameCount >= s.ResumeFrame && clock.GameTimeDouble + 1e-6 >= s.WakeAt,
        WaitKind.RealSeconds => clock.FrameCount >= s.ResumeFrame && clock.RealtimeDouble + 1e-6 >= s.WakeAt,
        WaitKind.Until => s.Condition!(),
        WaitKind.While => !s.Condition!(),
        WaitKind.Sequence => !s.Awaited.IsRunning,
        _ => true,
    };

    private void Advance(SequenceRun s)
    {
        while (s.Running)
        {
            var top = s.Top!;
            bool more;
            // A failure in a nested routine ends the whole sequence; the routines outside it are
            // not resumed.
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogError($"Sequence of '{s.Owner?.Name}' failed: {e}");
                s.Stop();
                return;
            }
            // The routine may have stopped its own sequence during MoveNext, in which case its
            // yielded value is ignored.
            if (!s.Running) return;
            if (!more)
            {
                // When a nested routine finishes, the one that yielded it continues in this same
                // call, without losing a frame.
                if (!s.Pop()) { s.Stop(); return; }
                continue;
            }
            if (SetWait(s, top.Current)) return;
        }
    }

    /// <summary>Sets the wait for a yielded value; false means keep running (a nested routine was pushed).</summary>
    private bool SetWait(SequenceRun s, object? value)
    {
        s.ResumeFrame = clock.FrameCount + 1;
        switch (value)
        {
            case null:
                s.Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                s.Wait = WaitKind.GameSeconds;
                s.WakeAt = clock.GameTimeDouble + w.Seconds;
                return true;
            case WaitForRealtime r:
                s.Wait = WaitKind.RealSeconds;
                s.WakeAt = clock.RealtimeDouble + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                s.Wait = WaitKind.EndOfFrame;
                return true;
            case WaitUntil u:
                s.Wait = WaitKind.Until;
                s.Condition = u.Condition;
                // A condition that already holds costs no frame: false sends Advance straight on
                // to the next step.
                if (u.Condition()) return false;
                return true;
            case WaitWhile ww:
                s.Wait = WaitKind.While;
                s.Condition = ww.Condition;
                if (!ww.Condition()) return false;
                return true;
            case IEnumerator nested:
                s.Push(nested);
                return false;
            case Sequence other:
                if (!other.IsRunning) return false;
                s.Wait = WaitKind.Sequence;
                s.Awaited = other;
                return true;
            default:
                s.Wait = WaitKind.NextFrame;
                return true;
        }
    }

    private void Compact()
    {
        int w = 0;
        // Running entries slide down in order: with A, ended B and C, C moves to index 1 and the
        // leftover last slot is cut.
        for (int i = 0; i < sequences.Count; i++)
        {
            if (sequences[i].Running) sequences[w++] = sequences[i];
            else Release(sequences[i]);
        }
        if (w < sequences.Count) sequences.RemoveRange(w, sequences.Count - w);
    }

    private void Release(SequenceRun run)
    {
        run.Reset();
        spare.Push(run);
    }

    internal void StopSequencesOf(Behaviour owner)
    {
        foreach (var s in sequences)
            if (ReferenceEquals(s.Owner, owner)) s.Stop();
    }

    // ---- delayed calls ----

    internal InvokeHandle AddInvoke(Behaviour owner, Action method, float delay, float repeat)
    {
        var call = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        // A negative delay counts as zero.
        call.Begin(owner, method, clock.GameTimeDouble + Math.Max(0f, delay), repeat);
        invokes.Add(call);
        return new InvokeHandle(this, call);
    }

    /// <summary>Cancels one call (a handle's doing); its slot is dropped at the next pass.</summary>
    internal void Cancel(DelayedCall call)
    {
        if (call.Cancelled) return;
        call.Cancelled = true;
        invokesDirty = true;
    }

    internal void RunInvokes()
    {
        int count = invokes.Count;
        for (int i = 0; i < count; i++)
        {
            var call = invokes[i];
            if (call.Cancelled) continue;
            if (call.Owner.IsDestroyed) { call.Cancelled = true; invokesDirty = true; continue; }
            if (clock.GameTimeDouble + 1e-6 < call.Due) continue;
            // The next due time builds on the last one, not on the current time, so late frames
            // cause no drift: due 1.0, repeat 0.5, run at 1.2 gives 1.5. An overdue call runs once
            // per pass until it has caught up.
            if (call.Repeat > 0f) call.Due += call.Repeat;
            else { call.Cancelled = true; invokesDirty = true; }
            try { call.Method(); }
            catch (Exception e) { Debug.LogError($"Delayed call {call.Name} of '{call.Owner.Name}' failed: {e}"); }
        }
        if (invokesDirty)
        {
            int w = 0;
            for (int i = 0; i < invokes.Count; i++)
            {
                var c = invokes[i];
                if (!c.Cancelled) invokes[w++] = c;
                else
                {
                    // End clears the owner and method, which the loop above still reads, so it has
                    // to wait until that loop is done.
                    c.End();
                    spareCalls.Push(c);
                }
            }
            invokes.RemoveRange(w, invokes.Count - w);
            invokesDirty = false;
        }
    }

    internal void CancelInvoke(Behaviour owner, string? name)
    {
        foreach (var c in invokes)
        {
            // The owner is compared first and a null name matches everything, so the costly name
            // lookup is reached only when needed.
            if (ReferenceEquals(c.Owner, owner) && (name is null || c.Name == name))
            {
                c.Cancelled = true;
                invokesDirty = true;
            }
        }
    }

    internal void CancelInvokesOf(Behaviour owner) => CancelInvoke(owner, null);

    internal bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var c in invokes)
            if (!c.Cancelled && ReferenceEquals(c.Owner, owner) && (name is null || c.Name == name)) return true;
        return false;
    }

}
