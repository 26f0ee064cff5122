/*
 * Holds the fixed course data for one level, built once by the static initializer and read through
 * a single shared object.
 */
namespace Frostline.Game.Content;

/// <summary>Level 1, "First Tracks": pine valley, about 1340 m of track.</summary>
public static class Level01
{
    /// <summary>
    /// The first Track values add up to 1340, the length given in the summary. Positions in the
    /// other lists are absolute, so they stay put when a Track entry changes. Both ramps lie 30
    /// past the start of an entry whose second value is 0: 340 + 30 and 900 + 30.
    /// </summary>
    public static readonly LevelLayout Layout = new("First Tracks", Chapter: 0,
        Track:
        [
            new(160, 0, 0.07f),
            new(180, 35, 0.08f),
            new(220, 0, 0.09f),
            new(180, -50, 0.08f),
            new(160, 20, 0.09f),
            new(220, 0, 0.09f),
            new(120, -15, 0.08f),
            new(100, 0, 0.07f),
        ],
        Obstacles:
        [
            new(170, -1, ObstacleKind.IceBlock), new(170, 1, ObstacleKind.IceBlock), new(329, 0, ObstacleKind.Rock),
            new(412, -1, ObstacleKind.Snowman), new(498, -1, ObstacleKind.Snowman), new(574, 1, ObstacleKind.Snowman),
            new(660, 0, ObstacleKind.Fence), new(726, 1, ObstacleKind.Snowman), new(795, 0, ObstacleKind.Rock),
            new(795, 1, ObstacleKind.Rock), new(873, 0, ObstacleKind.Rock), new(946, 0, ObstacleKind.Rock),
            new(1027, 1, ObstacleKind.IceBlock), new(1179, 1, ObstacleKind.Snowman), new(1243, 0, ObstacleKind.Rock),
        ],
        Ramps: [new(370, 9.5f), new(930, 9.5f)],
        Pads: [new(230, 13f), new(1110, 13f)]);
}
