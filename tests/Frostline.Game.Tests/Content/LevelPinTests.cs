/*
 * Races levels 0 to 9 with an autopilot and compares a one-line description of each finish with a
 * stored line. Race builds the world, drives it to a win or a loss and formats the outcome, while
 * the theory only compares the two strings. Numbers are printed in round-trip form, so a drift in
 * the last digit of a position is enough to fail.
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
    /// <summary>
    /// The key is the zero-based level index. Row 0 reads as a win at rank 1 with 159 gold and 3
    /// knocks, 2568 frames after the start, followed by the player's percent and position and the
    /// rivals' summed percent.
    /// </summary>
    public static TheoryData<int, string> Recorded => new()
    {
        { 0, "WIN_STATE rank 1 gold 159 knocks 3 frames 2568 at 0.000132710040740674 (828.13477, -208.49991, 2436.5562) rivals 0.02722518323991552" },
        { 1, "WIN_STATE rank 1 gold 149 knocks 1 frames 2657 at 0.0003436784831516062 (-184.30743, -254.49982, 2676.4038) rivals 0.0009245387650451926" },
        { 2, "WIN_STATE rank 1 gold 136 knocks 0 frames 2823 at 1.5372225791039597E-05 (-5.7581906, -291.4, 2737.0637) rivals 0.06678897563243044" },
        { 3, "WIN_STATE rank 1 gold 96 knocks 0 frames 2939 at 0.00027871692614548103 (250.64943, -333.5502, 2703.9395) rivals 0.0006016658987283088" },
        { 4, "WIN_STATE rank 1 gold 142 knocks 0 frames 3114 at 0.00018887934567253924 (793.00574, -359.5998, 2993.7078) rivals 0.9831244571386007" },
        { 5, "WIN_STATE rank 1 gold 150 knocks 0 frames 3492 at 0.00017658766355609432 (-2135.3455, -584.35046, 2142.777) rivals 0.019207034455380793" },
        { 6, "WIN_STATE rank 1 gold 207 knocks 1 frames 3951 at 3.826597318718808E-05 (516.94354, -692.3, 3551.3848) rivals 0.00040215992885955744" },
        { 7, "WIN_STATE rank 1 gold 162 knocks 0 frames 4805 at 1.3455264609492384E-05 (636.3129, -911.70105, 4147.1147) rivals 0.011043931263146754" },
        { 8, "WIN_STATE rank 1 gold 177 knocks 0 frames 5496 at 6.519559243889574E-05 (1310.7225, -1801.0002, 4520.4) rivals 0.0007361777283279657" },
        { 9, "WIN_STATE rank 1 gold 356 knocks 0 frames 6581 at 0.00010908727794589404 (-956.7766, -1591.3495, 5548.4014) rivals 0.016969134716540758" },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void A_seeded_autopilot_race_ends_as_recorded(int level, string expected)
    {
        Assert.Equal(expected, Race(level));
    }

    /// <summary>
    /// The text must keep the shape of the Recorded rows; a change to its format means recording
    /// them all again.
    /// </summary>
    internal static string Race(int level)
    {
        using var race = new RaceWorld(level: level, levels: LevelCatalog.CreateLevelInstance()).Load().Start();
        var pilot = new Autopilot(race.Controller);
        // The clock may have advanced during loading and starting, so the frame count is taken as
        // a difference from here.
        long startFrame = race.World.Clock.FrameCount;
        // A loss ends the drive too, and then shows as a differing line that begins with
        // LOSE_STATE.
        race.AutoplayUntil(pilot, () => race.Controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE, 150f);
        var c = race.Controller;
        // Folds the rivals into one number, so a change in how one of them rode shows up without a
        // value for each.
        double rivals = c.enemyStateRun.Sum(r => r.enemyFollow.Result.Percent);
        var at = race.Player.Transform.Position;
        // The invariant culture keeps the decimal point the same on every machine, which an exact
        // string comparison needs.
        return string.Create(CultureInfo.InvariantCulture,
            $"{c.currentState} rank {race.Player.rank} gold {c.gold} knocks {c.numOfKill} frames {race.World.Clock.FrameCount - startFrame} at {race.Player.Result.Percent:R} ({at.X:R}, {at.Y:R}, {at.Z:R}) rivals {rivals:R}");
    }
}
