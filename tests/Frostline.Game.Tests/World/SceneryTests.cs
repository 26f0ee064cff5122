/*
 * Checks that a chapter grows scenery around the newest level's spline, sets the fog, and has a
 * sky and a badge of its own. Growth happens while the host steps, so tests build the chapter,
 * then the level, then step before they look. The grown props sit under one generated child of the
 * chapter, which Props reads.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

public class SceneryTests
{
    /// <summary>
    /// Valid only after a step has grown the scenery, because the generated child does not exist
    /// before that. The result is a copied list, so it keeps its count when the scenery is regrown.
    /// </summary>
    static List<SceneObject> Props(SceneObject chapter) =>
        chapter.Transform.Find(SceneryBuilder.GeneratedName)!.Children.Select(c => c.SceneObject).ToList();

    [Theory]
    [InlineData(0, "chapter1")]
    [InlineData(1, "chapter2")]
    public void The_active_chapter_grows_its_scenery_around_the_newest_level(int chapter, string name)
    {
        var host = WorldFixture.Host();
        var root = SceneryBuilder.BuildChapter(chapter);
        Assert.Equal(name, root.Name);
        // Chapter 0 uses layout 1 and chapter 1 uses layout 6.
        var level = WorldFixture.BuildLevel(chapter * 5 + 1);
        var spline = WorldFixture.SplineOf(level);
        host.Step();

        var props = Props(root);
        var pines = props.Where(p => p.Name == "Pine").ToList();
        Assert.True(pines.Count > 100, $"only {pines.Count} pines");
        // One distinct mesh among more than a hundred pines means they share it instead of each
        // carrying its own.
        Assert.Single(pines.Select(p => p.GetComponent<MeshRenderer>()!.Mesh).Distinct());
        Assert.All(props, p => Assert.True(p.GetComponent<MeshRenderer>()!.Static));
        Assert.InRange(pines[0].GetComponent<MeshRenderer>()!.Mesh!.Indices.Length / 3, 20, 40);
        Assert.Contains(props, p => p.Name == "Mountain");

        // Edge poles stand at the track's edge on purpose; everything else keeps clear of it.
        foreach (var p in props.Where(p => p.Name is not ("Mountain" or "EdgePole")))
        {
            // Distance is measured on the ground plane only, so a prop's height above or below the
            // spline cannot pass for clearance. The riding surface reaches 4 to each side, which
            // leaves at least 4 more free.
            var pos = p.Transform.Position;
            var near = spline.Project(pos);
            var d = pos - near.Position;
            Assert.True(new Vector2(d.X, d.Z).Length() > 8f, $"{p.Name} stands on the track at {near.Percent:0.000}");
        }
    }

    [Fact]
    public void Scenery_follows_the_next_level_and_the_same_level_grows_the_same_way()
    {
        var host = WorldFixture.Host();
        var root = SceneryBuilder.BuildChapter(0);
        var first = WorldFixture.BuildLevel(0);
        host.Step();
        var firstProps = Props(root).Select(p => p.Transform.Position).ToList();

        // The old level goes before the new one is built, so the chapter has only one spline to
        // follow.
        SceneObject.Destroy(first);
        var second = WorldFixture.BuildLevel(3);
        host.Step(2);
        Assert.Same(WorldFixture.SplineOf(second), root.GetComponent<ChapterScenery>()!.GrownAround);
        // A single child shows that the old growth was replaced, not left beside the new one.
        Assert.Single(root.Transform.Children);
        Assert.NotEqual(firstProps.Count, Props(root).Count);

        SceneObject.Destroy(second);
        WorldFixture.BuildLevel(0);
        host.Step(2);
        // Positions are compared exactly and in order, so any randomness in the growth must repeat
        // for the same level.
        Assert.Equal(firstProps, Props(root).Select(p => p.Transform.Position));
    }

    [Fact]
    public void An_inactive_chapter_grows_nothing_and_the_active_one_sets_its_fog()
    {
        var host = WorldFixture.Host();
        var day = SceneryBuilder.BuildChapter(0);
        var dusk = SceneryBuilder.BuildChapter(1);
        dusk.SetActive(false);
        WorldFixture.BuildLevel(2);
        host.Step();

        Assert.Null(dusk.Transform.Find(SceneryBuilder.GeneratedName));
        Assert.Equal(ChapterLook.Day.FogColor, host.World.Render.FogColor);
        // Day is switched off before dusk is switched on, so just one chapter is active when the
        // fog is set.
        day.SetActive(false);
        dusk.SetActive(true);
        host.Step();
        Assert.Equal(ChapterLook.Dusk.FogColor, host.World.Render.FogColor);
        Assert.NotNull(dusk.Transform.Find(SceneryBuilder.GeneratedName));
    }

    [Fact]
    public void Two_skies_and_two_location_badges_one_per_chapter()
    {
        var skies = SkyCatalog.Create();
        Assert.Equal(2, skies.Length);
        Assert.NotEqual(skies[0].Top, skies[1].Top);
        // Each call must build new sky objects, so changing one set cannot alter another.
        Assert.NotSame(skies[0], SkyCatalog.Create()[0]);

        var icons = LocationIcons.Create();
        Assert.Equal(2, icons.Length);
        Assert.All(icons, i => Assert.Equal(i.PixelWidth * i.PixelHeight * 4, i.Pixels!.Length));
        Assert.NotEqual(icons[0].Pixels, icons[1].Pixels);
        // Corners outside the round badge stay clear.
        Assert.Equal(0, icons[0].Pixels![3]);
    }
}
