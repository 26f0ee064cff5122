/*
 * Supplies one level's course as constant data: a chain of track entries, plus obstacles, ramps
 * and pads placed by absolute distance along that chain.
 */
namespace Frostline.Game.Content;

/// <summary>Level 2, "Pine Alley": pine valley, about 1500 m of track.</summary>
public static class Level02
{
    /// <summary>
    /// Track lengths total 1500, and the last obstacle at 1408 leaves 92 clear before the end.
    /// Obstacles are listed by rising distance. Where two share a distance, one of the values -1, 0
    /// and 1 stays unused: 454 leaves 0, 679 and 1035 leave -1, 1185 leaves 1.
    /// </summary>
    public static readonly LevelLayout Layout = new("Pine Alley", Chapter: 0,
        Track:
        [
            new(150, 0, 0.08f),
            new(160, -40, 0.09f),
            new(230, 0, 0.1f),
            new(170, 45, 0.09f),
            new(150, -30, 0.1f),
            new(200, 0, 0.1f),
            new(180, 40, 0.09f),
            new(140, -25, 0.1f),
            new(120, 0, 0.08f),
        ],
        Obstacles:
        [
            new(170, 1, ObstacleKind.Snowman), new(239, -1, ObstacleKind.Fence), new(301, 1, ObstacleKind.Fence),
            new(380, 0, ObstacleKind.Snowman), new(454, -1, ObstacleKind.Snowman), new(454, 1, ObstacleKind.Snowman),
            new(537, 0, ObstacleKind.Fence), new(611, -1, ObstacleKind.Snowman), new(679, 0, ObstacleKind.Snowman),
            new(679, 1, ObstacleKind.Snowman), new(749, 1, ObstacleKind.Snowman), new(822, 0, ObstacleKind.Snowman),
            new(951, 1, ObstacleKind.Fence), new(1035, 0, ObstacleKind.Fence), new(1035, 1, ObstacleKind.Fence),
            new(1109, -1, ObstacleKind.Snowman), new(1185, -1, ObstacleKind.Rock), new(1185, 0, ObstacleKind.Rock),
            new(1337, 0, ObstacleKind.Snowman), new(1408, -1, ObstacleKind.Snowman),
        ],
        Ramps: [new(340, 10f), new(890, 10f)],
        Pads: [new(260, 13f), new(710, 13f), new(1250, 13f)]);
}
