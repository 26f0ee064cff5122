/*
 * Plays the game headlessly to check the ghost of the best run. Each test begins with
 * WonTrackOneAndBackOnIt, whose win leaves a best replay on disk and which then returns to the
 * same track with the ghost switched on or off. Pressing play is the point where that file is read
 * and GhostRace.Current is set or stays null, so a test must damage the file or change the switch
 * before it.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

/// <summary>"Race your best": the ghost rides the best run on the track, touches nothing and changes no result.</summary>
public class GhostTests
{
    // Wins level 1, then comes round to level 11 (the same track) on the main screen.
    private static GameRun WonTrackOneAndBackOnIt(bool ghostOn)
    {
        var run = new GameRun(seed: 5).ToMainScreen();
        Assert.False(GhostSettings.Current.Enabled);
        run.PlayAndWin();
        run.Press("CollectButton");
        run.Press("ContinueButton");
        run.CloseAdIfShown();
        run.WaitForScreen<MainScreen>();
        // Levels count from 0 and the ten tracks repeat, so 10 is level 11 on track 0. Setting the
        // number alone does not load it: the dispatch asks for the level, and the run gives it
        // time to appear.
        run.Data.Level = 10;
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        run.Run(1f);
        GhostSettings.Current.Enabled = ghostOn;
        return run;
    }

    private static string BestFile(GameRun run) => ReplayStore.For(run.World).BestPath(TrackList.All[0].Key);

    [Fact]
    public void TheGhostRidesTheBestRunWithoutTouchingTheRaceAndTheRaceStillReplaysExactly()
    {
        using var run = WonTrackOneAndBackOnIt(ghostOn: true);
        var best = ReplayCodec.Read(BestFile(run));
        int rivals = run.Controller.enemies.Count;
        run.PressPlay();
        var ghost = GhostRace.Current;
        Assert.NotNull(ghost);
        // Without colliders the ghost cannot push a rider or set off a trigger.
        Assert.Empty(ghost!.SceneObject.GetComponentsInChildren<Collider>());
        Assert.All(ghost.SceneObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Material!.Color.A < 0.5f));

        double start = run.World.Clock.GameTimeDouble;
        run.Run(3f);
        // The difference is taken in double and only then narrowed, so a long session clock costs
        // no precision.
        float t = (float)(run.World.Clock.GameTimeDouble - start);
        // The path holds samples at intervals, so the ghost is compared with the sample nearest in
        // time and may be up to 2 units away from it.
        var near = best.Path.MinBy(s => MathF.Abs(s.Time - t));
        Assert.True(Vector3.Distance(near.Position, ghost.Transform.Position) < 2f, $"ghost {ghost.Transform.Position} vs path {near.Position}");

        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
        Assert.Equal(rivals, run.Controller.enemies.Count);
        run.WaitForScreen<WinScreen>(15f);
        // The verifier simulates the race just ridden, so a match shows that the ghost had no
        // effect on its outcome.
        var check = ReplayVerifier.Check(ReplayCodec.Read(Path.Combine(run.DataFolder, "replays", ReplayStore.LastName)), AssetsRoot.Require());
        Assert.True(check.Matches, check.Message);
    }

    public static TheoryData<string, string> Unusable => new()
    {
        { "other version of the track", "made on another version of the level" },
        { "damaged file", "skipped" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void ABestRunThatDoesNotFitIsSkippedWithANotice(string how, string notice)
    {
        using var run = WonTrackOneAndBackOnIt(ghostOn: true);
        string file = BestFile(run);
        if (how == "damaged file") File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
        else
        {
            var best = ReplayCodec.Read(file);
            // The file still decodes; only its hash no longer fits the level, which separates this
            // case from the damaged one.
            best.Header = best.Header with { LevelHash = best.Header.LevelHash + 1 };
            File.WriteAllBytes(file, ReplayCodec.Encode(best));
        }
        run.PressPlay();
        run.Run(1f);
        Assert.Null(GhostRace.Current);
        Assert.True(run.World.Log.Contains(notice), string.Join("\n", run.World.Log.Entries));
        Assert.Equal(STATE.PLAY_STATE, run.RaceState);
    }

    [Fact]
    public void TheGhostIsOffByDefaultAndTheSwitchIsKeptAcrossARestart()
    {
        using var run = WonTrackOneAndBackOnIt(ghostOn: false);
        run.PressPlay();
        // A best run exists by now, so the switch alone keeps the ghost away.
        Assert.Null(GhostRace.Current);
        GhostSettings.Current.Enabled = true;
        run.Quit();

        string folder = Directory.CreateTempSubdirectory("frostline-ghost-").FullName;
        try
        {
            // Only the settings file goes into the new folder, so the second game has no other
            // stored data to start from.
            File.Copy(Path.Combine(run.DataFolder, GhostSettings.FileName), Path.Combine(folder, GhostSettings.FileName));
            // Disposed at the end of the try block, before the finally deletes the folder it uses.
            using var again = new GameRun(dataFolder: folder).ToMainScreen();
            Assert.True(GhostSettings.Current.Enabled);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
