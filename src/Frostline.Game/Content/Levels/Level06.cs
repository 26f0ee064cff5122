/*
 * Provides the constant layout of one chapter 1 course, the chapter index being zero-based. The
 * index does not alter the track shape; LevelBuilder.Build uses it to look up the ChapterLook
 * handed to the finish area. Steepness comes only from the grades in the track entries, here 0.14
 * to 0.18, so changing the chapter alone does not make a course gentler or harder.
 */
namespace Frostline.Game.Content;

/// <summary>Level 6, "Sunset Drop": dusk peaks, about 3420 m of track.</summary>
public static class Level06
{
    /// <summary>
    /// The lengths add up to 3420. Each of the four 290 m straights, starting at 310, 1415, 2340
    /// and 2915, carries one ramp. Obstacles need room after a ramp as well as a free lane: the one
    /// at 1495 is followed 28 m later by a fence in lane 0, while the one at 390 has 53 m before a
    /// row that leaves lane 0 open. The last obstacle, at 3320, comes 10 m before the final 90 m
    /// straight.
    /// </summary>
    public static readonly LevelLayout Layout = new("Sunset Drop", Chapter: 1,
        Track:
        [
            new(160, 0, 0.14f),
            new(150, -55, 0.16f),
            new(290, 0, 0.17f),
            new(150, 60, 0.17f),
            new(160, -30, 0.18f),
            new(210, 0, 0.18f),
            new(145, 70, 0.17f),
            new(150, -45, 0.18f),
            new(290, 0, 0.18f),
            new(150, 35, 0.17f),
            new(160, -50, 0.18f),
            new(180, 0, 0.17f),
            new(145, 45, 0.17f),
            new(290, 0, 0.17f),
            new(150, -40, 0.17f),
            new(135, 30, 0.17f),
            new(290, 0, 0.17f),
            new(125, 20, 0.16f),
            new(90, 0, 0.14f),
        ],
        Obstacles:
        [
            new(170, 0, ObstacleKind.Fence), new(245, -1, ObstacleKind.IceBlock), new(309, 0, ObstacleKind.Fence),
            new(309, 1, ObstacleKind.Fence), new(443, -1, ObstacleKind.IceBlock), new(443, 1, ObstacleKind.IceBlock),
            new(657, 0, ObstacleKind.IceBlock), new(721, 0, ObstacleKind.Snowman), new(792, 0, ObstacleKind.Rock),
            new(856, -1, ObstacleKind.IceBlock), new(856, 1, ObstacleKind.IceBlock), new(926, -1, ObstacleKind.Snowman),
            new(999, -1, ObstacleKind.Rock), new(999, 0, ObstacleKind.Rock), new(1066, 0, ObstacleKind.Snowman),
            new(1130, -1, ObstacleKind.Rock), new(1130, 1, ObstacleKind.Rock), new(1202, -1, ObstacleKind.Rock),
            new(1330, 0, ObstacleKind.Snowman), new(1330, 1, ObstacleKind.Snowman), new(1396, 0, ObstacleKind.IceBlock),
            new(1396, 1, ObstacleKind.IceBlock), new(1523, 0, ObstacleKind.Fence), new(1598, -1, ObstacleKind.Rock),
            new(1598, 1, ObstacleKind.Rock), new(1733, 0, ObstacleKind.IceBlock), new(1806, 0, ObstacleKind.IceBlock),
            new(1878, 1, ObstacleKind.Rock), new(1950, -1, ObstacleKind.Rock), new(1950, 1, ObstacleKind.Rock),
            new(2026, 1, ObstacleKind.IceBlock), new(2087, -1, ObstacleKind.Fence), new(2153, -1, ObstacleKind.Rock),
            new(2153, 0, ObstacleKind.Rock), new(2229, 1, ObstacleKind.Fence), new(2291, -1, ObstacleKind.IceBlock),
            new(2362, 0, ObstacleKind.Snowman), new(2501, -1, ObstacleKind.Fence), new(2640, 1, ObstacleKind.IceBlock),
            new(2773, 0, ObstacleKind.Rock), new(2773, 1, ObstacleKind.Rock), new(2845, 0, ObstacleKind.Fence),
            new(2908, 1, ObstacleKind.Snowman), new(3044, -1, ObstacleKind.Snowman), new(3186, -1, ObstacleKind.Snowman),
            new(3251, -1, ObstacleKind.IceBlock), new(3251, 1, ObstacleKind.IceBlock), new(3320, -1, ObstacleKind.Fence),
        ],
        Ramps: [new(390, 11f), new(1495, 11f), new(2415, 11f), new(2995, 11f)],
        Pads: [new(575, 16f), new(891, 16f), new(1258, 16f), new(1679, 16f), new(1990, 16f), new(2322, 16f), new(2723, 16f)]);
}
