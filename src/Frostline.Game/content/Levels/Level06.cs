/*
 * Gives one level's course as constant data, in chapter 1. The track entries are laid end to end,
 * so each one starts where the lengths before it add up to. Obstacles, ramps and pads carry
 * absolute distances instead, and their relation to the entries exists only in the chosen numbers.
 */
namespace Frostline.Game.Content;

/// <summary>Level 6, "Sunset Drop": dusk peaks, about 2630 m of track.</summary>
public static class Level06
{
    /// <summary>
    /// Entry starts with second value 0 include 350, 960, 1550 and 2150, and the four ramps sit 30
    /// past these, at 380, 990, 1580 and 2180. Lengths total 2630, with the last obstacle at 2509.
    /// Distinct obstacle distances are at least 41 apart (1847 to 1888). Seven distances hold two
    /// obstacles and leave one of -1, 0 and 1 unused, for example 868 leaves 0 and 1187 leaves 1. A
    /// third obstacle at such a distance would use up all three values.
    /// </summary>
    public static readonly LevelLayout Layout = new("Sunset Drop", Chapter: 1,
        Track:
        [
            new(180, 0, 0.14f),
            new(170, -55, 0.16f),
            new(260, 0, 0.17f),
            new(170, 60, 0.17f),
            new(180, -30, 0.18f),
            new(260, 0, 0.18f),
            new(160, 70, 0.17f),
            new(170, -45, 0.18f),
            new(250, 0, 0.18f),
            new(170, 35, 0.17f),
            new(180, -50, 0.18f),
            new(240, 0, 0.17f),
            new(140, 20, 0.16f),
            new(100, 0, 0.14f),
        ],
        Obstacles:
        [
            new(170, -1, ObstacleKind.Rock), new(221, -1, ObstacleKind.Rock), new(279, 0, ObstacleKind.IceBlock),
            new(337, 1, ObstacleKind.Rock), new(433, 1, ObstacleKind.IceBlock), new(494, 0, ObstacleKind.IceBlock),
            new(552, -1, ObstacleKind.Fence), new(606, -1, ObstacleKind.Snowman), new(668, 1, ObstacleKind.Fence),
            new(715, 0, ObstacleKind.Fence), new(767, 0, ObstacleKind.Snowman), new(819, 0, ObstacleKind.Rock),
            new(868, -1, ObstacleKind.Rock), new(868, 1, ObstacleKind.Rock), new(930, 0, ObstacleKind.Fence),
            new(930, 1, ObstacleKind.Fence), new(1032, 0, ObstacleKind.Fence), new(1082, -1, ObstacleKind.IceBlock),
            new(1082, 1, ObstacleKind.IceBlock), new(1187, -1, ObstacleKind.Fence), new(1187, 0, ObstacleKind.Fence),
            new(1231, 0, ObstacleKind.Fence), new(1292, -1, ObstacleKind.Snowman), new(1292, 1, ObstacleKind.Snowman),
            new(1334, 0, ObstacleKind.Fence), new(1382, 1, ObstacleKind.IceBlock), new(1432, -1, ObstacleKind.Rock),
            new(1492, 1, ObstacleKind.Snowman), new(1549, 0, ObstacleKind.Rock), new(1604, 0, ObstacleKind.IceBlock),
            new(1654, 0, ObstacleKind.Rock), new(1700, -1, ObstacleKind.Fence), new(1745, -1, ObstacleKind.Snowman),
            new(1790, -1, ObstacleKind.Snowman), new(1790, 0, ObstacleKind.Snowman), new(1847, -1, ObstacleKind.Fence),
            new(1847, 0, ObstacleKind.Fence), new(1888, -1, ObstacleKind.Fence), new(1945, -1, ObstacleKind.Snowman),
            new(1992, 1, ObstacleKind.Snowman), new(2045, 0, ObstacleKind.IceBlock), new(2098, 0, ObstacleKind.Fence),
            new(2142, -1, ObstacleKind.IceBlock), new(2205, -1, ObstacleKind.IceBlock), new(2265, 0, ObstacleKind.Fence),
            new(2362, 0, ObstacleKind.Rock), new(2407, 0, ObstacleKind.IceBlock), new(2465, -1, ObstacleKind.IceBlock),
            new(2509, 1, ObstacleKind.Rock),
        ],
        Ramps: [new(380, 11f), new(990, 11f), new(1580, 11f), new(2180, 11f)],
        Pads: [new(520, 16f), new(1130, 16f), new(1720, 16f), new(2320, 16f)]);
}
