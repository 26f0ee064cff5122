using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Base of every collider: a shape placed by its object's transform. A collider takes part in
/// contacts and ray casts while it is enabled, not destroyed and its object is active in the
/// hierarchy; its layer is its object's layer.
/// </summary>
public abstract class Collider : Component
{
    private int shapeVersion = -1;
    private bool shapeDirty = true;
    private Aabb bounds;
    private PhysicsWorld? registeredIn;
    private Rigidbody? cachedBody;
    private int cachedBodyId;
    private int bodyWorldVersion = -1;
    // Bookkeeping of the physics world: slot in its list and in its per-layer bucket.
    internal int RegistryIndex = -1;
    internal int BucketLayer = -1;
    internal int BucketIndex = -1;
    // Order of registration in its world, the same in every run of one race: contacts that begin
    // in one step are told in this order, never in the order a sort happened to leave them.
    internal int ContactOrder;
    // Where the contact pass keeps it: in the list of those that may move, or at rest in the tree;
    // and how many steps in a row its shape has stayed put.
    internal int MoverIndex = -1;
    internal int RestSlot = -1;
    internal int StillSteps;
    internal int StampSeen = -1;

    /// <summary>Bumps each time the world shape is rebuilt, so a pair whose shapes kept their stamps needs no new test.</summary>
    internal int ShapeStamp { get; private set; }

    /// <summary>A trigger volume reports contacts but is skipped by ray casts unless they ask for triggers.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Disturbed();
        }
    }

    /// <summary>A disabled collider takes no part in contacts or ray casts.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Disturbed();
        }
    }

    private bool isTrigger;
    private bool enabled = true;

    // A collider at rest is not looked at again until something about it changes, so every such
    // change must wake it.
    private void Disturbed()
    {
        if (RestSlot >= 0) registeredIn?.WakeUp(this);
    }

    /// <summary>Whether <see cref="ShapeSourceChanged"/> must be watched while the collider rests.</summary>
    internal virtual bool WatchesSource => false;

    /// <summary>The body above (or on) this collider's object; colliders of one body never touch each other.</summary>
    public Rigidbody? AttachedBody => GetComponentInParent<Rigidbody>();

    /// <summary>
    /// The instance id of the body as of the given body version of the world (0 for none); looked
    /// up again only when a body arrives or leaves or the hierarchy changes, not when things move.
    /// </summary>
    internal int BodyIdFor(int bodyVersion)
    {
        if (bodyVersion != bodyWorldVersion)
        {
            cachedBody = AttachedBody;
            cachedBodyId = cachedBody is null ? 0 : cachedBody.InstanceId;
            bodyWorldVersion = bodyVersion;
        }
        return cachedBodyId;
    }

    /// <summary>The world-space box around the shape.</summary>
    public Aabb Bounds
    {
        get
        {
            RefreshShape();
            return bounds;
        }
    }

    internal bool TakesPart => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The point of the shape nearest to <paramref name="point"/>. Boxes and spheres are solid, so a
    /// point inside is its own answer; a mesh is a surface and answers with a point on it.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        RefreshShape();
        return ClosestPointOnShape(point);
    }

    /// <summary>Casts a ray against this collider alone, whatever its layer, trigger flag or state.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!PhysicsWorld.PrepareRay(ref direction, maxDistance)) return false;
        RefreshShape();
        if (!bounds.IntersectRay(origin, direction, maxDistance, out _)) return false;
        if (!RaycastShape(origin, direction, maxDistance, out float t, out var normal)) return false;
        hit = new RaycastHit(this, origin + direction * t, normal, t);
        return true;
    }

    /// <summary>Brings the world shape up to date with the transform; cheap when nothing moved.</summary>
    internal void RefreshShape()
    {
        var t = Transform;
        if (!shapeDirty && t.Version == shapeVersion && !ShapeSourceChanged()) return;
        shapeVersion = t.Version;
        shapeDirty = false;
        bounds = BuildWorldShape(t.LocalToWorldMatrix);
        ShapeStamp++;
        // Its source changed under it (read here before the world looked): it no longer rests.
        Disturbed();
    }

    /// <summary>Call when a shape setting (centre, size, mesh) changes.</summary>
    internal void MarkShapeChanged()
    {
        shapeDirty = true;
        Disturbed();
    }

    /// <summary>Derived shapes whose data can change behind their back (a shared mesh) say so here.</summary>
    internal virtual bool ShapeSourceChanged() => false;

    /// <summary>Rebuilds the world shape from the object's matrix and returns its bounds.</summary>
    internal abstract Aabb BuildWorldShape(in Matrix4x4 localToWorld);

    internal abstract Vector3 ClosestPointOnShape(Vector3 point);

    /// <summary>Ray against the current world shape; direction is unit, a ray starting inside a solid misses.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float t, out Vector3 normal);

    // Joined while the object is live; destroy takes it out, so a dead collider is never visited.
    internal override void InternalAwake()
    {
        registeredIn = SceneObject.World.Physics;
        registeredIn.Register(this);
    }

    internal override void InternalSetActive(bool active)
    {
        if (!active) Disturbed();
    }

    internal override void InternalDestroy()
    {
        registeredIn?.Unregister(this);
        registeredIn = null;
    }
}
