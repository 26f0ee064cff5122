using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

/// <summary>The poles along the track's edges: grown with the scenery onto the level, on both berms, evenly spaced.</summary>
public class EdgeMarkerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Poles_stand_on_both_berms_every_few_metres_and_go_with_the_level(int index)
    {
        var host = WorldFixture.Host();
        var chapter = SceneryBuilder.BuildChapter(LevelCatalog.Layouts[index].Chapter);
        var level = WorldFixture.BuildLevel(index);
        var spline = WorldFixture.SplineOf(level);
        host.Step();

        var markers = level.GetComponentInChildren<EdgeMarkers>()!;
        Assert.NotNull(markers);
        Assert.Equal(markers.left.Length, markers.right.Length);
        Assert.InRange(markers.left.Length, (int)(spline.Length / EdgeMarkers.Spacing) - 1, (int)(spline.Length / EdgeMarkers.Spacing) + 1);
        // One shared low-poly mesh, drawn instanced.
        Assert.All(markers.left.Concat(markers.right), r => Assert.True(r.Static && r.Mesh == markers.pole));
        Assert.InRange(markers.pole.Indices.Length / 3, 8, 24);

        foreach (var (row, side) in new[] { (markers.left, -1), (markers.right, 1) })
            for (int i = 0; i < row.Length; i += 17)
            {
                var p = row[i].Transform.Position;
                var near = spline.Project(p);
                float across = Vector3.Dot(p - near.Position, near.Right);
                Assert.InRange(across * side, TrackProfile.HalfWidth + 0.3f, TrackProfile.HalfWidth + 1.6f);
            }

        // A new level of the same chapter gets its own poles; the old ones went with their level.
        SceneObject.Destroy(level);
        var next = WorldFixture.BuildLevel(index + 1);
        host.Step(2);
        Assert.NotNull(next.GetComponentInChildren<EdgeMarkers>());
        Assert.Single(SceneObject.FindAll<EdgeMarkers>());
        Assert.NotNull(chapter);
    }
}
