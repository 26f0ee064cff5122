using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

public class EveryLevelReplayTests
{
    /// <summary>
    /// One session of the bot through all ten layouts: each race's file, saved in a session that has
    /// already built other levels, re-simulates on a fresh game to the same checksums and result.
    /// The ten checks run side by side, each in a world of its own, as a balance run's jobs may.
    /// </summary>
    [Fact]
    public void EveryLevelsRecordedRaceReplaysExactly()
    {
        using var run = new GameRun(seed: 23, autoplay: true);
        run.WaitFor(() => run.Data.Level == 10 && run.Screen is MainScreen, 1500f, "level 10");
        var folder = Path.Combine(run.DataFolder, "replays");
        var races = Directory.GetFiles(folder, "race-*" + ReplayCodec.Extension).Select(ReplayCodec.Read).ToList();
        var driver = SceneObject.FindFirst<AutoplayDriver>()!;
        Assert.Equal(driver.Results.Count, races.Count);
        Assert.Equal(Enumerable.Range(0, 10), races.Where(r => !r.Result.Lost).Select(r => r.Header.Level).Order());

        string assets = AssetsRoot.Require();
        var checks = new ReplayCheck[races.Count];
        Parallel.For(0, races.Count, k => checks[k] = ReplayVerifier.Check(races[k], assets));
        for (int k = 0; k < races.Count; k++)
            Assert.True(checks[k].Matches, $"level {races[k].Header.Level + 1}: {checks[k].Message}");
        Assert.Same(run.World, World.Current);
    }
}
