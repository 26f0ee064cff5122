/*
 * Data for one course, with no logic of its own. LevelBuilder.Build makes the spline from Track
 * and sets the other three lists on it, so a layout is only sound when the distances fit the
 * summed lengths and the last piece runs straight towards the finish.
 */
namespace Frostline.Game.Content;

/// <summary>Level 4, "Frozen Creek": pine valley, about 2950 m of track.</summary>
public static class Level04
{
    /// <summary>
    /// The lengths add up to 2950, and the ramps fall on the three 250 m straights, which start at
    /// 310, 1495 and 2370. Rows with two obstacles decide the way through: at 2637 lanes -1 and 0
    /// are blocked, leaving lane 1, and 82 m later lanes -1 and 1 are blocked, leaving lane 0.
    /// Moving or adding an obstacle in such a row can close it. The last row, at 2803, is 52 m
    /// before the final 95 m straight.
    /// </summary>
    public static readonly LevelLayout Layout = new("Frozen Creek", Chapter: 0,
        Track:
        [
            new(150, 0, 0.09f),
            new(160, -50, 0.1f),
            new(250, 0, 0.11f),
            new(150, 40, 0.11f),
            new(160, -20, 0.12f),
            new(140, 55, 0.11f),
            new(175, 0, 0.12f),
            new(170, -45, 0.11f),
            new(140, 30, 0.12f),
            new(250, 0, 0.12f),
            new(150, -35, 0.11f),
            new(160, 50, 0.12f),
            new(175, 0, 0.12f),
            new(140, -40, 0.11f),
            new(250, 0, 0.12f),
            new(130, 25, 0.11f),
            new(105, -20, 0.1f),
            new(95, 0, 0.09f),
        ],
        Obstacles:
        [
            new(170, 0, ObstacleKind.Snowman), new(246, -1, ObstacleKind.IceBlock), new(333, 1, ObstacleKind.IceBlock),
            new(419, -1, ObstacleKind.IceBlock), new(668, -1, ObstacleKind.Snowman), new(759, -1, ObstacleKind.Fence),
            new(917, 0, ObstacleKind.IceBlock), new(917, 1, ObstacleKind.IceBlock), new(1006, -1, ObstacleKind.Rock),
            new(1088, -1, ObstacleKind.Rock), new(1088, 0, ObstacleKind.Rock), new(1165, -1, ObstacleKind.Fence),
            new(1165, 1, ObstacleKind.Fence), new(1325, 0, ObstacleKind.IceBlock), new(1400, -1, ObstacleKind.Snowman),
            new(1644, -1, ObstacleKind.IceBlock), new(1644, 0, ObstacleKind.IceBlock), new(1735, 0, ObstacleKind.Snowman),
            new(1814, -1, ObstacleKind.IceBlock), new(1814, 1, ObstacleKind.IceBlock), new(1892, 0, ObstacleKind.IceBlock),
            new(2049, -1, ObstacleKind.IceBlock), new(2133, -1, ObstacleKind.IceBlock), new(2133, 0, ObstacleKind.IceBlock),
            new(2217, -1, ObstacleKind.Snowman), new(2392, 0, ObstacleKind.Snowman), new(2482, -1, ObstacleKind.IceBlock),
            new(2482, 0, ObstacleKind.IceBlock), new(2637, -1, ObstacleKind.Rock), new(2637, 0, ObstacleKind.Rock),
            new(2719, -1, ObstacleKind.IceBlock), new(2719, 1, ObstacleKind.IceBlock), new(2803, -1, ObstacleKind.Snowman),
            new(2803, 1, ObstacleKind.Snowman),
        ],
        Ramps: [new(395, 10.5f), new(1580, 10.5f), new(2450, 10.5f)],
        Pads: [new(554, 14f), new(848, 14f), new(1216, 14f), new(1485, 14f), new(1954, 14f), new(2323, 14f)]);
}
