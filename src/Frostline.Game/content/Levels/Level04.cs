/*
 * Provides the constant course of one level as a single object created by the static initializer.
 * Track entries define the length by their sum, and every other list places its items by absolute
 * distance. Changing the length of an early entry therefore shifts the later entries under items
 * that do not move.
 */
namespace Frostline.Game.Content;

/// <summary>Level 4, "Frozen Creek": pine valley, about 2020 m of track.</summary>
public static class Level04
{
    /// <summary>
    /// Lengths total 2020. The ramps at 360, 1080 and 1640 lie 30 past the entry starts 330, 1050
    /// and 1610, in entries whose second value is 0. The last ramp is followed only 16 later by
    /// rocks at 1656 with values -1 and 0, which leaves 1 unused there, so moving either one
    /// changes a tight spot.
    /// </summary>
    public static readonly LevelLayout Layout = new("Frozen Creek", Chapter: 0,
        Track:
        [
            new(160, 0, 0.09f),
            new(170, -50, 0.1f),
            new(240, 0, 0.11f),
            new(160, 40, 0.11f),
            new(170, -20, 0.12f),
            new(150, 55, 0.11f),
            new(230, 0, 0.12f),
            new(180, -45, 0.11f),
            new(150, 30, 0.12f),
            new(200, 0, 0.12f),
            new(110, -20, 0.1f),
            new(100, 0, 0.09f),
        ],
        Obstacles:
        [
            new(170, 1, ObstacleKind.Snowman), new(229, 1, ObstacleKind.Rock), new(290, 0, ObstacleKind.Snowman),
            new(415, 0, ObstacleKind.Snowman), new(472, 0, ObstacleKind.Snowman), new(472, 1, ObstacleKind.Snowman),
            new(525, -1, ObstacleKind.IceBlock), new(596, -1, ObstacleKind.Snowman), new(662, 0, ObstacleKind.Snowman),
            new(662, 1, ObstacleKind.Snowman), new(709, -1, ObstacleKind.IceBlock), new(822, -1, ObstacleKind.Snowman),
            new(874, 1, ObstacleKind.Fence), new(926, -1, ObstacleKind.IceBlock), new(989, 0, ObstacleKind.Fence),
            new(1047, -1, ObstacleKind.Snowman), new(1047, 0, ObstacleKind.Snowman), new(1103, -1, ObstacleKind.Fence),
            new(1168, -1, ObstacleKind.IceBlock), new(1168, 1, ObstacleKind.IceBlock), new(1283, 1, ObstacleKind.Fence),
            new(1338, 0, ObstacleKind.Snowman), new(1338, 1, ObstacleKind.Snowman), new(1387, 0, ObstacleKind.Snowman),
            new(1444, -1, ObstacleKind.IceBlock), new(1444, 0, ObstacleKind.IceBlock), new(1499, 0, ObstacleKind.IceBlock),
            new(1552, 1, ObstacleKind.IceBlock), new(1607, 0, ObstacleKind.IceBlock), new(1656, -1, ObstacleKind.Rock),
            new(1656, 0, ObstacleKind.Rock), new(1708, 0, ObstacleKind.IceBlock), new(1708, 1, ObstacleKind.IceBlock),
            new(1834, 0, ObstacleKind.Rock), new(1882, 0, ObstacleKind.Rock),
        ],
        Ramps: [new(360, 10.5f), new(1080, 10.5f), new(1640, 10.5f)],
        Pads: [new(500, 14f), new(760, 14f), new(1230, 14f), new(1780, 14f)]);
}
