namespace Frostline.Engine;

/// <summary>One pending delayed call of a behaviour, kept by the scheduler until it runs for the last time or is cancelled.</summary>
internal sealed class DelayedCall(Behaviour owner, Action method, string name, double due, float repeat)
{
    public readonly Behaviour Owner = owner;
    public readonly Action Method = method;
    public readonly string Name = name;
    public double Due = due;
    public readonly float Repeat = repeat;
    public bool Cancelled;
}
