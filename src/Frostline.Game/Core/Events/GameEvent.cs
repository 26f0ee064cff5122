namespace Frostline.Game;

/// <summary>A parameterless event: listeners are added once and called in the order they were added.</summary>
public sealed class GameEvent
{
    private readonly List<Action> listeners = new();
    // The listeners as a dispatch walks them, made again as one is added (when the game is built),
    // not as it dispatches: knocks and finishes dispatch many times a race.
    private Action[] walked = [];

    public int ListenerCount => listeners.Count;

    /// <summary>Adds <paramref name="listener"/> unless it is already there.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        walked = listeners.ToArray();
    }

    /// <summary>Calls every listener. One added while dispatching waits for the next dispatch.</summary>
    public void Dispatch()
    {
        foreach (var listener in walked) listener();
    }
}
