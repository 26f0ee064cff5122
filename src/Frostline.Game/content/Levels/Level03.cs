/*
 * Describes one level's course as data with no logic of its own. The track is a chain of entries
 * laid end to end, while the other lists refer to it only by distance from the start, so the lists
 * have to be kept in step by hand.
 */
namespace Frostline.Game.Content;

/// <summary>Level 3, "Snowman Slalom": pine valley, about 1770 m of track.</summary>
public static class Level03
{
    /// <summary>
    /// Running totals of the Track lengths are 150, 300, 440, 660, 820, 970, 1200, 1370, 1500, 1660
    /// and 1770. The ramps at 470 and 1000 are thus 30 into the entries starting at 440 and 970,
    /// both with 0 as second value.
    /// </summary>
    public static readonly LevelLayout Layout = new("Snowman Slalom", Chapter: 0,
        Track:
        [
            new(150, 0, 0.08f),
            new(150, 30, 0.1f),
            new(140, -45, 0.1f),
            new(220, 0, 0.11f),
            new(160, 55, 0.1f),
            new(150, -35, 0.11f),
            new(230, 0, 0.11f),
            new(170, -40, 0.1f),
            new(130, 30, 0.1f),
            new(160, -20, 0.1f),
            new(110, 0, 0.09f),
        ],
        Obstacles:
        [
            new(170, -1, ObstacleKind.Fence), new(170, 1, ObstacleKind.Fence), new(237, 1, ObstacleKind.Snowman),
            new(293, 1, ObstacleKind.Fence), new(358, -1, ObstacleKind.Rock), new(358, 0, ObstacleKind.Rock),
            new(421, -1, ObstacleKind.Snowman), new(495, -1, ObstacleKind.Fence), new(553, 1, ObstacleKind.Snowman),
            new(621, 0, ObstacleKind.Fence), new(682, 0, ObstacleKind.Snowman), new(757, -1, ObstacleKind.IceBlock),
            new(757, 1, ObstacleKind.IceBlock), new(808, 0, ObstacleKind.Snowman), new(933, 0, ObstacleKind.Snowman),
            new(1055, -1, ObstacleKind.IceBlock), new(1126, 1, ObstacleKind.Fence), new(1202, -1, ObstacleKind.Snowman),
            new(1202, 1, ObstacleKind.Snowman), new(1254, -1, ObstacleKind.IceBlock), new(1305, 0, ObstacleKind.Snowman),
            new(1364, 1, ObstacleKind.Snowman), new(1483, -1, ObstacleKind.Snowman), new(1533, -1, ObstacleKind.Rock),
            new(1603, 1, ObstacleKind.Snowman), new(1675, 1, ObstacleKind.Rock),
        ],
        Ramps: [new(470, 10f), new(1000, 10f)],
        Pads: [new(280, 14f), new(860, 14f), new(1430, 14f)]);
}
