using System.Globalization;
using Frostline.Game.Content;
using Frostline.Game.Tests.Race;

namespace Frostline.Game.Tests.Content;

/// <summary>
/// Every shipped level raced by the autopilot on the default seed must end exactly as recorded:
/// moving the content between formats or renaming tuning must not change a single frame. A change
/// meant to alter the races (a level edit, a tuning number, the bot) records the new results here.
/// </summary>
public class LevelPinTests
{
    public static TheoryData<int, string> Recorded => new()
    {
        { 0, "WIN_STATE rank 1 gold 159 knocks 3 frames 2568 at 0.000132710040740674 (828.13477, -208.49991, 2436.5562) rivals 0.02722518323991552" },
        { 1, "WIN_STATE rank 1 gold 133 knocks 2 frames 2656 at 0.00017126709196474738 (-179.30675, -254.49982, 2675.9424) rivals 0.9565848089024684" },
        { 2, "WIN_STATE rank 1 gold 118 knocks 0 frames 2823 at 0.00023400823103728844 (8.249858, -291.4, 2815.1091) rivals 0.0011935075055383012" },
        { 3, "WIN_STATE rank 1 gold 100 knocks 0 frames 2938 at 7.048014959722753E-05 (180.65947, -333.5502, 2887.9424) rivals 0.0009007682724856169" },
        { 4, "WIN_STATE rank 1 gold 109 knocks 0 frames 3114 at 6.720031732599027E-05 (793.00574, -359.5998, 2993.3293) rivals 0.0008003148380340956" },
        { 5, "WIN_STATE rank 1 gold 119 knocks 0 frames 3472 at 0.00016236359702709806 (-1944.5487, -584.35046, 2525.5413) rivals 1.021279981512085" },
        { 6, "WIN_STATE rank 1 gold 181 knocks 0 frames 3825 at 0.00011628891229782337 (476.4915, -692.3, 3635.1897) rivals 0.9398589927141088" },
        { 7, "WIN_STATE rank 1 gold 142 knocks 0 frames 4170 at 9.092488625774806E-05 (545.7913, -794.70056, 3967.5554) rivals 0.0008918638432556706" },
        { 8, "WIN_STATE rank 1 gold 215 knocks 0 frames 4629 at 7.588676316631038E-05 (856.70435, -918.9996, 4337.168) rivals 0.017537864885640155" },
        { 9, "WIN_STATE rank 1 gold 182 knocks 0 frames 4989 at 0.00018063069886411722 (-501.1737, -1025.8503, 4613.0635) rivals 0.0006998288375391472" },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void A_seeded_autopilot_race_ends_as_recorded(int level, string expected)
    {
        Assert.Equal(expected, Race(level));
    }

    internal static string Race(int level)
    {
        using var race = new RaceWorld(level: level, levels: LevelCatalog.CreateLevelInstance()).Load().Start();
        var pilot = new Autopilot(race.Controller);
        long startFrame = race.World.Clock.FrameCount;
        race.AutoplayUntil(pilot, () => race.Controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE, 150f);
        var c = race.Controller;
        double rivals = c.enemyStateRun.Sum(r => r.enemyFollow.Result.Percent);
        var at = race.Player.Transform.Position;
        return string.Create(CultureInfo.InvariantCulture,
            $"{c.currentState} rank {race.Player.rank} gold {c.gold} knocks {c.numOfKill} frames {race.World.Clock.FrameCount - startFrame} at {race.Player.Result.Percent:R} ({at.X:R}, {at.Y:R}, {at.Z:R}) rivals {rivals:R}");
    }
}
