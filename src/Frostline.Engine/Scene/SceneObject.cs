/*
 * Ties a transform, a list of components and a scene together for one object of the current world.
 * The constructor makes the object an active root of the active scene; from then on only a root
 * holds a scene, and OnReparented keeps that true as parents change. AddComponent attaches and
 * lists a component before the world is told of it, while lookups walk the live list and skip
 * destroyed entries. Destroy only hands a request to the world's object registry.
 */
namespace Frostline.Engine;

/// <summary>
/// An object in a scene: a name, tag, layer, active flag, a transform and a list of components.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    internal Scene? scene;
    internal readonly World world;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    private int layer;

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            world.Physics.OnLayerChanged(this);
        }
    }
    public Transform Transform { get; }
    public World World => world;
    /// <summary>
    /// Asked of the root because a child's own scene field is null.
    /// </summary>
    public Scene? Scene => Transform.Root.SceneObject.scene;

    public SceneObject(string name = "Object")
    {
        world = World.Current ?? throw new InvalidOperationException("No world is current.");
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        scene = world.Scenes.ActiveScene;
        scene.AddRoot(this);
        // Set directly, with no wake-up: the only component so far is the transform, which has no
        // lifecycle handlers.
        activeInHierarchy = true;
        world.Objects.Register(this);
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list, for engine loops that must not box an enumerator.</summary>
    internal List<Component> ComponentList => components;

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was destroyed.");
        // The constructor of T runs before Attach, so it cannot reach SceneObject, Transform or
        // World: those throw until the owner is set.
        var c = new T();
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        components.Add(c);
        if (c is Behaviour b)
        {
            BehaviourCount++;
            world.Objects.RegisterBehaviour(b);
        }
        // Comes last, so that whatever runs here finds the component attached, listed and counted.
        world.Objects.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>
    /// Depth first: the object itself, then each child's whole subtree before the next child.
    /// Unless includeInactive is set, an inactive object ends the search of its branch, as nothing
    /// below it can be active.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// The search begins with the object itself, and inactive ancestors count too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Marks this object's root to survive scene changes.</summary>
    public void KeepAcrossScenes()
    {
        // The whole tree moves, not just this object: LoadScene destroys the roots of the active
        // scene, and a child goes with its root.
        var root = Transform.Root.SceneObject;
        if (root.IsDestroyed) return;
        root.scene?.RemoveRoot(root);
        root.scene = world.Scenes.KeptScene;
        root.scene.AddRoot(root);
    }

    /// <summary>
    /// With no current world the finds answer null or an empty list instead of throwing.
    /// </summary>
    public static SceneObject? FindWithTag(string tag) => World.Current?.Objects.FindWithTag(tag);
    public static List<SceneObject> FindAllWithTag(string tag) => World.Current?.Objects.FindAllWithTag(tag) ?? new();
    public static T? FindFirst<T>() where T : class => World.Current?.Objects.FindFirst<T>();
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        World.Current?.Objects.FindAll<T>(includeInactive) ?? new();

    /// <summary>Destroys an object or a component at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        var w = target switch
        {
            SceneObject so => so.world,
            Component c => c.SceneObject.world,
            _ => null,
        };
        w?.Objects.RequestDestroy(target, delay);
    }

    internal void RemoveComponentInternal(Component c)
    {
        // Counted down only when the list really held the component, so a second removal leaves
        // the count right.
        if (components.Remove(c) && c is Behaviour) BehaviourCount--;
    }

    /// <summary>How many behaviours the object holds: one without any has no one to tell of a contact.</summary>
    internal int BehaviourCount { get; private set; }

    internal int RootIndex() => scene?.IndexOfRoot(this) ?? 0;
    internal void SetRootIndex(int index) => scene?.MoveRoot(this, index);

    /// <summary>
    /// SetParent calls this after the links have changed, so previousScene has to be read
    /// beforehand: Scene goes through the root, which by now may be another one.
    /// </summary>
    internal void OnReparented(Scene? previousScene)
    {
        // Colliders keep the id of the body above them; a new parent may bring another one.
        world.Physics.HierarchyChanged();
        var parent = Transform.Parent;
        if (parent is null)
        {
            // A child set free becomes a root of the scene its old root was in, so one taken from
            // a kept tree stays kept.
            scene = previousScene ?? world.Scenes.ActiveScene;
            if (!scene.HasRoot(this)) scene.AddRoot(this);
        }
        else
        {
            scene?.RemoveRoot(this);
            scene = null;
        }
    }

    public override string ToString() => Name;
}
