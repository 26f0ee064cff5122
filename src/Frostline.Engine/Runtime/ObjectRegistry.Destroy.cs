namespace Frostline.Engine;

public sealed partial class ObjectRegistry
{
    /// <summary>Makes room for this many destroys waiting at once (a level's obstacles, each gone a moment after a hit).</summary>
    public void ReserveDelayedDestroys(int count) => delayedDestroys.EnsureCapacity(count);

    internal void RequestDestroy(EngineObject target, float delay)
    {
        if (delay > 0f) AddDelayed(target, world.Clock.GameTimeDouble + delay);
        else if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
    }

    // An object asked to go again while it waits (an obstacle every rider of a crowd runs into)
    // goes at the earliest time asked: a later entry would only find it gone.
    private void AddDelayed(EngineObject target, double due)
    {
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            if (!ReferenceEquals(delayedDestroys[i].Target, target)) continue;
            if (due < delayedDestroys[i].Due) delayedDestroys[i] = (target, due);
            return;
        }
        delayedDestroys.Add((target, due));
    }

    internal void RunDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (world.Clock.GameTimeDouble + 1e-6 < delayedDestroys[i].Due) continue;
            RequestDestroy(delayedDestroys[i].Target, 0f);
            delayedDestroys.RemoveAt(i);
        }
        // A destroy handler may destroy more objects: drain until the queue stays empty.
        while (destroyQueue.Count > 0)
        {
            using var batch = new Snapshot<EngineObject>(destroyQueue);
            destroyQueue.Clear();
            for (int i = 0; i < batch.Count; i++) DestroyNow(batch[i]);
        }
        if (listsDirty) Compact();
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        Version++;
        switch (target)
        {
            case SceneObject so:
                so.MarkDestroyed();
                so.DetachFromScene();
                break;
            case Transform:
                DestroyNow(((Transform)target).SceneObject);
                break;
            case Component c:
                // An active component gets its OnDisable before OnDestroy; one that never woke
                // gets no OnDestroy. IsDestroyed is set after both.
                bool active = c.SceneObject.ActiveInHierarchy;
                if (active) c.InternalSetActive(false);
                if (c.Awoken) c.InternalDestroy();
                c.IsDestroyed = true;
                c.SceneObject.RemoveComponentInternal(c);
                break;
        }
        listsDirty = true;
    }

    /// <summary>
    /// RunUpdates indexes up to a count taken at its start, so removing entries mid-loop would run
    /// past the end.
    /// </summary>
    private void Compact()
    {
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        all.RemoveAll(static b => b.IsDestroyed);
        listsDirty = false;
    }
}
