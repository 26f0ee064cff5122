namespace Frostline.Engine;

/// <summary>
/// Every live object and behaviour of a world, the queue of behaviours waiting for their start-up
/// step, and the destroys due at the end of the frame.
/// </summary>
public sealed partial class ObjectRegistry
{
    private readonly World world;
    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    private readonly List<Behaviour> all = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly List<Component> pendingWake = new();
    private int deferDepth;
    private bool listsDirty;
    private bool objectsDirty;

    internal ObjectRegistry(World world) => this.world = world;

    public int Count => Live.Count;

    /// <summary>Bumps whenever an object or a component is added or destroyed; lets lookups cache what they found.</summary>
    public int Version { get; private set; }
    public int BehaviourCount => all.Count;
    internal bool Deferring => deferDepth > 0;
    public IReadOnlyList<SceneObject> All => Live;

    // Destroyed objects leave the list in one ordered pass when it is next read whole: removing
    // each one as it went scanned the list per object, and clearing a level of a few thousand
    // objects took tens of milliseconds. The finds below skip them until then.
    private List<SceneObject> Live
    {
        get
        {
            if (objectsDirty)
            {
                objects.RemoveAll(static o => o.IsDestroyed);
                objectsDirty = false;
            }
            return objects;
        }
    }

    internal void Register(SceneObject o)
    {
        objects.Add(o);
        Version++;
    }

    /// <summary>An object was just marked destroyed: it is dropped from the list at the next whole read.</summary>
    internal void ObjectDestroyed()
    {
        objectsDirty = true;
        Version++;
        listsDirty = true;
    }

    internal void RegisterBehaviour(Behaviour b)
    {
        all.Add(b);
        var overrides = OverrideCache.Of(b.GetType());
        b.HandlesContacts = overrides.TriggerEnter;
        if (overrides.VisualOnly && world.Options.SkipVisualOnly) return;
        if (overrides.Update) updaters.Add(b);
        if (overrides.LateUpdate) lateUpdaters.Add(b);
    }

    internal void OnComponentAdded(Component c)
    {
        Version++;
        if (Deferring) { pendingWake.Add(c); return; }
        var o = c.SceneObject;
        if (!o.ActiveInHierarchy) return;
        c.Awoken = true;
        c.InternalAwake();
        if (!c.IsDestroyed && o.ActiveInHierarchy) c.InternalSetActive(true);
    }

    /// <summary>Runs <paramref name="build"/> with wake-ups held back, then wakes what it made in creation order.</summary>
    internal void Build(Action build)
    {
        int from = pendingWake.Count;
        deferDepth++;
        try { build(); }
        finally { deferDepth--; }
        if (deferDepth > 0) return;
        var batch = pendingWake.GetRange(from, pendingWake.Count - from);
        pendingWake.RemoveRange(from, pendingWake.Count - from);
        foreach (var c in batch)
        {
            if (c.IsDestroyed || c.Awoken) continue;
            var o = c.SceneObject;
            if (!o.ActiveInHierarchy) continue;
            c.Awoken = true;
            c.InternalAwake();
            if (!c.IsDestroyed && o.ActiveInHierarchy) c.InternalSetActive(true);
        }
    }

    internal void QueueStart(Behaviour b) => startQueue.Add(b);

    internal void RunStarts()
    {
        // Behaviours enabled during a start-up step start in the same pass.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var b in startBatch)
            {
                if (b.Started || !b.IsActiveAndEnabled) continue;
                Guard(b, static x => x.CallStart(), "Start");
            }
        }
    }

    internal void RunUpdates()
    {
        int n = updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = updaters[i];
            if (b.Started && b.IsActiveAndEnabled) Guard(b, static x => x.CallUpdate(), "Update");
        }
    }

    internal void RunLateUpdates()
    {
        int n = lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = lateUpdaters[i];
            if (b.Started && b.IsActiveAndEnabled) Guard(b, static x => x.CallLateUpdate(), "LateUpdate");
        }
    }

    private static void Guard(Behaviour b, Action<Behaviour> step, string what)
    {
        try { step(b); }
        catch (Exception e) { Debug.LogError($"{what} of {b} failed: {e}"); }
    }

    internal void ForEachBehaviour(Action<Behaviour> action)
    {
        foreach (var b in all.ToArray())
            if (!b.IsDestroyed && b.Awoken) action(b);
    }
}
