using System.Numerics;
using static Frostline.Engine.Tests.Physics.PhysicsScene;

namespace Frostline.Engine.Tests.Physics;

/// <summary>
/// A pair keeps its last answer only while neither shape changed, and a mesh pair starts from the
/// triangle it touched last: whatever moves, contacts must come out as a fresh test would say.
/// </summary>
public class ContactCacheTests
{
    private readonly PhysicsScene scene = new();

    // A strip of many small triangles along Z, so a box sliding along it touches a new one each step.
    private static MeshCollider Strip(string name, int cells)
    {
        var m = Add<MeshCollider>(name, Vector3.Zero);
        var v = new List<Vector3>();
        var idx = new List<int>();
        for (int i = 0; i <= cells; i++)
        {
            v.Add(new Vector3(-1, 0, i * 0.5f));
            v.Add(new Vector3(1, 0, i * 0.5f));
        }
        for (int i = 0; i < cells; i++)
        {
            int a = i * 2;
            idx.AddRange(new[] { a, a + 2, a + 1, a + 1, a + 2, a + 3 });
        }
        m.SetTriangles(v.ToArray(), idx.ToArray());
        return m;
    }

    [Fact]
    public void A_box_sliding_on_a_surface_is_told_once_and_again_only_after_it_lifted_off()
    {
        var ground = Strip("ground", 80);
        var box = Box("box", new Vector3(0, 0.2f, 0.5f), new Vector3(0.6f, 0.6f, 0.6f), trigger: true);
        for (int i = 0; i < 60; i++)
        {
            box.Transform.Position += new Vector3(0, 0, 0.3f);
            scene.Step();
            Assert.Equal(1, scene.Physics.TouchingPairCount);
        }
        Assert.Equal(1, Log(box).Count("ground"));

        box.Transform.Position += new Vector3(0, 1f, 0);
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount);
        box.Transform.Position += new Vector3(0, -1f, 0.3f);
        scene.Step();
        Assert.Equal(2, Log(box).Count("ground"));
        Assert.Equal(2, Log(ground).Count("box"));
    }

    [Fact]
    public void A_still_shape_sees_the_other_side_move_away_and_come_back()
    {
        var ground = Strip("ground", 4);
        var box = Box("box", new Vector3(0, 0.1f, 1f), trigger: true);
        scene.Step(5);
        Assert.Equal(1, Log(box).Count("ground"));

        // Only the surface moves, and the broad phase still sees the boxes overlap.
        ground.Transform.Position = new Vector3(0, -0.45f, 0);
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount);
        ground.Transform.Position = Vector3.Zero;
        scene.Step(3);
        Assert.Equal(2, Log(box).Count("ground"));
    }

    [Fact]
    public void Colliders_moved_into_or_out_of_a_body_by_a_new_parent_are_grouped_anew()
    {
        var rider = Box("rider", Vector3.Zero);
        rider.SceneObject.AddComponent<Rigidbody>();
        var volume = Box("volume", Vector3.Zero, trigger: true);
        scene.Step();
        Assert.Equal(1, Log(rider).Count("volume"));

        volume.Transform.SetParent(rider.Transform);
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount);

        volume.Transform.SetParent(null);
        scene.Step();
        Assert.Equal(2, Log(rider).Count("volume"));
    }
}

/// <summary>Objects without a behaviour have no one to tell: their contacts are not worked out until one side gains one.</summary>
public class UnheardContactTests
{
    private readonly PhysicsScene scene = new();

    private static BoxCollider Bare(string name, Vector3 at, bool trigger)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var b = o.AddComponent<BoxCollider>();
        b.IsTrigger = trigger;
        return b;
    }

    [Fact]
    public void A_side_that_gains_a_behaviour_mid_touch_hears_only_the_next_touch()
    {
        var volume = Bare("volume", Vector3.Zero, trigger: true);
        var ground = Bare("ground", new Vector3(0.5f, 0, 0), trigger: false);
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount); // nobody to tell

        var log = ground.SceneObject.AddComponent<ContactLog>();
        scene.Step(2);
        Assert.Equal(1, scene.Physics.TouchingPairCount);
        Assert.Equal(0, log.Count("volume")); // the touch was already under way

        volume.Transform.Position = new Vector3(5, 0, 0);
        scene.Step();
        volume.Transform.Position = Vector3.Zero;
        scene.Step();
        Assert.Equal(1, log.Count("volume"));
    }

    [Fact]
    public void A_pair_that_loses_its_last_behaviour_stops_being_told_and_is_told_again_once_heard()
    {
        var volume = Bare("volume", Vector3.Zero, trigger: true);
        var ground = Bare("ground", new Vector3(0.5f, 0, 0), trigger: false);
        var log = volume.SceneObject.AddComponent<ContactLog>();
        scene.Step();
        Assert.Equal(1, log.Count("ground"));

        SceneObject.Destroy(log);
        scene.Step();
        volume.Transform.Position = new Vector3(5, 0, 0);
        scene.Step();
        volume.Transform.Position = Vector3.Zero;
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount);

        var again = volume.SceneObject.AddComponent<ContactLog>();
        volume.Transform.Position = new Vector3(5, 0, 0);
        scene.Step();
        volume.Transform.Position = Vector3.Zero;
        scene.Step();
        Assert.Equal(1, again.Count("ground"));
    }
}

/// <summary>A behaviour that only acts on one tag, or not on contacts at all, is not told of the rest.</summary>
public class ContactTagTests
{
    private readonly PhysicsScene scene = new();

    private sealed class HearsOnlyRiders : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override string? ContactTag => "Rider";
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("Rider")) Seen.Add(other.Name);
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    private static BoxCollider Bare(string name, Vector3 at, string tag = "Untagged")
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        var b = o.AddComponent<BoxCollider>();
        b.IsTrigger = true;
        return b;
    }

    // A flat square of side 4 under the boxes: the shape whose exact test is worth skipping.
    private static MeshCollider Floor(string name)
    {
        var o = new SceneObject(name);
        var m = o.AddComponent<MeshCollider>();
        m.SetTriangles([new(-2, 0, -2), new(2, 0, -2), new(2, 0, 2), new(-2, 0, 2)], [0, 2, 1, 0, 3, 2]);
        return m;
    }

    [Fact]
    public void Only_objects_with_the_tag_are_worked_out_and_told()
    {
        var floor = Floor("floor");
        var hears = floor.SceneObject.AddComponent<HearsOnlyRiders>();
        var rider = Bare("rider", new Vector3(9, 0, 0), "Rider");
        var volume = Bare("volume", new Vector3(-9, 0, 0), "Volume");
        scene.Step(); // everything starts apart
        rider.Transform.Position = new Vector3(0.5f, 0, 0);
        volume.Transform.Position = new Vector3(-0.5f, 0, 0);
        scene.Step(2);

        Assert.Equal(["rider"], hears.Seen);
        Assert.Equal(1, scene.Physics.TouchingPairCount); // the floor and the volume are not worked out
    }

    [Fact]
    public void Behaviours_without_a_contact_step_are_started_by_a_first_contact_and_then_hear_none()
    {
        var a = Floor("a");
        var b = Bare("b", new Vector3(0.5f, 0, 0));
        a.SceneObject.AddComponent<Counter>();
        b.SceneObject.AddComponent<Counter>();
        scene.Step();
        Assert.Equal(1, scene.Physics.TouchingPairCount); // worked out: the contact starts them

        b.Transform.Position = new Vector3(9, 0, 0);
        scene.Step();
        b.Transform.Position = new Vector3(0.5f, 0, 0);
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount); // started, and nothing would act on it
    }
}
