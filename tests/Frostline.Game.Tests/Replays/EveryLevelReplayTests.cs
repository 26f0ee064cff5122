using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

public class EveryLevelReplayTests
{
    /// <summary>
    /// One session of the bot through all ten layouts: each race's file, saved in a session that has
    /// already built other levels, re-simulates on a fresh game to the same checksums and result.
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

        foreach (var replay in races)
        {
            var check = ReplayVerifier.Check(replay, AssetsRoot.Require());
            Assert.True(check.Matches, $"level {replay.Header.Level + 1}: {check.Message}");
        }
    }
}
