using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The root of one chapter's scenery. While active it puts the chapter's fog and light on the
/// scene and, whenever a new level has been built, regrows its trees, rocks, mounds and
/// mountains around that level's track (the race controller only switches chapters on and off).
/// </summary>
[VisualOnly]
public sealed class ChapterScenery : Behaviour
{
    public int chapter;

    private LevelRoot? grownFor;

    public ChapterLook Look => ChapterLook.Of(chapter);

    /// <summary>The spline the scenery was last grown around, if any.</summary>
    public Spline? GrownAround { get; private set; }

    protected override void OnEnable() => Look.Apply(SceneObject.World.Render);

    protected override void LateUpdate()
    {
        // Both chapters may have been switched on for a moment; the one left on wins.
        var render = SceneObject.World.Render;
        if (render.FogColor != Look.FogColor) Look.Apply(render);
        var level = LevelRoot.Latest;
        if (level == null || level == grownFor) return;
        grownFor = level;
        SceneryBuilder.Populate(SceneObject, level.spline);
    }

    internal void MarkGrown(Spline spline) => GrownAround = spline;
}
