/*
 * Defines one level's course purely as data. The lengths of the track entries give the total, and
 * obstacles, ramps and pads are pinned to absolute distances within it. Nothing here checks that a
 * position stays below the total or that two lists agree, so an edit to one list calls for a look
 * at the others.
 */
namespace Frostline.Game.Content;

/// <summary>Level 5, "Valley Rush": pine valley, about 2470 m of track.</summary>
public static class Level05
{
    /// <summary>
    /// The lengths add up to 2470 and the last obstacle stands at 2359. Ramps at 380, 950, 1510 and
    /// 2080 are each 30 past the start of an entry with second value 0 (350, 920, 1480, 2050).
    /// Obstacles rise in distance, and no distance holds more than two: 345, 396, 759 and 1207
    /// leave -1 unused, 992 leaves 0.
    /// </summary>
    public static readonly LevelLayout Layout = new("Valley Rush", Chapter: 0,
        Track:
        [
            new(170, 0, 0.09f),
            new(180, 45, 0.11f),
            new(240, 0, 0.12f),
            new(160, -60, 0.12f),
            new(170, 30, 0.12f),
            new(230, 0, 0.12f),
            new(170, -40, 0.12f),
            new(160, 55, 0.12f),
            new(240, 0, 0.12f),
            new(170, -35, 0.12f),
            new(160, 25, 0.12f),
            new(200, 0, 0.11f),
            new(120, -20, 0.1f),
            new(100, 0, 0.09f),
        ],
        Obstacles:
        [
            new(170, 0, ObstacleKind.Rock), new(230, 0, ObstacleKind.Fence), new(283, 0, ObstacleKind.Snowman),
            new(345, 0, ObstacleKind.IceBlock), new(345, 1, ObstacleKind.IceBlock), new(396, 0, ObstacleKind.Snowman),
            new(396, 1, ObstacleKind.Snowman), new(462, 0, ObstacleKind.Snowman), new(588, 1, ObstacleKind.Snowman),
            new(649, -1, ObstacleKind.IceBlock), new(697, 1, ObstacleKind.Snowman), new(759, 0, ObstacleKind.Fence),
            new(759, 1, ObstacleKind.Fence), new(804, -1, ObstacleKind.IceBlock), new(869, 1, ObstacleKind.IceBlock),
            new(992, -1, ObstacleKind.IceBlock), new(992, 1, ObstacleKind.IceBlock), new(1042, 0, ObstacleKind.Snowman),
            new(1160, 0, ObstacleKind.Rock), new(1207, 0, ObstacleKind.Fence), new(1207, 1, ObstacleKind.Fence),
            new(1271, -1, ObstacleKind.Snowman), new(1324, 0, ObstacleKind.Rock), new(1383, 0, ObstacleKind.Snowman),
            new(1446, -1, ObstacleKind.Fence), new(1574, 1, ObstacleKind.IceBlock), new(1678, 0, ObstacleKind.Snowman),
            new(1742, 1, ObstacleKind.Fence), new(1795, 1, ObstacleKind.Rock), new(1848, 1, ObstacleKind.Fence),
            new(1915, 0, ObstacleKind.Snowman), new(1959, -1, ObstacleKind.Snowman), new(2025, 0, ObstacleKind.Fence),
            new(2137, 1, ObstacleKind.Snowman), new(2199, 0, ObstacleKind.Fence), new(2253, -1, ObstacleKind.Rock),
            new(2310, -1, ObstacleKind.IceBlock), new(2359, 1, ObstacleKind.IceBlock),
        ],
        Ramps: [new(380, 10.5f), new(950, 10.5f), new(1510, 10.5f), new(2080, 10.5f)],
        Pads: [new(520, 15f), new(1090, 15f), new(1650, 15f), new(2220, 15f)]);
}
