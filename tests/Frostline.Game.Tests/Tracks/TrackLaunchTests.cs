/*
 * Runs the autoplay driver on a track picked through the launch options, once as a trial and once
 * as a practice race, and reads the outcome from the driver's result list. The run ends when the
 * driver asks the platform to quit after the requested two races.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Tracks;

/// <summary>The bot on a track the command line chose: race after race on that track, each one a result line.</summary>
public class TrackLaunchTests
{
    [Theory]
    [InlineData(RaceMode.Trial, 1)]
    [InlineData(RaceMode.Practice, 2)]
    public void TheBotRacesTheChosenTrackAgainAndAgainWithoutTouchingTheLevel(RaceMode mode, int track)
    {
        using var run = new GameRun(seed: 4, autoplay: true, options: new GameOptions { Track = track, TrackMode = mode, Races = 2 });
        var driver = SceneObject.FindFirst<AutoplayDriver>()!;
        run.WaitFor(() => run.World.Platform.QuitRequested, 600f, "two races and the quit: " + string.Join("; ", driver.Results));
        Assert.Equal(2, driver.Results.Count);
        // The option is a zero-based index while Number counts from one: Track = 1 must come back
        // as track 2.
        Assert.All(driver.Results, r => Assert.Equal((track + 1, mode), (r.Track!.Number, r.Mode)));
        // A run that stored no record counts as level 0, the same as a stored record still at its
        // first level.
        Assert.Equal(0, run.Stored()?.Level ?? 0);
        if (mode == RaceMode.Trial)
            Assert.All(driver.Results.Where(r => r.Won), r => Assert.Matches(@"^track 2 \(Pine Alley\) trial: finish, \d+\.\d\d s, (gold|silver|bronze|no medal)$", r.ToString()));
        else Assert.All(driver.Results, r => Assert.StartsWith("track 3 (Snowman Slalom) race: ", r.ToString()));
    }
}
