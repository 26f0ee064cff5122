using System.Numerics;

namespace Frostline.Engine.Tests.Physics;

/// <summary>Records every trigger contact its object is told about, by the other collider's object name.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Seen = new();
    public Action<Collider>? OnEnter;

    protected override void Start() => Seen.Add("Start");

    protected override void OnTriggerEnter(Collider other)
    {
        Seen.Add(other.Name);
        OnEnter?.Invoke(other);
    }

    public int Count(string name) => Seen.Count(s => s == name);
}

/// <summary>A headless world whose every frame is exactly one fixed physics step, and shape builders that attach a <see cref="ContactLog"/>.</summary>
internal sealed class PhysicsScene
{
    // The layers these scenes use, named as a game names its own.
    static PhysicsScene()
    {
        LayerMask.Register(8, "Track");
        LayerMask.Register(9, "Ground");
        LayerMask.Register(10, "Player");
        LayerMask.Register(11, "Enemy");
    }

    public readonly HeadlessHost Host = new(step: 0.02f);

    public PhysicsWorld Physics => Host.World.Physics;

    public void Step(int frames = 1) => Host.Step(frames);

    public static T Add<T>(string name, Vector3 position, bool trigger = false, int layer = 0) where T : Collider, new()
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var c = o.AddComponent<T>();
        c.IsTrigger = trigger;
        o.AddComponent<ContactLog>();
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, int layer = 0)
    {
        var b = Add<BoxCollider>(name, position, trigger, layer);
        b.Size = size ?? Vector3.One;
        return b;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var s = Add<SphereCollider>(name, position, trigger, layer);
        s.Radius = radius;
        return s;
    }

    /// <summary>A flat square of side 2 × half in the object's XZ plane, as two triangles.</summary>
    public static MeshCollider Quad(string name, Vector3 position, float half = 1f, bool trigger = false, int layer = 0)
    {
        var m = Add<MeshCollider>(name, position, trigger, layer);
        m.SetTriangles(
            new[] { new Vector3(-half, 0, -half), new Vector3(half, 0, -half), new Vector3(half, 0, half), new Vector3(-half, 0, half) },
            new[] { 0, 2, 1, 0, 3, 2 });
        return m;
    }

    public static ContactLog Log(Collider c) => c.SceneObject.GetComponent<ContactLog>()!;
}
