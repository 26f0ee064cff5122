using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Builds the two chapters' scenery roots and grows their scenery around a level's track:
/// pines along the valley (one shared mesh, drawn instanced), boulders and snow mounds near the
/// track, mountains beyond the valley walls, and the poles along both edges of the track. Placement is seeded by the track, so the same
/// level always grows the same scenery, and it draws nothing from the game's random source.
/// </summary>
public static partial class SceneryBuilder
{
    public const string GeneratedName = "Scenery";

    /// <summary>Chapter index 0 gives "chapter1" (pine valley by day), 1 gives "chapter2" (peaks at dusk).</summary>
    public static SceneObject BuildChapter(int chapter)
    {
        var root = new SceneObject(chapter == 0 ? "chapter1" : "chapter2");
        root.AddComponent<ChapterScenery>().chapter = chapter;
        return root;
    }

    /// <summary>
    /// Replaces the scenery under <paramref name="chapterRoot"/> with scenery grown around
    /// <paramref name="spline"/> (world space). The chapter comes from the root's <see cref="ChapterScenery"/>.
    /// </summary>
    public static void Populate(SceneObject chapterRoot, Spline spline)
    {
        var old = chapterRoot.Transform.Find(GeneratedName);
        if (old != null)
        {
            old.SceneObject.SetActive(false);
            old.SceneObject.Name = GeneratedName + "Old";
            SceneObject.Destroy(old.SceneObject);
        }
        var scenery = chapterRoot.GetComponent<ChapterScenery>();
        int chapter = scenery != null ? scenery.chapter : 0;
        var holder = new SceneObject(GeneratedName);
        // Grown in world space, wherever the chapter root stands.
        holder.Transform.SetParent(chapterRoot.Transform, true);
        var ground = new ValleyGround(spline);
        new Grower(holder, ground, ChapterLook.Of(chapter), chapter, SeedOf(spline, chapter)).Grow();
        AddEdgePoles(spline, chapter);
        if (scenery != null) scenery.MarkGrown(spline);
    }

    // The poles stand on the track's berm, so they belong to the level (and go with it), apart from
    // the scenery that keeps clear of the track. A level gets them once.
    private static void AddEdgePoles(Spline spline, int chapter)
    {
        var level = spline.Transform.Parent;
        if (level == null || level.Find(EdgeMarkers.HolderName) != null) return;
        var poles = new SceneObject(EdgeMarkers.HolderName);
        poles.Transform.SetParent(level, true);
        EdgeMarkers.Build(poles, spline, chapter);
    }

    private static int SeedOf(Spline spline, int chapter) => (int)(spline.Length * 16) ^ (chapter * 7919) ^ spline.PointCount;
}
