/*
 * Drives the track select through real button presses in a headless game, from the main screen to
 * a race, its result screen and back. The trial tests check the countdown, the missing rivals and
 * ads, the record and the saved replay; the practice test checks that gold is earned while the
 * level stays put. Screens change over several frames, so each press that switches screens is
 * followed by a wait before the next lookup. A helper plays a saved replay in a second world and
 * puts the first one back afterwards.
 */
using Frostline.Engine;
using Frostline.Sdk;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Tracks;

/// <summary>The track select: a time trial alone against the clock and a practice race, both leaving the player's progress alone.</summary>
public class TrackSelectTests
{
    /// <summary>
    /// Slots count from one while the track list counts from zero, so Row(1) belongs to
    /// TrackList.All[0] and Row(3) to TrackList.All[2]. First throws when the row does not exist,
    /// so the screen must be up before this is called.
    /// </summary>
    private static SceneObject Row(int slot) => SceneObject.FindAll<TrackRow>().First(r => r.SceneObject.Name == $"TrackRow{slot}").SceneObject;

    private static TrackRaceHud Hud => TrackRaceHud.Current!;

    /// <summary>Whether the place and the race clock show two seconds into a replay watched on a fresh game.</summary>
    private static (bool rank, bool clock) Watched(Replay replay)
    {
        // The replay gets a world of its own, so the caller's current world is kept here and
        // restored in the finally block, even when playback throws. Without that, later static
        // lookups in the test would not be tied to its own run.
        var previous = World.Current;
        string scratch = Directory.CreateTempSubdirectory("frostline-watch-").FullName;
        try
        {
            // The seed and screen size come from the replay's header, so the world that plays it
            // starts out like the one that recorded it. The scratch folder keeps its data apart
            // from the test's.
            var host = new HeadlessHost(new WorldOptions
            {
                Seed = replay.Header.WorldSeed, DataFolder = scratch, AssetsRoot = AssetsRoot.Require(), Offline = true,
                ScreenWidth = replay.Header.ScreenWidth, ScreenHeight = replay.Header.ScreenHeight,
            });
            GameBootstrap.Configure(host.World, new GameOptions { Ads = Frostline.Sdk.SimulatedAds.None });
            var playback = ReplayPlayback.Start(host.World, replay, d => host.World.Step(d));
            var controller = SceneObject.FindFirst<GamePlayController>()!;
            // Steps until the race is running and at least 120 steps have passed, whichever comes
            // later. A controller that already reports PLAY_STATE at the start therefore cannot
            // end the loop at once. A finished playback ends it in any case.
            for (int i = 0; !playback.Done && (controller.currentState != STATE.PLAY_STATE || i < 120); i++)
                host.World.Step(playback.NextDelta());
            for (int i = 0; i < 120 && !playback.Done; i++) host.World.Step(playback.NextDelta());
            // A missing race HUD counts as a hidden clock; the play screen, in contrast, must
            // exist.
            return (PlayScreen.Instance!.rankText.SceneObject.ActiveInHierarchy, TrackRaceHud.Current?.clockPill.SceneObject.ActiveInHierarchy == true);
        }
        finally
        {
            World.Current = previous;
            Directory.Delete(scratch, recursive: true);
        }
    }

    [Fact]
    public void ComingBackToTheWindowShowsNoAdInATrialButDoesOnceItIsLeft()
    {
        using var run = new GameRun(seed: 9).ToMainScreen();
        run.Press("TracksButton");
        run.WaitForScreen<TracksScreen>();
        run.Press("TrialButton", Row(1));
        // Pauses the world for a second and resumes it, then leaves half a second in which an ad
        // could appear.
        void LeaveAndComeBack()
        {
            run.World.NotifyPause(true);
            run.Run(1f);
            run.World.NotifyPause(false);
            run.Run(0.5f);
        }

        LeaveAndComeBack(); // in the countdown
        Assert.Null(run.Ad);
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 4f, "the start after the countdown");
        run.FallOff();
        run.WaitForScreen<TrialResultScreen>(5f);
        LeaveAndComeBack();
        Assert.Null(run.Ad);

