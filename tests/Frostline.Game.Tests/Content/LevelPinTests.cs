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
        { 1, "WIN_STATE rank 1 gold 149 knocks 1 frames 2657 at 0.0003436784831516062 (-184.30743, -254.49982, 2676.4038) rivals 0.0009245387650451926" },
        { 2, "WIN_STATE rank 1 gold 136 knocks 0 frames 2823 at 1.5372225791039597E-05 (-5.7581906, -291.4, 2737.0637) rivals 0.06678897563243044" },
        { 3, "WIN_STATE rank 1 gold 96 knocks 0 frames 2939 at 0.00027871692614548103 (250.64943, -333.5502, 2703.9395) rivals 0.0006016658987283088" },
        { 4, "WIN_STATE rank 1 gold 142 knocks 0 frames 3114 at 0.00018887934567253924 (793.00574, -359.5998, 2993.7078) rivals 0.9831244571386007" },
        { 5, "WIN_STATE rank 1 gold 165 knocks 0 frames 3492 at 8.670214055549492E-05 (-2207.2703, -584.35046, 1916.6993) rivals 0.01589993240163489" },
        { 6, "WIN_STATE rank 1 gold 207 knocks 1 frames 3951 at 3.826597318718808E-05 (516.94354, -692.3, 3551.3848) rivals 0.00040215992885955744" },
        { 7, "WIN_STATE rank 1 gold 160 knocks 0 frames 4795 at 0.00015265211431524905 (575.07404, -911.70105, 4286.746) rivals 0.0005126632765734584" },
        { 8, "WIN_STATE rank 1 gold 161 knocks 1 frames 5496 at 8.981255300297425E-05 (1336.8867, -1801.0002, 4452.147) rivals 0.000602359782824251" },
        { 9, "WIN_STATE rank 1 gold 317 knocks 0 frames 6460 at 7.240175273448189E-06 (-956.7766, -1591.3495, 5547.771) rivals 0.00029651594935625514" },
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
