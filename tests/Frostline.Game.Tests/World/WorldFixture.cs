using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

/// <summary>A bare headless world for building the world content in, and small lookups on built levels.</summary>
internal static class WorldFixture
{
    static readonly string DataFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "frostline-world-tests")).FullName;

    // The folder is shared by every world test and stays; the worlds are never disposed.
    public static HeadlessHost Host() => new TestGameBuilder("world").InFolder(DataFolder).Build().Host;

    /// <summary>A game manager holding <paramref name="catalog"/>, as the start-up scene sets it up.</summary>
    public static GameManager Manager(SkinData catalog)
    {
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.skinData = catalog;
        return manager;
    }

    public static SceneObject BuildLevel(int index) => Template.Instantiate(LevelBuilder.CreateTemplate(LevelCatalog.Layouts[index]));

    public static Spline SplineOf(SceneObject level) => level.Transform.GetChild(0).SceneObject.GetComponent<Spline>()!;

    public static IEnumerable<SceneObject> Children(SceneObject level, int child) =>
        level.Transform.GetChild(child).Children.Select(c => c.SceneObject);

    public static SceneObject Zone(SceneObject level) => level.Transform.Find("Finish/WinGround")!.SceneObject;

    /// <summary>A downward ray from 3 above the spline point, <paramref name="side"/> along the sample's right.</summary>
    public static bool CastDown(Spline spline, double percent, float side, int mask, bool triggers, out RaycastHit hit)
    {
        var s = spline.Evaluate(percent);
        var from = s.OffsetPosition(side, 0f) + Vector3.UnitY * 3f;
        return Frostline.Engine.World.Current!.Physics.Raycast(from, -Vector3.UnitY, out hit, 30f, mask, triggers);
    }

    public static int LayerOf(RaycastHit hit) => hit.Collider!.SceneObject.Layer;

    public static IEnumerable<object[]> LevelIndices() => Enumerable.Range(0, 10).Select(i => new object[] { i });
}
