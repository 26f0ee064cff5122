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

    internal InvokeHandle(Scheduler scheduler, DelayedCall call)
    {
        this.scheduler = scheduler;
        this.call = call;
    }

    /// <summary>True while the call is still to run (for a repeating call: until it is cancelled or its owner destroyed).</summary>
    public bool IsPending => call is not null && !call.Cancelled && !call.Owner.IsDestroyed;

    /// <summary>Stops the call before it runs (or runs again); nothing happens when it already ran or was cancelled.</summary>
    public void Cancel()
    {
        if (call is not null) scheduler!.Cancel(call);
    }
}
