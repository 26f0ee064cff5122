/*
 * Switches objects on and off and tears them down. An object's own flag combines with its parent's
 * state, and Propagate carries the result down the tree, waking components on the way or telling
 * them they went inactive. Destruction runs MarkDestroyed over the subtree to notify components,
 * while DetachFromScene drops the links to parent and scene.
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
        // A child switched off by itself is already inactive, so its branch is left alone.
        if (activeInHierarchy == nowActive) return;
        activeInHierarchy = nowActive;
        if (nowActive)
        {
            // Parent components wake before the children become active, as in a fresh load.
            if (!world.Objects.Deferring) WakeComponents();
        }
        else
        {
            foreach (var c in components.ToArray())
                if (!c.IsDestroyed) c.InternalSetActive(false);
        }
        foreach (var child in Transform.children.ToArray())
            child.SceneObject.Propagate(nowActive && child.SceneObject.activeSelf);
    }

    internal void WakeComponents()
    {
        foreach (var c in components.ToArray())
        {
            if (c.IsDestroyed || !activeInHierarchy) continue;
            if (!c.Awoken)
            {
                // Set before the call, so an Awake that toggles its own object cannot be run again
                // from the nested wake.
                c.Awoken = true;
                c.InternalAwake();
            }
            if (activeInHierarchy) c.InternalSetActive(true);
        }
    }

    internal void MarkDestroyed()
    {
        foreach (var child in Transform.children.ToArray())
            child.SceneObject.MarkDestroyed();
        // Read before the flag is cleared below; components that never woke get no
        // InternalDestroy.
        bool wasActive = activeInHierarchy;
        foreach (var c in components.ToArray())
        {
            if (c.IsDestroyed) continue;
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
        // Tested while the parent link still stands, as DetachForDestroy clears it.
        if (Transform.Parent is null) scene?.RemoveRoot(this);
        Transform.DetachForDestroy();
        scene = null;
    }
}
