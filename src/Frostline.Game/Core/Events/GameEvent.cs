namespace Frostline.Game;

/// <summary>A parameterless event: listeners are added once and called in the order they were added.</summary>
public sealed class GameEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    /// <summary>Adds <paramref name="listener"/> unless it is already there.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    /// <summary>Calls every listener. One added while dispatching waits for the next dispatch.</summary>
    public void Dispatch()
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray()) listener();
    }
}
