/*
 * Checks what colliders answer about their own shape, the nearest point and the world bounds, and
 * how layers are named and masked. The shape tests build colliders with the PhysicsScene helpers
 * and query them at once, without a step, so answers must come from the current transform. The
 * layer tests read a static table that outlives each test, so they must leave it as they found it.
 */
using System.Numerics;
using static Frostline.Engine.Tests.Physics.PhysicsScene;

namespace Frostline.Engine.Tests.Physics;

public class ShapeQueryTests
{
    /// <summary>
    /// Creating the scene also runs PhysicsScene's static constructor, which registers layers 8 to
    /// 11 before a test body reads them.
    /// </summary>
    private readonly PhysicsScene scene = new();

    public enum Target { Box, TurnedBox, Ball, Quad, StretchedQuad }

    /// <summary>
    /// Each row is a target, the query point, then the expected point. The box has faces at 1 and
    /// -1, so x = 3 is pulled back to 1 while 0.2 and -0.3 stay. Stretched by 4, the quad's edge
    /// moves from 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(Target.Box, 3, 0.2f, -0.3f, 1, 0.2f, -0.3f)]
    [InlineData(Target.Box, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]       // inside a solid: the point itself
    [InlineData(Target.Box, 3, 3, 3, 1, 1, 1)]
    [InlineData(Target.TurnedBox, 3, 0, 0, 1.4142f, 0, 0)]                 // the corner points along X
    [InlineData(Target.Ball, 0, 4, 0, 0, 1, 0)]
    [InlineData(Target.Ball, 0.2f, 0.1f, 0, 0.2f, 0.1f, 0)]
    [InlineData(Target.Quad, 0.3f, 1.7f, -0.4f, 0.3f, 0, -0.4f)]          // the rider's snap: straight below
    [InlineData(Target.Quad, 0.3f, -0.5f, -0.4f, 0.3f, 0, -0.4f)]         // a surface, so from below too
    [InlineData(Target.Quad, 3, 1, 0, 1, 0, 0)]
    [InlineData(Target.StretchedQuad, 5, 1, 0, 4, 0, 0)]
    public void ClosestPointIsTheNearestPointOfTheShape(Target target, float px, float py, float pz, float ex, float ey, float ez)
    {
        Collider c = target switch
        {
            Target.Box or Target.TurnedBox => Box("box", Vector3.Zero, new Vector3(2, 2, 2)),
            Target.Ball => Ball("ball", Vector3.Zero, radius: 1f),
            _ => Quad("quad", Vector3.Zero),
        };
        if (target == Target.TurnedBox) c.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        if (target == Target.StretchedQuad) c.Transform.LocalScale = new Vector3(4, 1, 1);

        var q = c.ClosestPoint(new Vector3(px, py, pz));
        // The tolerance also covers 1.4142, a rounded square root of 2.
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), q) < 1e-3f, $"got {q}");
    }

    [Fact]
    public void BoundsFollowTheTransformIncludingParents()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.Position = new Vector3(10, 0, 0);
        var box = Box("box", Vector3.Zero, new Vector3(1, 1, 1));
        box.Center = new Vector3(0, 1, 0);
        // Passing false keeps the local position of zero, so the box lands on its parent at x =
        // 10.
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalEulerAngles = new Vector3(0, 45, 0);

        var b = box.Bounds;
        // The local centre (0, 1, 0) is doubled by the parent's scale and moved by 10, giving (10,
        // 2, 0). The half size becomes 1, and a 45 degree turn about Y widens X and Z to 1.4142.
        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), b.Center) < 1e-4f, $"centre {b.Center}");
        Assert.True(Vector3.Distance(new Vector3(1.4142f, 1, 1.4142f), b.Extents) < 1e-3f, $"extents {b.Extents}");

        // Only the parent moves, so bounds kept from the first read would fail here.
        parent.Transform.Position = new Vector3(-10, 0, 0);
        Assert.True(Vector3.Distance(new Vector3(-10, 2, 0), box.Bounds.Center) < 1e-4f);
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(8, LayerMask.NameToLayer("Track"));
        Assert.Equal(9, LayerMask.NameToLayer("Ground"));
        Assert.Equal(-1, LayerMask.NameToLayer("Snow"));
        Assert.Equal(-1, LayerMask.NameToLayer(""));
        // An unknown name adds no bit, leaving 256 + 512.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Track", "Ground", "Snow"));
        Assert.Equal(0, LayerMask.GetMask());
        Assert.Equal("Enemy", LayerMask.LayerToName(11));
        Assert.Equal("", LayerMask.LayerToName(3));
        // Looking up a name outside 0 to 31 gives an empty string, whereas the collision matrix
        // below throws for 32.
        Assert.Equal("", LayerMask.LayerToName(40));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void A_game_names_free_layers_once_and_never_renames_one()
    {
        LayerMask.Register(8, "Track"); // again, as it is: nothing changes
        Assert.Equal(8, LayerMask.NameToLayer("Track"));
        // The refusals in turn: layer 8 has another name, "Track" sits at 8, "UI" sits at 5, 32 is
        // out of range, and a name may not be empty.
        Assert.Throws<InvalidOperationException>(() => LayerMask.Register(8, "Snow"));
        Assert.Throws<InvalidOperationException>(() => LayerMask.Register(30, "Track"));
        Assert.Throws<InvalidOperationException>(() => LayerMask.Register(3, "UI"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Register(32, "Far"));
        Assert.Throws<ArgumentException>(() => LayerMask.Register(31, ""));
        // A refused call must leave no trace; LayerNamesAndMasks also counts on "Snow" staying
        // unknown.
        Assert.Equal("", LayerMask.LayerToName(30));
        Assert.Equal(-1, LayerMask.NameToLayer("Snow"));
    }
}
