namespace Frostline.Game;

/// <summary>A parameterless event: listeners are added once and called in the order they were added.</summary>
public sealed class GameEvent
{
    private readonly List<Action> listeners = new();
    // The listeners as a dispatch walks them, made again only after one is added: knocks and
    // finishes dispatch many times a race.
    private Action[] walked = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    /// <summary>Adds <paramref name="listener"/> unless it is already there.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>Calls every listener. One added while dispatching waits for the next dispatch.</summary>
    public void Dispatch()
    {
        if (listeners.Count == 0) return;
        if (changed)
        {
            walked = listeners.ToArray();
            changed = false;
        }
        foreach (var listener in walked) listener();
    }
}
