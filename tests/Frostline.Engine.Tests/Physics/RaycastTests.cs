/*
 * Fires rays at boxes, balls and meshes in a headless physics world and checks distance, point,
 * normal, layer filtering and hit order. Colliders come from the static builders of PhysicsScene,
 * and queries go either through the scene's own Physics or through the static Engine.Physics,
 * which must see the same world. Many tests cast without stepping first, so a new collider has to
 * be visible to rays at once. The last class covers meshes whose vertex array is edited in place
 * between two colliders.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Physics.PhysicsScene;

namespace Frostline.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so no colliders carry over within it. The static
    /// builders are not handed this scene, yet what they make is found through its Physics.
    /// </summary>
    private readonly PhysicsScene scene = new();

    public enum Target { Box, TallBox, TurnedLongBox, Ball, Quad, ScaledQuad }

    /// <summary>
    /// Puts the shape in the path of the rays below. The scaled and turned targets are changed
    /// after they are built, so the ray test has to use the current transform and not only the
    /// local size.
    /// </summary>
    private static Collider Place(Target t)
    {
        switch (t)
        {
            case Target.Box: return Box("target", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
            case Target.TallBox:
                var tall = Box("target", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
                // Stretches the half depth from 1 to 3, which brings the front face from z = 4 to
                // z = 2.
                tall.Transform.LocalScale = new Vector3(1, 1, 3);
                return tall;
            case Target.TurnedLongBox:
                // 6 long on local Z, turned upright: 6 tall and 2 deep in the world.
                var turned = Box("target", new Vector3(0, 0, 5), new Vector3(2, 2, 6));
                turned.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
                return turned;
            case Target.Ball: return Ball("target", new Vector3(0, 0, 5), radius: 1f);
            case Target.Quad: return Quad("target", new Vector3(0, 0, 5), half: 5f);
            default:
                // The scale makes this 10 wide, centred on z = 5. The ray at x = 4, z = 8 would
                // miss the unscaled square, which ends at x = 1 and z = 6.
                var q = Quad("target", new Vector3(0, -1, 5), half: 1f);
                q.Transform.LocalScale = new Vector3(5, 1, 5);
                return q;
        }
    }

    /// <summary>
    /// An expected distance of -1 means no hit, and the normal is then ignored. Distances are in
    /// world units whatever the length of the direction: from y = 9 along (0, -3, 0) to the top at
    /// y = 1 is 8, not 8/3. For the ball grazed at x = 0.99, the half chord is sqrt(1 - 0.9801) =
    /// 0.141, so the ray enters at 5 - 0.141 = 4.86.
    /// </summary>
    [Theory]
    [InlineData(Target.Box, 0, 0, 0, 0, 0, 1, 10f, 4f, 0, 0, -1)]
    [InlineData(Target.Box, 0, 0, 0, 0, 0, 1, 3.9f, -1f, 0, 0, 0)]        // too short
    [InlineData(Target.Box, 0, 0, 5, 0, 0, 1, 10f, -1f, 0, 0, 0)]         // starts inside
    [InlineData(Target.Box, 0, 0, 0, 0, 0, -1, 10f, -1f, 0, 0, 0)]        // points away
    [InlineData(Target.Box, 0, 9, 5, 0, -3, 0, 10f, 8f, 0, 1, 0)]         // direction need not be unit
    [InlineData(Target.TallBox, 0, 0, 0, 0, 0, 1, 10f, 2f, 0, 0, -1)]
    [InlineData(Target.TurnedLongBox, 0, 10, 5, 0, -1, 0, 20f, 7f, 0, 1, 0)]
    [InlineData(Target.TurnedLongBox, 0, 0, 0, 0, 0, 1, 20f, 4f, 0, 0, -1)]
    [InlineData(Target.Ball, 0, 0, 0, 0, 0, 1, 10f, 4f, 0, 0, -1)]
    [InlineData(Target.Ball, 0.99f, 0, 0, 0, 0, 1, 10f, 4.86f, 0.99f, 0, -0.14f)]
    [InlineData(Target.Ball, 1.01f, 0, 0, 0, 0, 1, 10f, -1f, 0, 0, 0)]
    [InlineData(Target.Quad, 1, 2, 3, 0, -1, 0, 5f, 2f, 0, 1, 0)]
    [InlineData(Target.Quad, 1, -2, 3, 0, 1, 0, 5f, 2f, 0, -1, 0)]        // underside: surfaces are two-sided
    [InlineData(Target.Quad, 6, 2, 3, 0, -1, 0, 5f, -1f, 0, 0, 0)]        // beside the edge
    [InlineData(Target.ScaledQuad, 4, 2, 8, 0, -1, 0, 5f, 3f, 0, 1, 0)]
    public void RayMeetsEachShapeWhereItsSurfaceIs(Target target, float ox, float oy, float oz, float dx, float dy, float dz,
        float maxDistance, float expectedDistance, float nx, float ny, float nz)
    {
        var c = Place(target);
        var origin = new Vector3(ox, oy, oz);
        bool hit = scene.Physics.Raycast(origin, new Vector3(dx, dy, dz), out var h, maxDistance);
        Assert.Equal(expectedDistance >= 0, hit);
        if (!hit) return;
        Assert.Same(c, h.Collider);
        Assert.Equal(expectedDistance, h.Distance, 0.01f);
        // The direction is normalised here, so the reported point has to agree with a distance in
        // world units.
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(new Vector3(dx, dy, dz)) * expectedDistance, h.Point) < 0.01f);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(nx, ny, nz)), h.Normal) < 0.01f, $"normal {h.Normal}");
    }

    /// <summary>
    /// The rows cover a zero reach, a zero direction and a reach that is NaN. Each starts on the
    /// quad itself, where a distance of zero could otherwise pass for a hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(2f, 0f, 0f)]
    [InlineData(float.NaN, 0f, -1f)]
    public void ARayOfNoLengthFindsNothingEvenStartingOnASurface(float maxDistance, float dx, float dy)
    {
        Quad("ground", Vector3.Zero, half: 5f);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, new Vector3(dx, dy, 0), out var hit, maxDistance));
        // A miss must also leave the hit without a collider, so a caller that ignores the return
        // value finds null.
        Assert.Null(hit.Collider);
        Assert.Empty(scene.Physics.RaycastAll(Vector3.Zero, new Vector3(dx, dy, 0), maxDistance));
    }

    [Fact]
    public void LayerMaskPicksWhichSurfacesARayCanSee()
    {
        var track = Quad("track", new Vector3(0, 0, 0), half: 5f, layer: LayerMask.NameToLayer("Track"));
        var ground = Quad("ground", new Vector3(0, -10, 0), half: 50f, layer: LayerMask.NameToLayer("Ground"));
        // Seen from y = 2, the rider's top is 0.5 away, the track 2 and the ground 12, all within
        // reach. Each narrower mask below therefore has to look past a nearer surface.
        Box("rider", new Vector3(0, 1, 0), layer: LayerMask.NameToLayer("Enemy"));
        var from = new Vector3(0, 2, 0);

        Assert.True(Engine.Physics.Raycast(from, -Vector3.UnitY, out var all, 20f));
        Assert.Equal("rider", all.Collider!.Name);
        Assert.True(Engine.Physics.Raycast(from, -Vector3.UnitY, out var onTrack, 20f, LayerMask.GetMask("Track", "Ground")));
        Assert.Same(track, onTrack.Collider);
        Assert.True(Engine.Physics.Raycast(from, -Vector3.UnitY, out var onGround, 20f, LayerMask.GetMask("Ground")));
        Assert.Same(ground, onGround.Collider);
        // A mask of 0 selects no layer, so nothing can be hit.
        Assert.False(Engine.Physics.Raycast(from, -Vector3.UnitY, 20f, 0));
    }

    [Fact]
    public void ALayerChangedAfterTheColliderWasAddedIsTheOneUsed()
    {
        int track = LayerMask.NameToLayer("Track");
        var fresh = Quad("fresh", Vector3.Zero, half: 5f);
        fresh.SceneObject.Layer = track;
        // No step has run since the layer was set, so a collider that has never been stepped must
        // still answer with its current layer.
        Assert.True(scene.Physics.Raycast(Vector3.UnitY, -Vector3.UnitY, out _, 5f, 1 << track));

        // Lies one unit under "fresh", so the later ray reaches it only if the nearer quad is
        // filtered out.
        var old = Quad("old", new Vector3(0, -1, 0), half: 5f);
        scene.Step();
        old.SceneObject.Layer = track;
        fresh.SceneObject.Layer = 0;
        // Both colliders have already been through a step with their former layers; this one comes
        // between the swap and the ray that must see it.
        scene.Step();
        Assert.True(scene.Physics.Raycast(Vector3.UnitY, -Vector3.UnitY, out var hit, 5f, 1 << track));
        Assert.Same(old, hit.Collider);
    }

    /// <summary>
    /// Three boxes stand between the origin and the wall: a trigger, one on an inactive object and
    /// one whose collider is disabled. The plain ray must pass through all of them, while asking
    /// for triggers brings back the volume, whose front face is at 2 - 0.5 = 1.5.
    /// </summary>
    [Fact]
    public void TriggersAndSwitchedOffCollidersAreSkippedUnlessTriggersAreAskedFor()
    {
        var volume = Box("volume", new Vector3(0, 0, 2), trigger: true);
        var hidden = Box("hidden", new Vector3(0, 0, 3));
        hidden.SceneObject.SetActive(false);
        var off = Box("off", new Vector3(0, 0, 4));
        off.Enabled = false;
        var wall = Box("wall", new Vector3(0, 0, 6));

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var plain, 10f));
        Assert.Same(wall, plain.Collider);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var withTriggers, 10f, hitTriggers: true));
        Assert.Same(volume, withTriggers.Collider);
        Assert.Equal(1.5f, withTriggers.Distance, 0.001f);
    }

    [Fact]
    public void RaycastAllReturnsEveryHitNearestFirst()
    {
        // The farthest shape is added first, so hits returned in order of creation would fail.
        Box("far", new Vector3(0, 0, 9));
        Ball("near", new Vector3(0, 0, 3));
        // Turned a quarter about X, the flat quad stands upright and faces the ray at z = 6.
        Quad("middle", new Vector3(0, 0, 6)).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // Spans x from 3.5 to 4.5, clear of the ray along Z, and so must not appear in the list.
        Box("beside", new Vector3(4, 0, 5));

        var hits = Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f);
        Assert.Equal(new[] { "near", "middle", "far" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 2.5f, 6f, 8.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void MeshEditsAreSeenOnceTheMeshIsMarkedChanged()
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 0, 1) },
            Indices = new[] { 0, 1, 2 },
        };
        var c = new SceneObject("track").AddComponent<MeshCollider>();
        c.SharedMesh = mesh;
        Assert.True(scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var before, 10f));
        Assert.Equal(5f, before.Distance, 0.001f);

        mesh.Vertices = new[] { new Vector3(-1, 2, -1), new Vector3(1, 2, -1), new Vector3(0, 2, 1) };
        // The collider is not given the mesh again; this call is what tells it that the triangles
        // have moved. The surface rises from 0 to 2, so the distance drops from 5 to 3.
        mesh.MarkChanged();
        Assert.True(scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var after, 10f));
        Assert.Equal(3f, after.Distance, 0.001f);
    }
}

public class MeshTreeReuseTests
{
    private readonly PhysicsScene scene = new();

    // Trees are kept per triangle source for the next level build; one built from the same arrays
    // or mesh must still answer for what they hold now, changed in place or not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_given_the_same_triangles_again_answers_for_what_they_hold_now(bool throughMesh)
    {
        var v = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), new Vector3(-1, 0, 1) };
        var ix = new[] { 0, 2, 1, 0, 3, 2 };
        var mesh = new Mesh { Vertices = v, Indices = ix };
        // Builds a floor from the shared data by either route, through the mesh or straight from
        // the arrays, so both are held to the same result.
        MeshCollider Floor(string name, float x)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(x, 0, 0);
            var m = o.AddComponent<MeshCollider>();
            if (throughMesh) m.SharedMesh = mesh;
            else m.SetTriangles(v, ix);
            return m;
        }
        // A miss gives NaN, which can't equal an expected height. The z of 0.5 keeps the ray off
        // the diagonal shared by the two triangles, which runs through the centre.
        float Height(float x) =>
            scene.Physics.Raycast(new Vector3(x, 10, 0.5f), -Vector3.UnitY, out var hit, 20f) ? hit.Point.Y : float.NaN;

        Floor("first", 0f);
        for (int i = 0; i < v.Length; i++) v[i].Y = 2f; // raised in place, the version untouched
        // Floors are 2 wide and 10 apart, so each ray can meet only its own.
        Floor("second", 10f);
        scene.Step();

        Assert.Equal(0f, Height(0f), 4);  // the first keeps the triangles it was given
        Assert.Equal(2f, Height(10f), 4); // the second sees them as they are now
    }
}
