using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The snowy podium the rider stands on while the shop is open, with a few pines behind it, so the
/// shop's display spot is a place rather than a rider floating in the sky.
/// </summary>
public static class ShopStage
{
    /// <summary>Where the shop puts the rider; its board rests one unit below this.</summary>
    public static readonly Vector3 RiderSpot = new(-70f, 18f, -50f);

    private static readonly Lazy<Mesh> podium = new(BuildPodium);

    public static SceneObject Build()
    {
        var root = new SceneObject("ShopStage");
        root.Transform.Position = RiderSpot - new Vector3(0f, 1f, 0f);
        Add(root, "Podium", podium.Value, Vector3.Zero, 1f);

        var pines = SceneryMeshes.For(ChapterLook.Day);
        // Behind the rider as the shop camera sees it (it looks from +X toward -X).
        (float x, float z, float scale)[] trees = [(-22f, -9f, 1.1f), (-30f, 2f, 1.4f), (-20f, 10f, 1f), (-36f, -16f, 1.5f), (-34f, 15f, 1.3f), (-26f, -3f, 0.9f)];
        foreach (var (x, z, scale) in trees)
            Add(root, "Pine", pines.TallPine, new Vector3(x, -3.5f, z), scale);
        Add(root, "Mound", pines.Mound, new Vector3(-24f, -3.5f, 0f), 4f);
        return root;
    }

    private static void Add(SceneObject root, string name, Mesh mesh, Vector3 at, float scale)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(scale);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = LevelMaterials.Snow;
    }

    private static Mesh BuildPodium()
    {
        var b = new MeshBuilder();
        var snow = Color.FromHex("#F4F8FD");
        var shade = Color.FromHex("#C9DCF2");
        var ice = Color.FromHex("#8EC5F0");
        b.Prism(new Vector3(0f, -3.5f, 0f), 4.6f, 3.4f, 2.6f, 14, shade);
        b.Prism(new Vector3(0f, -0.9f, 0f), 3.4f, 3.1f, 0.75f, 14, ice);
        b.Prism(new Vector3(0f, -0.15f, 0f), 3.1f, 3.0f, 0.15f, 14, snow);
        return b.ToMesh("ShopPodium");
    }
}
