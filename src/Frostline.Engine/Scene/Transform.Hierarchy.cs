/*
 * Edits the parent and child links and keeps the cached world matrix and rotation lazy. A change
 * calls Invalidate, which bumps the version and leaves this transform and those below it dirty;
 * nothing is computed until a world value is read and Refresh pulls fresh values through the
 * parent chain. SetParent also passes the change on to the scene object, for its scene and its
 * active state.
 */
using System.Numerics;

namespace Frostline.Engine;

public sealed partial class Transform
{
    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");

        // World values and the scene must be read while the old links stand; afterwards they would
        // come through the new parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;
        var previousScene = SceneObject.Scene;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        SceneObject.OnReparented(previousScene);

        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            // Dividing by the parent's scale: 2 in the world under a parent of 4 gives 0.5
            // locally, while a parent scale near zero leaves the value undivided.
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Invalidate();
        // Last, because components may wake here and should find the final placement.
        SceneObject.RefreshActiveAfterReparent(wasActive);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public int GetSiblingIndex() => parent is null ? SceneObject.RootIndex() : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { SceneObject.SetRootIndex(index); return; }
        parent.children.Remove(this);
        // The index counts places after the removal: moving A in A, B, C to 1 gives B, A, C.
        // int.MaxValue clamps to the end.
        index = Math.Clamp(index, 0, parent.children.Count);
        parent.children.Insert(index, this);
        parent.version++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void DetachForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private void Invalidate()
    {
        version++;
        versionRead = false;
        dirty = true;
        if (RestingColliders > 0) SceneObject.World.Physics.TransformMoved(this);
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        foreach (var c in children)
        {
            // Dirty and unread since its last bump: so is everything below it (a world read there
            // refreshes this one too, and a version read marks it), so there is nothing to tell.
            if (c.dirty && !c.versionRead) continue;
            c.version++;
            c.versionRead = false;
            c.dirty = true;
            if (c.RestingColliders > 0) c.SceneObject.World.Physics.TransformMoved(c);
            c.MarkChildrenDirty();
        }
    }

    private void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        if (parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            // Vectors are rows here, so local stands left of the parent: a local x of 1 under an
            // unrotated parent at x 10 with scale 2 lands at 12.
            world = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
