/*
 * Lays out one level's course as constant data, in chapter 1, with no code that runs after the
 * static initializer. The track's length is the sum of its entries, and an entry's start is the
 * sum of those before it. The other lists count from the start of the track, so inserting,
 * removing or resizing an entry moves everything after it relative to the items placed there.
 */
namespace Frostline.Game.Content;

/// <summary>Level 7, "Crag Line": dusk peaks, about 2970 m of track.</summary>
public static class Level07
{
    /// <summary>
    /// Lengths total 2970. Ramps at 530, 1120, 1720 and 2330 lie 30 past the entry starts 500,
    /// 1090, 1690 and 2300, whose second value is 0. The ramp at 1720 is only 10 before the rocks
    /// at 1730, which use -1 and 1 and leave 0. Fifteen distances hold two obstacles and none holds
    /// three. Distinct distances are at least 37 apart (825 to 862), and the last obstacle at 2845
    /// leaves 125 before the end. Obstacles are kept in rising order, so insert new ones in place.
    /// </summary>
    public static readonly LevelLayout Layout = new("Crag Line", Chapter: 1,
        Track:
        [
            new(180, 0, 0.15f),
            new(160, 65, 0.17f),
            new(160, -40, 0.18f),
            new(260, 0, 0.19f),
            new(170, -70, 0.18f),
            new(160, 35, 0.19f),
            new(270, 0, 0.19f),
            new(170, 50, 0.18f),
            new(160, -60, 0.19f),
            new(260, 0, 0.19f),
            new(180, 40, 0.18f),
            new(170, -35, 0.19f),
            new(260, 0, 0.19f),
            new(160, -30, 0.18f),
            new(150, 25, 0.17f),
            new(100, 0, 0.15f),
        ],
        Obstacles:
        [
            new(170, 0, ObstacleKind.Rock), new(170, 1, ObstacleKind.Rock), new(220, 1, ObstacleKind.Snowman),
            new(263, 0, ObstacleKind.Snowman), new(307, 0, ObstacleKind.Fence), new(307, 1, ObstacleKind.Fence),
            new(363, -1, ObstacleKind.IceBlock), new(408, -1, ObstacleKind.Fence), new(408, 1, ObstacleKind.Fence),
            new(559, 0, ObstacleKind.Snowman), new(608, 1, ObstacleKind.Rock), new(648, 0, ObstacleKind.Snowman),
            new(696, -1, ObstacleKind.Rock), new(739, 0, ObstacleKind.Fence), new(739, 1, ObstacleKind.Fence),
            new(786, 1, ObstacleKind.Fence), new(825, -1, ObstacleKind.Rock), new(862, 0, ObstacleKind.Snowman),
            new(953, 1, ObstacleKind.Rock), new(996, -1, ObstacleKind.Rock), new(1040, -1, ObstacleKind.Rock),
            new(1040, 0, ObstacleKind.Rock), new(1086, 1, ObstacleKind.Snowman), new(1174, 0, ObstacleKind.Rock),
            new(1226, 1, ObstacleKind.Rock), new(1274, 0, ObstacleKind.Rock), new(1320, -1, ObstacleKind.Fence),
            new(1320, 1, ObstacleKind.Fence), new(1365, -1, ObstacleKind.Fence), new(1365, 0, ObstacleKind.Fence),
            new(1455, 1, ObstacleKind.Snowman), new(1512, 1, ObstacleKind.Rock), new(1560, -1, ObstacleKind.Snowman),
            new(1599, 0, ObstacleKind.Fence), new(1599, 1, ObstacleKind.Fence), new(1640, 1, ObstacleKind.IceBlock),
            new(1679, 0, ObstacleKind.Rock), new(1730, -1, ObstacleKind.Rock), new(1730, 1, ObstacleKind.Rock),
            new(1776, 0, ObstacleKind.Fence), new(1820, -1, ObstacleKind.Snowman), new(1820, 1, ObstacleKind.Snowman),
            new(1868, -1, ObstacleKind.Fence), new(1868, 1, ObstacleKind.Fence), new(1914, -1, ObstacleKind.Rock),
            new(1957, -1, ObstacleKind.IceBlock), new(2045, -1, ObstacleKind.Snowman), new(2045, 1, ObstacleKind.Snowman),
            new(2101, -1, ObstacleKind.Rock), new(2159, 0, ObstacleKind.Rock), new(2203, 0, ObstacleKind.Rock),
            new(2255, 0, ObstacleKind.Fence), new(2347, 0, ObstacleKind.Rock), new(2347, 1, ObstacleKind.Rock),
            new(2406, 0, ObstacleKind.Fence), new(2511, -1, ObstacleKind.Fence), new(2511, 1, ObstacleKind.Fence),
            new(2555, 0, ObstacleKind.Snowman), new(2593, 0, ObstacleKind.Rock), new(2646, -1, ObstacleKind.Fence),
            new(2702, 0, ObstacleKind.Snowman), new(2702, 1, ObstacleKind.Snowman), new(2756, 0, ObstacleKind.Rock),
            new(2805, -1, ObstacleKind.Rock), new(2845, -1, ObstacleKind.Fence),
        ],
        Ramps: [new(530, 11f), new(1120, 11f), new(1720, 11f), new(2330, 11f)],
        Pads: [new(460, 16f), new(930, 16f), new(1400, 16f), new(2000, 16f), new(2470, 16f)]);
}
