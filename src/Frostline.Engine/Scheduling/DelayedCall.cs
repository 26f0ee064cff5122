namespace Frostline.Engine;

/// <summary>
/// One pending delayed call of a behaviour, kept by the scheduler until it runs for the last time or
/// is cancelled. Reused afterwards (riders make one on every jump and knock); the generation tells a
/// handle to an earlier use apart.
/// </summary>
internal sealed class DelayedCall
{
    public Behaviour Owner = null!;
    public Action Method = null!;
    public double Due;
    public float Repeat;
    public bool Cancelled;
    public int Generation;

    // Asked only by name lookups and failures: reading a delegate's method costs reflection.
    public string Name => Method.Method.Name;

    public void Begin(Behaviour owner, Action method, double due, float repeat)
    {
        Owner = owner;
        Method = method;
        Due = due;
        Repeat = repeat;
        Cancelled = false;
    }

    public void End()
    {
        Generation++;
        Owner = null!;
        Method = null!;
    }
}
