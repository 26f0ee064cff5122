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
}
