/*
 * Runs each recorded level to its end with the autopilot and compares the outcome as one line of
 * text. Race builds the world, lets the pilot drive until the state is a win or a loss, and
 * formats state, rank, gold, knocks, frames, position and the rivals' progress. The test looks for
 * exactly the string stored under the same level index, so even a drift in the last digit of a
 * float is a mismatch.
 */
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
        { 0, "WIN_STATE rank 1 gold 160 knocks 2 frames 2585 at 0.00013603827870607067 (825.88446, -208.49991, 2436.5723) rivals 0.018101972808032857" },
        { 1, "WIN_STATE rank 1 gold 107 knocks 1 frames 2656 at 0.00017126709196474738 (-184.30743, -254.49982, 2675.9463) rivals 0.0012113741233321061" },
        { 2, "WIN_STATE rank 1 gold 118 knocks 0 frames 2823 at 0.00023400823103728844 (8.249858, -291.4, 2815.1091) rivals 0.001593500316348176" },
        { 3, "WIN_STATE rank 1 gold 83 knocks 0 frames 2938 at 7.048014959722753E-05 (180.65947, -333.5502, 2887.9424) rivals 0.00099927214117312" },
        { 4, "WIN_STATE rank 1 gold 123 knocks 0 frames 3114 at 6.720031732599027E-05 (793.00574, -359.5998, 2993.3293) rivals 0.0007079277498990693" },
        { 5, "WIN_STATE rank 1 gold 136 knocks 0 frames 3472 at 0.00016236359702709806 (-1944.5487, -584.35046, 2525.5413) rivals 0.0286053866633748" },
        { 6, "WIN_STATE rank 1 gold 181 knocks 0 frames 3825 at 0.00011628891229782337 (476.4915, -692.3, 3635.1897) rivals 0.9400160273517174" },
        { 7, "WIN_STATE rank 1 gold 155 knocks 0 frames 4170 at 9.092488625774806E-05 (545.7913, -794.70056, 3967.5554) rivals 0.0007341712922474906" },
        { 8, "WIN_STATE rank 1 gold 201 knocks 0 frames 4629 at 7.588676316631038E-05 (856.70435, -918.9996, 4337.168) rivals 0.0004741358833741251" },
        { 9, "WIN_STATE rank 1 gold 161 knocks 0 frames 4989 at 0.00018063069886411722 (-501.1737, -1025.8503, 4613.0635) rivals 0.00034576924874454254" },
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
        // Taken before the autopilot starts, so the recorded count covers the race alone and not
        // the frames spent on loading.
        long startFrame = race.World.Clock.FrameCount;
        // A loss ends the run as well, and then shows up as a different state in the text.
        race.AutoplayUntil(pilot, () => race.Controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE, 150f);
        var c = race.Controller;
        // Adding up the rivals' progress lets a drift in one of them show without recording each
        // separately.
        double rivals = c.enemyStateRun.Sum(r => r.enemyFollow.Result.Percent);
        var at = race.Player.Transform.Position;
        // The invariant culture keeps the decimal point the same on every machine, and the R
        // format writes enough digits to read the same number back, so different values do not
        // print alike.
        return string.Create(CultureInfo.InvariantCulture,
            $"{c.currentState} rank {race.Player.rank} gold {c.gold} knocks {c.numOfKill} frames {race.World.Clock.FrameCount - startFrame} at {race.Player.Result.Percent:R} ({at.X:R}, {at.Y:R}, {at.Z:R}) rivals {rivals:R}");
    }
}