        run.Press("MenuButton");
        run.WaitForScreen<MainScreen>();
        // The same round trip that gave no ad during the trial and on its result screen must give
        // one here, which shows that the two null checks above were not passing merely because ads
        // never come up.
        LeaveAndComeBack();
        Assert.NotNull(run.Ad);
    }

    [Fact]
    public void ATimeTrialCountsDownRidesAloneEndsOnItsScreenAndTouchesNoProgress()
    {
        using var run = new GameRun(seed: 7).ToMainScreen();
        // Taken before anything is pressed, so that the whole stored record can be compared as
        // text after the trial. An empty string stands for no record, on both sides of the
        // comparison.
        string stored = run.StoredText(Database.Key) ?? "";
        int gold = run.Data.Gold;
        run.Press("TracksButton");
        run.WaitForScreen<TracksScreen>();
        Assert.False(Row(2).GetComponent<TrackRow>()!.trial.Interactable); // level 2 not reached yet
        Assert.StartsWith("LOCKED", Row(2).GetComponent<TrackRow>()!.info.Text);

        run.Press("TrialButton", Row(1));
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);
        Assert.Empty(run.Controller.enemies);
        Assert.Equal("3", Hud.countdown.Text);
        // The countdown is bracketed from both sides: at 2.5 s the race must still be idle, and at
        // 3.1 s it must be running.
        run.Run(2.5f);
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);
        run.Run(0.6f);
        Assert.Equal(STATE.PLAY_STATE, run.RaceState);
        Assert.Equal(RaceMode.Trial, RaceTrack.BuiltMode);
        Assert.DoesNotContain(SceneObject.FindAll<BannerView>(), b => b.SceneObject.ActiveInHierarchy); // no ads in a trial

        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
        run.WaitForScreen<TrialResultScreen>(15f);
        var result = (TrialResultScreen)run.Screen!;
        var track = TrackList.All[0];
        var record = RecordsBook.Current.Get(track)!;
        Assert.True(record.BestTrialSeconds > 20f);
        Assert.Equal(Medals.Clock(record.BestTrialSeconds), result.time.Text);
        // The medal is worked out again from the recorded time and the limits for this track's
        // layout, so the test holds no fixed medal that a change of track would break.
        Assert.Equal(Medals.Of(record.BestTrialSeconds, Medals.For(track.Layout)), result.Medal);
        Assert.StartsWith("FIRST RUN", result.split.Text);
        Assert.Equal(0, record.BestRank); // a trial has no place
        Assert.Equal((0, gold), (run.Data.Level, run.Data.Gold));
        Assert.Equal(stored, run.StoredText(Database.Key) ?? "");

        var store = ReplayStore.For(run.World);
        var best = ReplayCodec.Read(store.TrialPath(track.Key));
        Assert.Equal(RaceMode.Trial, best.Header.Mode);
        // The verifier checks the saved replay itself, independently of the result screen.
        var check = ReplayVerifier.Check(best, AssetsRoot.Require());
        Assert.True(check.Matches, check.Message);
        Assert.Equal((false, true), Watched(best)); // watched as ridden: the clock, no place

        // RETRY: at once, with the best run's ghost when the option is on; R starts again mid-run.
        GhostSettings.Current.Enabled = true;
        run.Press("RetryButton");
        Assert.Null(run.Ad);
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 4f, "the start after the countdown");
        Assert.NotNull(GhostRace.Current);
        run.Run(2f);
        // The restart is asked for two seconds into a running race, so the idle state below can
        // only come from a new countdown.
        run.Host.KeyTap(Key.R);
        run.Run(0.2f);
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 4f, "the start after R");
        run.FallOff();
        run.WaitForScreen<TrialResultScreen>(5f);
        Assert.Equal(TrialResultScreen.FellText, ((TrialResultScreen)run.Screen!).time.Text);
        // Passes both when the lose screen was never created and when it exists but is inactive; a
        // fall in a trial must end on the trial's own screen.
        Assert.Null(LoseScreen.Instance is { } lose && lose.SceneObject.ActiveInHierarchy ? lose : null);

        // MENU: PLAY races the player's own level again, rivals and all.
        run.Press("MenuButton");
        run.WaitForScreen<MainScreen>();
        Assert.Contains(SceneObject.FindAll<BannerView>(), b => b.SceneObject.ActiveInHierarchy);
        run.PressPlay();
        Assert.Equal(RaceMode.Level, RaceTrack.BuiltMode);
        Assert.Equal(run.Controller.numOfBot, run.Controller.enemies.Count);
        Assert.True(run.Controller.enemies.Count > 0);
    }

    [Fact]
    public void APracticeRaceIsTheRaceWithItsRivalsAndItsGoldButNoStepOfTheProgression()
    {
        using var run = new GameRun(seed: 8).ToMainScreen();
        // Set above zero so that the unchanged level at the end means something, and so that the
        // third track can be raced.
        run.Data.Level = 4;
        run.Press("TracksButton");
        run.WaitForScreen<TracksScreen>();
        run.Press("RaceButton", Row(3));
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 4f, "the start after the countdown");
        Assert.Equal(TrackList.All[2], RaceTrack.Built);
        Assert.True(run.Controller.enemies.Count > 0);
        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
        run.WaitForScreen<WinScreen>(15f);
        // Read after the race is over, so the rise checked below comes from collecting and not
        // from gold gained on the way.
        int gold = run.Data.Gold;
        run.Press("CollectButton");
        Assert.True(run.Data.Gold > gold);
        run.Press("ContinueButton");
        // Continue may bring up an ad, which would stand between the test and the track screen.
        run.CloseAdIfShown();
        run.WaitForScreen<TracksScreen>();
        Assert.Equal(4, run.Data.Level);
        Assert.True(RecordsBook.Current.Get(TrackList.All[2])!.BestRank > 0);
        // Back on the main screen the level of the progression is built again.
        run.Press("TracksBack");
        run.WaitForScreen<MainScreen>();
        Assert.Equal(TrackList.All[4], RaceTrack.Built);
    }
}
