using System.Numerics;

namespace Frostline.Game.Content;

/// <summary>How thickly each chapter is dressed: a wooded valley by day, sparse trees under big peaks at dusk.</summary>
internal sealed record SceneryDensity(
    float TreeStep, float ClearingShare,
    float RockStep, float RockChance, float MoundChance,
    float MountainStep, float MountainNear, float MountainFar, Vector2 MountainRadius, Vector2 MountainHeight)
{
    public static readonly SceneryDensity Valley = new(7f, 0.22f, 35f, 0.45f, 0.55f, 150f, 170f, 300f, new(70f, 130f), new(80f, 170f));
    public static readonly SceneryDensity Peaks = new(10f, 0.4f, 28f, 0.75f, 0.4f, 105f, 160f, 320f, new(80f, 150f), new(150f, 290f));

    public static SceneryDensity Of(int chapter) => (chapter & 1) == 0 ? Valley : Peaks;
}
