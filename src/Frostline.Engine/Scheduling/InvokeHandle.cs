namespace Frostline.Engine;

/// <summary>
/// One delayed call made by <see cref="Behaviour.Invoke"/> or <see cref="Behaviour.InvokeRepeating"/>:
/// cancels just that call, where cancelling by name would also stop the owner's other calls of the
/// same method. The default handle stands for no call.
/// </summary>
public readonly struct InvokeHandle
{
    private readonly Scheduler? scheduler;
    private readonly DelayedCall? call;
    private readonly int generation;

    internal InvokeHandle(Scheduler scheduler, DelayedCall call)
    {
        this.scheduler = scheduler;
        this.call = call;
        generation = call.Generation;
    }

    // The call object is reused once done: a handle from an earlier use speaks for nothing.
    private bool Current => call is not null && call.Generation == generation;

    /// <summary>True while the call is still to run (for a repeating call: until it is cancelled or its owner destroyed).</summary>
    public bool IsPending => Current && !call!.Cancelled && !call.Owner.IsDestroyed;

    /// <summary>Stops the call before it runs (or runs again); nothing happens when it already ran or was cancelled.</summary>
    public void Cancel()
    {
        if (Current) scheduler!.Cancel(call!);
    }
}
