/*
 * Fixed data for one course, read as a sequence rather than as separate entries. Each track piece
 * starts where the previous one ends, and each obstacle row limits which lanes can be used to
 * reach the next. A change to one length or one lane therefore affects what follows it, and the
 * ramp and pad distances have to be checked against the new sums.
 */
namespace Frostline.Game.Content;

/// <summary>Level 7, "Crag Line": dusk peaks, about 3780 m of track.</summary>
public static class Level07
{
    /// <summary>
    /// The lengths add up to 3780, and the four ramps stand on the 290 m straights that start at
    /// 485, 1640, 2805 and 3395. Following the open lanes shows how tight the rows are: 1048 leaves
    /// lane 0, 1113 leaves lane -1, and 1186 leaves lane 1, so both lanes must be crossed within 73
    /// m. The rows at 1244 and 1306 then keep lane 1 open. The last two pieces are both straight,
    /// giving 385 m without a bend before the finish, and the final obstacles at 3658 stand 27 m
    /// before the last piece.
    /// </summary>
    public static readonly LevelLayout Layout = new("Crag Line", Chapter: 1,
        Track:
        [
            new(175, 0, 0.15f),
            new(155, 65, 0.17f),
            new(155, -40, 0.18f),
            new(290, 0, 0.19f),
            new(165, -70, 0.18f),
            new(155, 35, 0.19f),
            new(225, 0, 0.19f),
            new(165, 50, 0.18f),
            new(155, -60, 0.19f),
            new(290, 0, 0.19f),
            new(175, 40, 0.18f),
            new(165, -35, 0.19f),
            new(215, 0, 0.19f),
            new(155, -30, 0.18f),
            new(165, 55, 0.19f),
            new(290, 0, 0.19f),
            new(155, -45, 0.18f),
            new(145, 25, 0.17f),
            new(290, 0, 0.18f),
            new(95, 0, 0.15f),
        ],
        Obstacles:
        [
            new(170, -1, ObstacleKind.Rock), new(170, 1, ObstacleKind.Rock), new(245, -1, ObstacleKind.Fence),
            new(311, -1, ObstacleKind.Rock), new(311, 0, ObstacleKind.Rock), new(379, 0, ObstacleKind.Rock),
            new(379, 1, ObstacleKind.Rock), new(441, 1, ObstacleKind.Rock), new(510, 0, ObstacleKind.Fence),
            new(510, 1, ObstacleKind.Fence), new(634, -1, ObstacleKind.Rock), new(634, 1, ObstacleKind.Rock),
            new(764, 0, ObstacleKind.Rock), new(837, 1, ObstacleKind.Snowman), new(909, 0, ObstacleKind.Snowman),
            new(1048, -1, ObstacleKind.IceBlock), new(1048, 1, ObstacleKind.IceBlock), new(1113, 0, ObstacleKind.Fence),
            new(1113, 1, ObstacleKind.Fence), new(1186, -1, ObstacleKind.Rock), new(1186, 0, ObstacleKind.Rock),
            new(1244, -1, ObstacleKind.Rock), new(1244, 0, ObstacleKind.Rock), new(1306, -1, ObstacleKind.Rock),
            new(1306, 0, ObstacleKind.Rock), new(1430, 0, ObstacleKind.Rock), new(1496, 0, ObstacleKind.Rock),
            new(1496, 1, ObstacleKind.Rock), new(1570, 1, ObstacleKind.Snowman), new(1639, 1, ObstacleKind.Rock),
            new(1780, -1, ObstacleKind.Fence), new(1780, 0, ObstacleKind.Fence), new(1980, -1, ObstacleKind.IceBlock),
            new(2052, 0, ObstacleKind.Rock), new(2122, 1, ObstacleKind.Rock), new(2260, -1, ObstacleKind.Rock),
            new(2332, -1, ObstacleKind.Rock), new(2404, -1, ObstacleKind.Rock), new(2404, 1, ObstacleKind.Rock),
            new(2478, 0, ObstacleKind.Rock), new(2545, 0, ObstacleKind.IceBlock), new(2545, 1, ObstacleKind.IceBlock),
            new(2672, -1, ObstacleKind.Rock), new(2672, 0, ObstacleKind.Rock), new(2742, -1, ObstacleKind.Rock),
            new(2742, 0, ObstacleKind.Rock), new(2808, -1, ObstacleKind.Snowman), new(2808, 1, ObstacleKind.Snowman),
            new(2930, -1, ObstacleKind.Rock), new(3123, 0, ObstacleKind.Fence), new(3183, 0, ObstacleKind.Rock),
            new(3257, -1, ObstacleKind.Rock), new(3257, 0, ObstacleKind.Rock), new(3328, 1, ObstacleKind.Snowman),
            new(3391, -1, ObstacleKind.Fence), new(3391, 0, ObstacleKind.Fence), new(3529, 0, ObstacleKind.Fence),
            new(3658, -1, ObstacleKind.IceBlock), new(3658, 1, ObstacleKind.IceBlock),
        ],
        Ramps: [new(570, 11f), new(1720, 11f), new(2885, 11f), new(3480, 11f)],
        Pads: [new(475, 16f), new(985, 16f), new(1390, 16f), new(1910, 16f), new(2200, 16f), new(2605, 16f), new(3075, 16f)]);
}
