/*
 * One constant layout, built by the static initializer and shared by whoever reads the field.
 * Track order fixes the shape of the course, and summed lengths give the scale on which the other
 * lists are placed. The readonly modifier protects the reference to the layout, not the contents
 * of lists inside it, so code using it should treat the whole layout as read-only. A variation
 * calls for a separate layout.
 */
namespace Frostline.Game.Content;

/// <summary>Level 8, "Ember Ridge": dusk peaks, about 4150 m of track.</summary>
public static class Level08
{
    /// <summary>
    /// The lengths add up to 4150. The 290 m straights start at 360, 1690, 3020 and 3630, and each
    /// holds one ramp, at 445, 1775, 3095 and 3705. Every row leaves at least one lane free, but
    /// the free lane moves: 1477 leaves lane 1, 1543 leaves lane -1, 1604 leaves lane 0 and 1726
    /// leaves lane -1 again. Rows are as close as 57 m, between 775 and 832. Grades peak at 0.2 and
    /// ease to 0.17 and 0.15 over the last two pieces, and the last obstacle is 122 m before the
    /// end.
    /// </summary>
    public static readonly LevelLayout Layout = new("Ember Ridge", Chapter: 1,
        Track:
        [
            new(195, 0, 0.16f),
            new(165, -60, 0.18f),
            new(290, 0, 0.2f),
            new(155, 70, 0.19f),
            new(165, -25, 0.2f),
            new(155, -45, 0.19f),
            new(225, 0, 0.2f),
            new(175, 55, 0.19f),
            new(165, -65, 0.2f),
            new(290, 0, 0.2f),
            new(175, 40, 0.19f),
            new(155, -30, 0.2f),
            new(165, 45, 0.19f),
            new(225, 0, 0.2f),
            new(165, -55, 0.19f),
            new(155, 30, 0.19f),
            new(290, 0, 0.19f),
            new(165, 50, 0.19f),
            new(155, -40, 0.2f),
            new(290, 0, 0.19f),
            new(135, -15, 0.17f),
            new(95, 0, 0.15f),
        ],
        Obstacles:
        [
            new(170, 0, ObstacleKind.Snowman), new(239, -1, ObstacleKind.Snowman), new(305, 0, ObstacleKind.IceBlock),
            new(369, -1, ObstacleKind.Rock), new(369, 1, ObstacleKind.Rock), new(502, 1, ObstacleKind.Fence),
            new(717, 0, ObstacleKind.Rock), new(775, 1, ObstacleKind.Rock), new(832, -1, ObstacleKind.Snowman),
            new(832, 1, ObstacleKind.Snowman), new(901, -1, ObstacleKind.Rock), new(901, 0, ObstacleKind.Rock),
            new(1033, 0, ObstacleKind.Snowman), new(1096, 0, ObstacleKind.Fence), new(1155, -1, ObstacleKind.Rock),
            new(1155, 0, ObstacleKind.Rock), new(1226, -1, ObstacleKind.IceBlock), new(1287, 0, ObstacleKind.Rock),
            new(1287, 1, ObstacleKind.Rock), new(1345, -1, ObstacleKind.Fence), new(1477, -1, ObstacleKind.Rock),
            new(1477, 0, ObstacleKind.Rock), new(1543, 0, ObstacleKind.Rock), new(1543, 1, ObstacleKind.Rock),
            new(1604, -1, ObstacleKind.IceBlock), new(1604, 1, ObstacleKind.IceBlock), new(1726, 0, ObstacleKind.Rock),
            new(1726, 1, ObstacleKind.Rock), new(1853, 0, ObstacleKind.IceBlock), new(1988, -1, ObstacleKind.Snowman),
            new(2051, -1, ObstacleKind.IceBlock), new(2112, 1, ObstacleKind.Fence), new(2241, 0, ObstacleKind.Snowman),
            new(2311, 1, ObstacleKind.IceBlock), new(2384, 0, ObstacleKind.Rock), new(2384, 1, ObstacleKind.Rock),
            new(2449, 0, ObstacleKind.IceBlock), new(2519, 1, ObstacleKind.Fence), new(2591, -1, ObstacleKind.Snowman),
            new(2591, 0, ObstacleKind.Snowman), new(2661, 0, ObstacleKind.Rock), new(2661, 1, ObstacleKind.Rock),
            new(2724, -1, ObstacleKind.IceBlock), new(2791, -1, ObstacleKind.Fence), new(2849, -1, ObstacleKind.Snowman),
            new(2989, 1, ObstacleKind.Snowman), new(3049, -1, ObstacleKind.Rock), new(3049, 0, ObstacleKind.Rock),
            new(3172, 1, ObstacleKind.Fence), new(3302, -1, ObstacleKind.Fence), new(3375, -1, ObstacleKind.Rock),
            new(3375, 0, ObstacleKind.Rock), new(3434, -1, ObstacleKind.Rock), new(3498, -1, ObstacleKind.IceBlock),
            new(3498, 0, ObstacleKind.IceBlock), new(3563, -1, ObstacleKind.Rock), new(3563, 1, ObstacleKind.Rock),
            new(3626, 0, ObstacleKind.IceBlock), new(3763, 1, ObstacleKind.Fence), new(3894, 0, ObstacleKind.Fence),
            new(3958, -1, ObstacleKind.Snowman), new(4028, 0, ObstacleKind.IceBlock),
        ],
        Ramps: [new(445, 11.5f), new(1775, 11.5f), new(3095, 11.5f), new(3705, 11.5f)],
        Pads: [new(639, 17f), new(998, 17f), new(1387, 17f), new(1681, 17f), new(2165, 17f), new(2554, 17f), new(2943, 17f), new(3332, 17f)]);
}
