/*
 * Describes one course as constant data: an ordered chain of track pieces plus three lists of
 * things placed on it by distance and, for obstacles, by lane. The values are passed straight to
 * the constructor and do not go through LevelFile.Read, so the ranges that method enforces must be
 * kept by hand when editing.
 */
namespace Frostline.Game.Content;

/// <summary>Level 5, "Valley Rush": pine valley, about 3100 m of track.</summary>
public static class Level05
{
    /// <summary>
    /// LevelFile.Read would want lanes from -1 to 1, distances from 0 to the total length, here
    /// 3100, and a last piece with turn 0 and at least 60 m; that piece is 90 m. Rows near the end
    /// force lane changes: 2516 leaves only lane -1 open, 2591 only lane 0, 2747 and 2820 only lane
    /// 1, and 2906 then blocks lane 1. The ramps at 405, 1435 and 2445 each lie on a 250 m
    /// straight.
    /// </summary>
    public static readonly LevelLayout Layout = new("Valley Rush", Chapter: 0,
        Track:
        [
            new(155, 0, 0.09f),
            new(165, 45, 0.11f),
            new(250, 0, 0.12f),
            new(145, -60, 0.12f),
            new(155, 30, 0.12f),
            new(180, 0, 0.12f),
            new(155, -40, 0.12f),
            new(145, 55, 0.12f),
            new(250, 0, 0.12f),
            new(155, -35, 0.12f),
            new(145, 25, 0.12f),
            new(180, 0, 0.11f),
            new(135, -50, 0.12f),
            new(145, 40, 0.12f),
            new(250, 0, 0.12f),
            new(155, -30, 0.11f),
            new(135, 35, 0.11f),
            new(110, -20, 0.1f),
            new(90, 0, 0.09f),
        ],
        Obstacles:
        [
            new(170, 0, ObstacleKind.Rock), new(170, 1, ObstacleKind.Rock), new(258, -1, ObstacleKind.Fence),
            new(345, 0, ObstacleKind.Fence), new(431, -1, ObstacleKind.IceBlock), new(599, 0, ObstacleKind.Rock),
            new(670, -1, ObstacleKind.Rock), new(755, -1, ObstacleKind.Snowman), new(827, -1, ObstacleKind.IceBlock),
            new(981, -1, ObstacleKind.Fence), new(981, 1, ObstacleKind.Fence), new(1053, -1, ObstacleKind.Fence),
            new(1131, -1, ObstacleKind.Fence), new(1131, 0, ObstacleKind.Fence), new(1212, 1, ObstacleKind.IceBlock),
            new(1370, -1, ObstacleKind.Fence), new(1457, 0, ObstacleKind.Snowman), new(1624, 1, ObstacleKind.IceBlock),
            new(1710, 0, ObstacleKind.Fence), new(1798, 0, ObstacleKind.Fence), new(1883, 0, ObstacleKind.IceBlock),
            new(1883, 1, ObstacleKind.IceBlock), new(1959, 1, ObstacleKind.Rock), new(2118, -1, ObstacleKind.Rock),
            new(2118, 1, ObstacleKind.Rock), new(2202, -1, ObstacleKind.Fence), new(2202, 0, ObstacleKind.Fence),
            new(2280, -1, ObstacleKind.IceBlock), new(2280, 0, ObstacleKind.IceBlock), new(2516, 0, ObstacleKind.Fence),
            new(2516, 1, ObstacleKind.Fence), new(2591, -1, ObstacleKind.Fence), new(2591, 1, ObstacleKind.Fence),
            new(2676, -1, ObstacleKind.Snowman), new(2747, -1, ObstacleKind.Fence), new(2747, 0, ObstacleKind.Fence),
            new(2820, -1, ObstacleKind.Fence), new(2820, 0, ObstacleKind.Fence), new(2906, 1, ObstacleKind.IceBlock),
            new(2983, -1, ObstacleKind.Rock),
        ],
        Ramps: [new(405, 10.5f), new(1435, 10.5f), new(2445, 10.5f)],
        Pads: [new(568, 15f), new(891, 15f), new(1278, 15f), new(1666, 15f), new(2053, 15f), new(2351, 15f)]);
}
