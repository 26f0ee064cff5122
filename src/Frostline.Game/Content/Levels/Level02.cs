/*
 * A single static layout made of plain data. The track pieces are laid end to end in list order,
 * while obstacles, ramps and pads refer to them only through a running distance, so nothing in an
 * entry shows which piece it lands on.
 */
namespace Frostline.Game.Content;

/// <summary>Level 2, "Pine Alley": pine valley, about 2650 m of track.</summary>
public static class Level02
{
    /// <summary>
    /// Summing lengths locates an entry: 140 + 150 = 290 starts the first 240 m straight, which
    /// ends at 530, so the ramp at 375 is on it and the pad at 528 lies 2 m before the next bend.
    /// The other two ramps are on the other 240 m straights. Where two obstacles share a distance
    /// they take different lanes of -1, 0 and 1, leaving one lane open.
    /// </summary>
    public static readonly LevelLayout Layout = new("Pine Alley", Chapter: 0,
        Track:
        [
            new(140, 0, 0.08f),
            new(150, -40, 0.09f),
            new(240, 0, 0.1f),
            new(160, 45, 0.09f),
            new(140, -30, 0.1f),
            new(195, 0, 0.1f),
            new(170, 40, 0.09f),
            new(130, -25, 0.1f),
            new(240, 0, 0.1f),
            new(150, -45, 0.09f),
            new(140, 35, 0.1f),
            new(170, 0, 0.1f),
            new(150, 30, 0.09f),
            new(240, 0, 0.1f),
            new(130, -20, 0.09f),
            new(105, 0, 0.08f),
        ],
        Obstacles:
        [
            new(170, -1, ObstacleKind.Snowman), new(170, 1, ObstacleKind.Snowman), new(263, -1, ObstacleKind.Snowman),
            new(263, 1, ObstacleKind.Snowman), new(435, 0, ObstacleKind.Fence), new(630, -1, ObstacleKind.Snowman),
            new(710, -1, ObstacleKind.Fence), new(789, -1, ObstacleKind.Fence), new(962, 0, ObstacleKind.Fence),
            new(962, 1, ObstacleKind.Fence), new(1046, -1, ObstacleKind.Rock), new(1122, -1, ObstacleKind.Snowman),
            new(1122, 1, ObstacleKind.Snowman), new(1199, -1, ObstacleKind.Fence), new(1293, -1, ObstacleKind.Snowman),
            new(1472, 1, ObstacleKind.Fence), new(1560, -1, ObstacleKind.Rock), new(1560, 1, ObstacleKind.Rock),
            new(1735, 1, ObstacleKind.Snowman), new(1824, -1, ObstacleKind.Fence), new(1901, -1, ObstacleKind.Fence),
            new(1990, -1, ObstacleKind.Snowman), new(1990, 1, ObstacleKind.Snowman), new(2160, 0, ObstacleKind.Fence),
            new(2330, -1, ObstacleKind.Fence), new(2330, 0, ObstacleKind.Fence), new(2417, 0, ObstacleKind.Snowman),
            new(2510, 1, ObstacleKind.Snowman),
        ],
        Ramps: [new(375, 10f), new(1405, 10f), new(2255, 10f)],
        Pads: [new(528, 13f), new(861, 13f), new(1258, 13f), new(1656, 13f), new(2053, 13f)]);
}
