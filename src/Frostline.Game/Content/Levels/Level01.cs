/*
 * Supplies one fixed LevelLayout, the type LevelBuilder.Build turns into a scene. Track describes
 * the course piece by piece, and the obstacle, ramp and pad lists place things on it by distance
 * along that course, so the four lists have to be edited together.
 */
namespace Frostline.Game.Content;

/// <summary>Level 1, "First Tracks": pine valley, about 2500 m of track.</summary>
public static class Level01
{
    /// <summary>
    /// Each track entry is length, turn, grade, and the lengths add up to 2500, the upper bound for
    /// the distances below. The ramps stand on straight pieces: the third piece spans 350 to 580
    /// and holds the ramp at 425. Changing an early length shifts the later pieces, but not the
    /// distances, so a ramp could end up in a bend.
    /// </summary>
    public static readonly LevelLayout Layout = new("First Tracks", Chapter: 0,
        Track:
        [
            new(165, 0, 0.07f),
            new(185, 35, 0.08f),
            new(230, 0, 0.08f),
            new(185, -22, 0.08f),
            new(165, 20, 0.09f),
            new(230, 0, 0.09f),
            new(175, -30, 0.08f),
            new(155, 25, 0.09f),
            new(220, 0, 0.09f),
            new(175, -35, 0.08f),
            new(155, 20, 0.08f),
            new(230, 0, 0.08f),
            new(125, -15, 0.08f),
            new(105, 0, 0.07f),
        ],
        Obstacles:
        [
            new(170, 1, ObstacleKind.IceBlock), new(265, -1, ObstacleKind.IceBlock), new(265, 0, ObstacleKind.IceBlock),
            new(617, -1, ObstacleKind.Fence), new(617, 0, ObstacleKind.Fence), new(696, 1, ObstacleKind.IceBlock),
            new(883, -1, ObstacleKind.Rock), new(883, 1, ObstacleKind.Rock), new(1058, 1, ObstacleKind.IceBlock),
            new(1154, -1, ObstacleKind.Snowman), new(1154, 1, ObstacleKind.Snowman), new(1244, 0, ObstacleKind.Snowman),
            new(1337, 0, ObstacleKind.Rock), new(1337, 1, ObstacleKind.Rock), new(1420, 0, ObstacleKind.Rock),
            new(1510, -1, ObstacleKind.IceBlock), new(1510, 0, ObstacleKind.IceBlock), new(1686, 1, ObstacleKind.Rock),
            new(1778, 0, ObstacleKind.Rock), new(1778, 1, ObstacleKind.Rock), new(1876, -1, ObstacleKind.Rock),
            new(1967, 0, ObstacleKind.Rock), new(1967, 1, ObstacleKind.Rock), new(2062, 1, ObstacleKind.Rock),
            new(2157, -1, ObstacleKind.Snowman), new(2157, 0, ObstacleKind.Snowman), new(2344, 1, ObstacleKind.Fence),
        ],
        Ramps: [new(425, 9.5f), new(1010, 9.5f), new(2125, 9.5f)],
        Pads: [new(332, 13f), new(812, 13f), new(1187, 13f), new(1562, 13f), new(1937, 13f)]);
}
