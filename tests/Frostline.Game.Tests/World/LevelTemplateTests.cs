/*
 * Builds levels from the catalogue's layouts and holds the resulting object tree against them. The
 * tree is read by child position: the fixture takes the spline from the level, then obstacles,
 * ramps and pads from children 1, 2 and 3, so the order of the children is part of what is tested.
 * Tests that build a level call the fixture's Host first. The remaining checks compare whole
 * tracks, either with one another by length, grade and shape, or with themselves for stretches
 * that come too close.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

public class LevelTemplateTests
{
    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void Every_template_has_the_four_children_in_order_with_the_components_the_race_reads(int index)
    {
        WorldFixture.Host();
        var level = WorldFixture.BuildLevel(index);
        var layout = LevelCatalog.Layouts[index];

        // Further children may follow the first four, but those four must keep their places
        // because everything below fetches them by index.
        Assert.True(level.Transform.ChildCount >= 4);
        var spline = WorldFixture.SplineOf(level);
        Assert.True(spline.PointCount >= 4);

        var obstacles = WorldFixture.Children(level, 1).ToList();
        // The counts must match exactly, so an entry dropped or doubled by the build fails here,
        // before the component checks.
        Assert.Equal(layout.Obstacles.Length, obstacles.Count);
        Assert.All(obstacles, o =>
        {
            var obstacle = o.GetComponent<Obstacle>()!;
            // The percent is a fraction of the track from 0 to 1, so this keeps obstacles off the
            // first and last hundredth: 30 m at each end of a 3000 m track.
            Assert.InRange(obstacle.percent, 0.01f, 0.99f);
            // A number cast to the enum can hold a value that has no member; this rejects such a
            // lane.
            Assert.True(Enum.IsDefined(obstacle.pos));
            Assert.NotNull(o.GetComponentInChildren<Animator>());
            AssertTrigger(o);
        });

        var ramps = WorldFixture.Children(level, 2).ToList();
        Assert.Equal(layout.Ramps.Length, ramps.Count);
        Assert.All(ramps, r =>
        {
            Assert.True(r.GetComponent<JumpPlatform>()!.jumpSpeed > 0f);
            AssertTrigger(r);
        });

        var pads = WorldFixture.Children(level, 3).ToList();
        Assert.Equal(layout.Pads.Length, pads.Count);
        Assert.All(pads, p =>
        {
            var pad = p.GetComponent<Acceleration>()!;
            Assert.InRange(pad.percent, 0.01f, 0.9f);
            Assert.True(pad.speed > 0f);
            AssertTrigger(p);
        });

        var zone = WorldFixture.Zone(level);
        Assert.Equal("WinGround", zone.Tag);
        Assert.NotNull(zone.GetComponent<WinGround>());
        AssertTrigger(zone);
        // Passes only when the search by tag returns this same object, not merely some zone with
        // the tag.
        Assert.Same(zone, SceneObject.FindWithTag("WinGround"));

        var floor = level.GetComponentsInChildren<Ground>();
        Assert.NotEmpty(floor);
        Assert.All(floor, g =>
        {
            Assert.Equal(GameLayers.Ground, g.SceneObject.Layer);
            var collider = g.GetComponent<Collider>();
            // The pattern is false for null as well, so a floor piece without a collider stops
            // here with its name and the next line can dereference it.
            Assert.True(collider is MeshCollider or BoxCollider, $"{g.SceneObject.Name} has no floor shape");
            Assert.True(collider!.IsTrigger);
        });
    }

    [Fact]
    public void Track_objects_sit_where_the_layout_puts_them()
    {
        WorldFixture.Host();
        var level = WorldFixture.BuildLevel(2);
        var layout = LevelCatalog.Layouts[2];
        var spline = WorldFixture.SplineOf(level);
        // These two arrays run in parallel: an index found among the distances picks the control
        // point at that distance.
        var walk = TrackPath.ControlPoints(layout.Track);
        var walked = TrackPath.GroundDistances(layout.Track);

        var obstacles = WorldFixture.Children(level, 1).Select(o => o.GetComponent<Obstacle>()!).ToList();
        for (int i = 0; i < obstacles.Count; i++)
        {
            // Pairing by index also demands that the build keeps the layout's order of obstacles.
            Assert.Equal(layout.Obstacles[i].Lane, (int)obstacles[i].pos);
            // The spline point at the obstacle's percent is where the walk is after At metres.
            int k = Array.FindLastIndex(walked, d => d <= layout.Obstacles[i].At);
            // The last control point at or before the obstacle: with distances 0, 10 and 20 and an
            // At of 14, k is 1.
            var onWalk = walk[k].Position;
            var onSpline = spline.EvaluatePosition(obstacles[i].percent);
            // That control point can lie up to one spacing short of the obstacle, and the extra 2
            // allows for the spline and the walk not matching exactly.
            Assert.True(System.Numerics.Vector3.Distance(onWalk, onSpline) < TrackPath.PointSpacing + 2f);
        }
        // Sorting must change nothing, so obstacles have to be laid out from start to finish; two
        // at the same percent still pass.
        Assert.Equal(obstacles.Select(o => o.percent).Order(), obstacles.Select(o => o.percent));
        var ramps = WorldFixture.Children(level, 2).Select(o => o.GetComponent<JumpPlatform>()!).ToList();
        Assert.Equal(layout.Ramps.Select(r => r.JumpSpeed), ramps.Select(r => r.jumpSpeed));
    }

    [Fact]
    public void Chapter_one_tracks_are_shorter_and_gentler_and_one_track_is_long_enough_for_the_long_catch_up()
    {
        WorldFixture.Host();
        // Grade is the height lost divided by the length of the spline, not by the horizontal
        // distance: 100 m down over 1000 m of track gives 0.1.
        var stats = Enumerable.Range(0, 10).Select(i =>
        {
            var spline = WorldFixture.SplineOf(WorldFixture.BuildLevel(i));
            double drop = spline.EvaluatePosition(0).Y - spline.EvaluatePosition(1).Y;
            return (Length: spline.Length, Grade: drop / spline.Length, Chapter: LevelCatalog.Layouts[i].Chapter);
        }).ToList();

        Assert.Equal([0, 0, 0, 0, 0, 1, 1, 1, 1, 1], stats.Select(s => s.Chapter));
        // The longest track of the first five must be shorter than the shortest of the last five,
        // so a single overlap between the chapters fails, whatever the averages are.
        Assert.True(stats.Take(5).Max(s => s.Length) < stats.Skip(5).Min(s => s.Length));
        Assert.True(stats.Take(5).Max(s => s.Grade) < stats.Skip(5).Min(s => s.Grade));
        Assert.Contains(stats, s => s.Length > 5000);
        Assert.All(stats, s => Assert.True(s.Grade > 0.05, "every track runs downhill"));
    }

    [Fact]
    public void Layouts_are_distinct_and_end_on_a_straight()
    {
        // Only the track segments go into the text, so two layouts that differ just in obstacles,
        // ramps or pads count as the same shape.
        var shapes = LevelCatalog.Layouts.Select(l => string.Join(";", l.Track)).ToList();
        Assert.Equal(10, shapes.Distinct().Count());
        Assert.All(LevelCatalog.Layouts, l =>
        {
            Assert.Equal(0f, l.Track[^1].Turn);
            Assert.True(l.Track[^1].Length >= 60f);
        });
    }

    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void A_track_never_winds_back_within_reach_of_its_own_valley(int index)
    {
        WorldFixture.Host();
        var spline = WorldFixture.SplineOf(WorldFixture.BuildLevel(index));
        const double step = 10.0;
        // The division is cut to a whole number and the track is then split into n equal parts, so
        // the real spacing is a little over 10 m: 3456 m gives 345 parts of about 10.02 m.
        int n = (int)(spline.Length / step);
        var points = Enumerable.Range(0, n + 1).Select(i => spline.EvaluatePosition(i / (double)n)).ToArray();
        // Two stretches nearer than both valleys' widths would have floor and walls across each other's track.
        float reach = 2f * TrackProfile.Valley[^1].V + 20f;
        // Points less than 60 samples apart, about 600 m along the track, are skipped because
        // neighbouring stretches are naturally close. A track shorter than that has no pairs to
        // compare.
        for (int i = 0; i < points.Length; i++)
            for (int j = i + (int)(600 / step); j < points.Length; j++)
            {
                var d = points[j] - points[i];
                // Height is left out, so a stretch passing far above or below another still counts
                // as too near.
                float apart = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
                Assert.True(apart > reach, $"level {index}: {i * step:0} m and {j * step:0} m along are only {apart:0} m apart");
            }
    }

    private static void AssertTrigger(SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>();
        Assert.NotNull(box);
        Assert.True(box!.IsTrigger, $"{o.Name} needs a trigger volume");
        // The size is in the box's own space, before any scale on the object, and no axis may be
        // nearly flat.
        Assert.True(box.Size.X > 0.3f && box.Size.Y > 0.3f && box.Size.Z > 0.3f);
    }
}
