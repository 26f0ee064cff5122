namespace Frostline.Engine;

/// <summary>
/// An animation controller: named bool, int, float and trigger parameters. What a parameter does to a
/// pose is up to the content that reads it.
/// </summary>
public sealed class Animator : Component
{
    // Room for a rider's parameters from the start: the first jump of a race sets most of them,
    // and a table growing then would make garbage in a race frame for every rider.
    private const int Room = 8;
    private readonly Dictionary<string, bool> bools = new(Room);
    private readonly Dictionary<string, int> ints = new(Room);
    private readonly Dictionary<string, float> floats = new(Room);
    private readonly HashSet<string> triggers = new(Room);

    public bool Enabled { get; set; } = true;

    /// <summary>Bumps on every parameter write so pose readers can react cheaply.</summary>
    public int Version { get; private set; }

    public void SetBool(string name, bool value) { bools[name] = value; Version++; }
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetInteger(string name, int value) { ints[name] = value; Version++; }
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetFloat(string name, float value) { floats[name] = value; Version++; }
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetTrigger(string name) { triggers.Add(name); Version++; }
    public void ResetTrigger(string name) { triggers.Remove(name); Version++; }
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Reads and clears a trigger, as a state machine does when it takes the transition.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);
}
