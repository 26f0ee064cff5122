using System.Numerics;
using static Frostline.Engine.Tests.Physics.PhysicsScene;

namespace Frostline.Engine.Tests.Physics;

/// <summary>
/// Colliders that stay put rest in a tree the contact pass no longer sweeps; whatever happens to
/// them (moved, switched off, hidden, relayered, made a trigger, destroyed, put under a body, the
/// layer matrix changed, the mesh they share edited), the contacts told must be those a plain test
/// of every pair would tell, and a ray must find what a walk through every collider would.
/// </summary>
public class RestingContactTests
{
    private readonly PhysicsScene scene = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Contacts_come_out_as_a_test_of_every_pair_whatever_happens_to_resting_colliders(int seed)
    {
        var rng = new Random(seed);
        var told = new List<string>();
        var all = new List<Collider>();
        // Destroyed ones stay listed: one may still take part until the end of its frame.
        var ever = new List<Collider>();
        // Two meshes, each shared by several colliders, as a level's valley pieces share theirs.
        var meshes = new[] { SharedSurface(1.5f), SharedSurface(2f) };
        Collider Make(int i)
        {
            var at = new Vector3(rng.Next(0, 12), rng.Next(0, 3), rng.Next(0, 12));
            Collider c = (i % 9) switch
            {
                0 => Quad($"q{i}", at, half: 1.5f, trigger: rng.Next(2) == 0),
                7 or 8 => OnMesh($"m{i}", at, meshes[i % 2], trigger: rng.Next(2) == 0),
                1 or 2 => Ball($"s{i}", at, 0.5f + (float)rng.NextDouble(), trigger: rng.Next(2) == 0),
                _ => Box($"b{i}", at, new Vector3(1 + rng.Next(3), 1, 1 + rng.Next(3)), trigger: rng.Next(2) == 0),
            };
            var self = c;
            ever.Add(c);
            Log(c).OnEnter = other => told.Add($"{self.Name}<{other.Name}");
            return c;
        }
        for (int i = 0; i < 40; i++) all.Add(Make(i));

        var wasTouching = new HashSet<(Collider, Collider)>();
        int restedAtMost = 0;
        for (int step = 0; step < 400; step++)
        {
            // A few colliders wander all the time; the rest change now and then.
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                var o = c.SceneObject;
                int roll = rng.Next(i < 6 ? 3 : 400);
                switch (roll)
                {
                    case 0: o.Transform.Position += new Vector3(rng.Next(-1, 2), 0, rng.Next(-1, 2)) * 0.7f; break;
                    case 1: c.Enabled = !c.Enabled; break;
                    case 2: o.SetActive(!o.ActiveSelf); break;
                    case 3: o.Layer = o.Layer == 0 ? 1 : 0; break;
                    case 4: c.IsTrigger = !c.IsTrigger; break;
                    case 5: if (o.GetComponent<Rigidbody>() is null) o.AddComponent<Rigidbody>(); break;
                    case 6: SceneObject.Destroy(o); all[i] = Make(100 + step * 40 + i); break;
                    case 7 when i == 10: scene.Physics.IgnoreLayerCollision(0, 1, !scene.Physics.GetIgnoreLayerCollision(0, 1)); break;
                }
            }
            if (step % 25 == 24) Lift(meshes[rng.Next(2)], rng.Next(-1, 2) * 0.6f);
            // Who takes part as the step begins: a destroyed object goes at the end of its frame.
            var live = ever.Where(c => c.TakesPart).OrderBy(c => c.ContactOrder).ToList();
            told.Clear();
            scene.Step();
            restedAtMost = Math.Max(restedAtMost, scene.Physics.RestingColliderCount);

            var touching = new HashSet<(Collider, Collider)>();
            var expected = new List<(Collider A, Collider B)>();
            for (int a = 0; a < live.Count; a++)
                for (int b = a + 1; b < live.Count; b++)
                {
                    var (x, y) = (live[a], live[b]);
                    if (!x.IsTrigger && !y.IsTrigger) continue;
                    if (scene.Physics.GetIgnoreLayerCollision(x.SceneObject.Layer, y.SceneObject.Layer)) continue;
                    if (x.AttachedBody is { } body && ReferenceEquals(body, y.AttachedBody)) continue;
                    if (!x.Bounds.Overlaps(y.Bounds) || !Narrowphase.Overlap(x, y)) continue;
                    touching.Add((x, y));
                    if (!wasTouching.Contains((x, y))) expected.Add((x, y));
                }
            wasTouching = touching;
            var expectedTold = expected.SelectMany(p => new[] { $"{p.A.Name}<{p.B.Name}", $"{p.B.Name}<{p.A.Name}" }).ToList();
            Assert.True(expectedTold.SequenceEqual(told), $"step {step}: expected [{string.Join(", ", expectedTold)}], told [{string.Join(", ", told)}]");
            Assert.Equal(touching.Count, scene.Physics.TouchingPairCount);
            CastRaysAsAScanOfEveryLayer(rng, ever, step);
        }
        Assert.True(restedAtMost > 20, $"only {restedAtMost} colliders ever rested");
    }

    // Rays down from whole heights onto the whole-unit tops of the boxes: many land at one
    // distance on several colliders, and the one a walk through every layer's bucket meets first
    // must win.
    private void CastRaysAsAScanOfEveryLayer(Random rng, List<Collider> ever, int step)
    {
        for (int r = 0; r < 6; r++)
        {
            var origin = new Vector3(rng.Next(0, 13) + 0.25f * rng.Next(4), rng.Next(3, 6), rng.Next(0, 13) + 0.25f * rng.Next(4));
            var dir = r < 4 ? -Vector3.UnitY : Vector3.Normalize(new Vector3(rng.Next(-2, 3), -3, rng.Next(-2, 3)));
            int mask = r % 3 == 0 ? ~0 : 1 << rng.Next(2);
            bool triggers = rng.Next(2) == 0;
            float max = rng.Next(2) == 0 ? float.PositiveInfinity : rng.Next(2, 6);
            bool found = scene.Physics.Raycast(origin, dir, out var hit, max, mask, triggers);

            var scan = ever.Where(c => c.BucketLayer >= 0 && (mask & (1 << c.BucketLayer)) != 0)
                .OrderBy(c => c.BucketLayer).ThenBy(c => c.BucketIndex);
            PhysicsWorld.PrepareRay(ref dir, max);
            var inv = Aabb.Reciprocal(dir);
            float best = max;
            Collider? expected = null;
            Vector3 normal = default;
            foreach (var c in scan)
            {
                if ((c.IsTrigger && !triggers) || !c.TakesPart || (mask & (1 << c.SceneObject.Layer)) == 0) continue;
                if (!c.Bounds.IntersectRay(origin, dir, inv, best)) continue;
                if (!c.RaycastShape(origin, dir, best, out float t, out var n) || (expected is not null && t >= best)) continue;
                (best, expected, normal) = (t, c, n);
            }
            string what = $"step {step} ray {r} from {origin} mask {mask} triggers {triggers}";
            Assert.True(found == expected is not null, $"{what}: found {hit.Collider?.Name}, a scan finds {expected?.Name}");
            if (!found) continue;
            Assert.True(ReferenceEquals(expected, hit.Collider), $"{what}: found {hit.Collider?.Name}, a scan finds {expected!.Name}");
            Assert.Equal(best, hit.Distance);
            Assert.Equal(normal, hit.Normal);
        }
    }

    private static Mesh SharedSurface(float half) => new()
    {
        Vertices = [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)],
        Indices = [0, 2, 1, 0, 3, 2],
    };

    private static MeshCollider OnMesh(string name, Vector3 at, Mesh mesh, bool trigger)
    {
        var m = Add<MeshCollider>(name, at, trigger);
        m.SharedMesh = mesh;
        return m;
    }

    // Edited in place, as a mesh's owner may: every collider on it must see its new surface.
    private static void Lift(Mesh mesh, float dy)
    {
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(0, dy, 0)).ToArray();
        mesh.MarkChanged();
    }

    [Fact]
    public void A_resting_collider_on_a_shared_mesh_sees_the_mesh_edited()
    {
        var mesh = SharedSurface(2f);
        var floor = OnMesh("floor", Vector3.Zero, mesh, trigger: false);
        var ball = Ball("ball", new Vector3(0, 1.5f, 0), 0.5f, trigger: true);
        scene.Step(PhysicsWorld.StepsBeforeRest + 2);
        Assert.Equal(2, scene.Physics.RestingColliderCount);
        Assert.Equal(0, scene.Physics.TouchingPairCount);

        // A ray between the edit and the next step, too short to reach where the surface was.
        Lift(mesh, 1.5f);
        Assert.True(scene.Physics.Raycast(new Vector3(1, 5, 1), -Vector3.UnitY, out var hit, 3.6f));
        Assert.Same(floor, hit.Collider);
        Assert.Equal(3.5f, hit.Distance, 4);
        scene.Step();
        Assert.Equal(1, Log(floor).Count("ball"));
        Assert.Equal(1, Log(ball).Count("floor"));
    }

    [Fact]
    public void Still_colliders_come_to_rest_in_one_tree_and_a_moved_one_is_swept_again()
    {
        var zone = Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var walls = Enumerable.Range(0, 10).Select(i => Box($"w{i}", new Vector3(i * 10 + 20, 0, 0))).ToList();
        scene.Step(PhysicsWorld.StepsBeforeRest + 1);
        Assert.Equal(11, scene.Physics.RestingColliderCount);
        Assert.Equal(1, scene.Physics.RestingTreeBuilds);

        walls[3].Transform.Position = Vector3.Zero;
        scene.Step();
        Assert.Equal(10, scene.Physics.RestingColliderCount);
        Assert.Equal(1, Log(zone).Count("w3"));
        Assert.Equal(1, Log(walls[3]).Count("zone"));
    }

    [Fact]
    public void Resting_colliders_put_under_one_body_stop_touching_and_touch_again_once_it_goes()
    {
        var parent = new SceneObject("parent");
        var a = Box("a", Vector3.Zero, trigger: true);
        var b = Box("b", new Vector3(0.5f, 0, 0));
        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform);
        scene.Step(PhysicsWorld.StepsBeforeRest + 2);
        Assert.Equal(2, scene.Physics.RestingColliderCount);
        Assert.Equal(1, scene.Physics.TouchingPairCount);

        var body = parent.AddComponent<Rigidbody>();
        scene.Step();
        Assert.Equal(0, scene.Physics.TouchingPairCount);
        SceneObject.Destroy(body);
        scene.Step(2);
        Assert.Equal(1, scene.Physics.TouchingPairCount);
        Assert.Equal(2, Log(a).Count("b"));
    }
}
