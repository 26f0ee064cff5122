/*
 * Keeps each object's own switch, activeSelf, apart from its effective state, activeInHierarchy,
 * and tells components when the effective one flips. SetActive and a reparent both end in
 * Propagate, which walks down the tree and stops at objects whose state does not change.
 * Destruction is split in two: MarkDestroyed runs the callbacks, children before parents, and
 * DetachFromScene cuts the links.
 */
namespace Frostline.Engine;

public sealed partial class SceneObject
{
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        bool parentActive = Transform.Parent?.SceneObject.activeInHierarchy ?? true;
        Propagate(parentActive && activeSelf);
    }

    internal void RefreshActiveAfterReparent(bool wasActive)
    {
        bool parentActive = Transform.Parent?.SceneObject.activeInHierarchy ?? true;
        bool now = parentActive && activeSelf;
        if (now != wasActive) Propagate(now);
    }

    private void Propagate(bool nowActive)
    {
        if (activeInHierarchy == nowActive) return;
        activeInHierarchy = nowActive;
        if (nowActive)
        {
            // Parent components wake before the children become active, as in a fresh load.
            if (!world.Objects.Deferring) WakeComponents();
        }
        else
        {
            using var own = new Snapshot<Component>(components);
            for (int i = 0; i < own.Count; i++)
                if (!own[i].IsDestroyed) own[i].InternalSetActive(false);
        }
        using var children = new Snapshot<Transform>(Transform.children);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            child.Propagate(nowActive && child.activeSelf);
        }
    }

    internal void WakeComponents()
    {
        using var own = new Snapshot<Component>(components);
        for (int i = 0; i < own.Count; i++)
        {
            var c = own[i];
            // An earlier component's Awake or OnEnable may have destroyed this one or switched the
            // object off, so both are asked again on each turn.
            if (c.IsDestroyed || !activeInHierarchy) continue;
            if (!c.Awoken)
            {
                c.Awoken = true;
                c.InternalAwake();
            }
            if (activeInHierarchy) c.InternalSetActive(true);
        }
    }

    internal void MarkDestroyed()
    {
        using (var children = new Snapshot<Transform>(Transform.children))
            for (int i = 0; i < children.Count; i++) children[i].SceneObject.MarkDestroyed();
        bool wasActive = activeInHierarchy;
        using var own = new Snapshot<Component>(components);
        for (int i = 0; i < own.Count; i++)
        {
            var c = own[i];
            if (c.IsDestroyed) continue;
            // The destroyed flag goes up only after OnDisable and OnDestroy, so those still see a
            // live component; one that never woke gets no OnDestroy.
            if (wasActive) c.InternalSetActive(false);
            if (c.Awoken) c.InternalDestroy();
            c.IsDestroyed = true;
        }
        activeInHierarchy = false;
        IsDestroyed = true;
        world.Objects.ObjectDestroyed();
    }

    internal void DetachFromScene()
    {
        // Tested before the detach, which clears the parent and would make a child look like a
        // root.
        if (Transform.Parent is null) scene?.RemoveRoot(this);
        Transform.DetachForDestroy();
        scene = null;
    }
}
