using System.Numerics;
using System.Runtime.InteropServices;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

/// <summary>
/// The next level's meshes made ahead on a worker, without a world, must be the ones its build
/// would have made, bit for bit: races, replays and pins depend on every vertex and box.
/// </summary>
public class LevelGeometryAheadTests
{
    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void Made_ahead_equals_made_in_the_level_bit_for_bit(int index)
    {
        WorldFixture.Host();
        var layout = LevelCatalog.Layouts[index];
        var level = WorldFixture.BuildLevel(index);
        var here = LevelGeometry.MadeHere(layout, WorldFixture.SplineOf(level), level.Transform);
        var ahead = LevelGeometry.MadeAhead(layout);

        Assert.Equal(Bits(here.Length), Bits(ahead.Length));
        Assert.Equal(Bits(here.End), Bits(ahead.End));
        Assert.Equal(Bits(here.ObstaclePercents), Bits(ahead.ObstaclePercents));
        Assert.Equal(Bits(here.RampPercents), Bits(ahead.RampPercents));
        Assert.Equal(Bits(here.PadPercents), Bits(ahead.PadPercents));
        Assert.Equal(Bits(here.CatchFloor.ToArray()), Bits(ahead.CatchFloor.ToArray()));
        Assert.Equal(here.Track.Count, ahead.Track.Count);
        for (int i = 0; i < here.Track.Count; i++)
        {
            AssertSame(here.Track[i].Visual, ahead.Track[i].Visual);
            Assert.Equal(Bits(here.Track[i].ColliderVertices), Bits(ahead.Track[i].ColliderVertices));
            Assert.Equal(here.Track[i].ColliderIndices, ahead.Track[i].ColliderIndices);
        }
        Assert.Equal(here.Valley.Count, ahead.Valley.Count);
        for (int i = 0; i < here.Valley.Count; i++) AssertSame(here.Valley[i], ahead.Valley[i]);
        AssertSame(here.FinishValley, ahead.FinishValley);
        AssertSame(here.EndFace, ahead.EndFace);
    }

    [Fact]
    public async Task A_level_built_unmoved_takes_the_geometry_made_ahead_and_a_moved_one_does_not()
    {
        // Fresh copies, so no other test has made these layouts already.
        var still = LevelCatalog.Layouts[3] with { };
        var moved = LevelCatalog.Layouts[3] with { };
        var made = await LevelGeometry.PrepareAhead(still);
        var madeForMoved = await LevelGeometry.PrepareAhead(moved);
        WorldFixture.Host();

        Assert.Same(made, LevelGeometry.For(still, Track(still, Vector3.Zero, out var root), root));

        var shifted = LevelGeometry.For(moved, Track(moved, new Vector3(40f, -7f, 5f), out root), root);
        Assert.NotSame(madeForMoved, shifted);
        // Made here, in the moved root's own space: the same shape, give or take rounding.
        var (a, b) = (madeForMoved.Track[0].ColliderVertices, shifted.Track[0].ColliderVertices);
        Assert.Equal(a.Length, b.Length);
        for (int i = 0; i < a.Length; i++) Assert.True(Vector3.Distance(a[i], b[i]) < 1e-3f, $"vertex {i}: {a[i]} against {b[i]}");
        Assert.Same(made, await LevelGeometry.PrepareAhead(still));
    }

    // A level's root and track as the level template makes them, the root placed at `at`.
    static Spline Track(LevelLayout layout, Vector3 at, out Transform root)
    {
        var level = new SceneObject(layout.Name);
        level.Transform.Position = at;
        var track = new SceneObject("Track");
        track.Transform.SetParent(level.Transform, false);
        var spline = track.AddComponent<Spline>();
        spline.SetPoints(TrackPath.ControlPoints(layout.Track));
        root = level.Transform;
        return spline;
    }

    static void AssertSame(Mesh a, Mesh b)
    {
        Assert.Equal(a.Name, b.Name);
        Assert.Equal(Bits(a.Vertices), Bits(b.Vertices));
        Assert.Equal(Bits(a.Normals), Bits(b.Normals));
        Assert.Equal(Bits(a.Colors), Bits(b.Colors));
        Assert.Equal(a.Indices, b.Indices);
    }

    static byte[] Bits<T>(T[] values) where T : unmanaged => MemoryMarshal.AsBytes(values.AsSpan()).ToArray();

    static byte[] Bits<T>(T value) where T : unmanaged => Bits(new[] { value });
}
