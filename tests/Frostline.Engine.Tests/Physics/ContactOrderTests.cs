using System.Numerics;
using static Frostline.Engine.Tests.Physics.PhysicsScene;

namespace Frostline.Engine.Tests.Physics;

/// <summary>
/// Contacts that begin in the same step are told in the order the colliders joined the world, the
/// earlier side of each pair first, wherever they stand: the order is part of how a race plays.
/// </summary>
public class ContactOrderTests
{
    private readonly PhysicsScene scene = new();

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Pairs_beginning_together_are_told_by_join_order_whatever_their_places(float direction)
    {
        var told = new List<string>();
        var zone = Box("zone", new Vector3(0, 50, 0), new Vector3(40, 1, 40), trigger: true);
        // Joined 1..4 but laid out along X in either direction, so a sweep meets them in either order.
        var boxes = Enumerable.Range(1, 4).Select(i => Box($"b{i}", new Vector3(direction * (i * 3 - 7), 0, 0))).ToList();
        foreach (var c in boxes.Append(zone))
            Log(c).OnEnter = other => told.Add($"{c.Name}<{other.Name}");
        scene.Step();
        Assert.Empty(told);

        zone.Transform.Position = Vector3.Zero;
        scene.Step();

        Assert.Equal(["zone<b1", "b1<zone", "zone<b2", "b2<zone", "zone<b3", "b3<zone", "zone<b4", "b4<zone"], told);
    }
}
