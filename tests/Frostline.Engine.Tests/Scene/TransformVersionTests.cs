using System.Numerics;
using Frostline.Engine;

namespace Frostline.Engine.Tests.Scene;

/// <summary>
/// A change above a transform must reach every cache that read its version, however many changes
/// came before without anyone looking (the walk down the tree stops at parts nobody read).
/// </summary>
public class TransformVersionTests
{
    private static (Transform Root, Transform Mid, Transform Leaf) Chain()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("root").Transform;
        var mid = new SceneObject("mid").Transform;
        var leaf = new SceneObject("leaf").Transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        leaf.LocalPosition = new Vector3(0, 0, 1);
        return (root, mid, leaf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_version_read_below_an_unread_dirty_transform_still_sees_the_next_change(bool readWorldFirst)
    {
        var (root, mid, leaf) = Chain();
        if (readWorldFirst) _ = leaf.Position;
        root.Position = new Vector3(1, 0, 0);
        root.Position = new Vector3(2, 0, 0);
        int seen = leaf.Version;
        root.Position = new Vector3(3, 0, 0);
        Assert.NotEqual(seen, leaf.Version);

        // Only the middle one is read now; the leaf below it must still be told.
        int leafSeen = leaf.Version;
        _ = mid.Version;
        root.Position = new Vector3(4, 0, 0);
        Assert.NotEqual(leafSeen, leaf.Version);
        Assert.Equal(new Vector3(4, 0, 1), leaf.Position);
    }

    [Fact]
    public void World_places_follow_every_change_above_however_the_tree_was_read()
    {
        var (root, mid, leaf) = Chain();
        for (int i = 1; i <= 5; i++)
        {
            root.Position = new Vector3(i, 0, 0);
            mid.LocalPosition = new Vector3(0, i, 0);
            if (i % 2 == 0) _ = mid.Position;
            Assert.Equal(new Vector3(i, i, 1), leaf.Position);
        }
        var collider = leaf.SceneObject.AddComponent<BoxCollider>();
        var before = collider.Bounds.Center;
        root.Position += new Vector3(10, 0, 0);
        root.Position += new Vector3(10, 0, 0);
        Assert.Equal(before + new Vector3(20, 0, 0), collider.Bounds.Center);
    }

    // Whatever changed above or here since (reached by the walk or not, read or not), a world
    // place set below lands there, through the inverse of the parent's world matrix as it is now.
    [Fact]
    public void A_world_place_set_under_a_moved_parent_lands_where_asked()
    {
        var (root, mid, leaf) = Chain();
        var rng = new Random(4);
        for (int i = 0; i < 200; i++)
        {
            switch (rng.Next(6))
            {
                case 0: root.Position = new Vector3(rng.Next(-5, 5), rng.Next(-5, 5), 0); break;
                case 1: mid.LocalRotation = Quaternion.CreateFromYawPitchRoll(rng.Next(4), rng.Next(4), 0); break;
                case 2: mid.LocalScale = new Vector3(1 + rng.Next(3), 1, 2); break;
                case 3: _ = mid.Version; break;
                case 4: _ = leaf.Position; break;
                case 5: _ = mid.WorldToLocalMatrix; break;
            }
            var want = new Vector3(rng.Next(-9, 9), rng.Next(-9, 9), rng.Next(-9, 9));
            leaf.Position = want;
            Matrix4x4.Invert(mid.LocalToWorldMatrix, out var fresh);
            Assert.Equal(fresh, mid.WorldToLocalMatrix);
            Assert.True(Vector3.Distance(want, leaf.Position) < 1e-3f, $"step {i}: {leaf.Position} for {want}");
        }
    }
}
