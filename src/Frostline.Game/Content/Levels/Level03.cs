/*
 * Constant course data held in one LevelLayout, created once when the class is initialized. Its
 * distances are measured along the summed track lengths, so reordering or resizing pieces changes
 * what the obstacles, ramps and pads stand on even though their own entries stay the same.
 */
namespace Frostline.Game.Content;

/// <summary>Level 3, "Snowman Slalom": pine valley, about 2800 m of track.</summary>
public static class Level03
{
    /// <summary>
    /// The pieces total 2800. Obstacles are listed by rising distance, at least 72 m apart unless
    /// they share a row, and the widest gap, 330 to 665, leaves room for the pad at 400 and the
    /// ramp at 495. Ramps keep to the three 240 m straights, starting at 410, 1525 and 2185. The
    /// closing 105 m has turn 0 because the finish area lies ahead of it.
    /// </summary>
    public static readonly LevelLayout Layout = new("Snowman Slalom", Chapter: 0,
        Track:
        [
            new(140, 0, 0.08f),
            new(140, 30, 0.1f),
            new(130, -45, 0.1f),
            new(240, 0, 0.11f),
            new(150, 55, 0.1f),
            new(140, -35, 0.11f),
            new(120, 40, 0.1f),
            new(185, 0, 0.11f),
            new(160, -40, 0.1f),
            new(120, 30, 0.1f),
            new(240, 0, 0.11f),
            new(150, -50, 0.1f),
            new(130, 45, 0.11f),
            new(140, -30, 0.1f),
            new(240, 0, 0.11f),
            new(120, 35, 0.1f),
            new(150, -20, 0.1f),
            new(105, 0, 0.09f),
        ],
        Obstacles:
        [
            new(170, 1, ObstacleKind.IceBlock), new(247, -1, ObstacleKind.Fence), new(247, 0, ObstacleKind.Fence),
            new(330, 0, ObstacleKind.Snowman), new(665, -1, ObstacleKind.Snowman), new(758, -1, ObstacleKind.Snowman),
            new(908, 0, ObstacleKind.IceBlock), new(996, 0, ObstacleKind.Fence), new(996, 1, ObstacleKind.Fence),
            new(1076, 0, ObstacleKind.Snowman), new(1076, 1, ObstacleKind.Snowman), new(1242, 1, ObstacleKind.Snowman),
            new(1329, -1, ObstacleKind.Snowman), new(1415, 1, ObstacleKind.Snowman), new(1651, 1, ObstacleKind.IceBlock),
            new(1804, -1, ObstacleKind.Fence), new(1897, -1, ObstacleKind.Fence), new(1897, 0, ObstacleKind.Fence),
            new(1970, -1, ObstacleKind.Snowman), new(1970, 1, ObstacleKind.Snowman), new(2044, 1, ObstacleKind.Rock),
            new(2136, -1, ObstacleKind.Snowman), new(2208, -1, ObstacleKind.Snowman), new(2296, 1, ObstacleKind.Snowman),
            new(2465, 1, ObstacleKind.Snowman), new(2558, -1, ObstacleKind.Snowman), new(2634, 0, ObstacleKind.Snowman),
        ],
        Ramps: [new(495, 10f), new(1610, 10f), new(2270, 10f)],
        Pads: [new(400, 14f), new(805, 14f), new(1155, 14f), new(1505, 14f), new(1855, 14f), new(2175, 14f)]);
}
