using Frostline.Engine;
using Frostline.Game.Tests.Desktop;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Tracks;

/// <summary>
/// With only keys or only a pad: a track picked, raced against the clock with the countdown and the
/// ghost, the medal seen, RETRY at once, the run found on the records and its replay asked for.
/// </summary>
public class NoMouseTrialTests
{
    [Theory]
    [InlineData(false, 41, "Hold ← or → to steer")]
    [InlineData(true, 42, "Tilt the stick to steer")]
    public void ATrackIsPickedRacedRetriedAndFoundOnTheRecordsWithoutAMouse(bool pad, int seed, string hint)
    {
        using var run = new GameRun(seed: seed);
        if (pad) run.Host.PadConnect();
        var keys = new MenuKeys(run, pad);
        run.WaitFor(() => run.Ad is not null || run.Screen is MainScreen, 20f, "the app-open ad or the main screen");
        if (run.Ad is not null) keys.CloseAd();
        run.WaitForScreen<MainScreen>();
        GhostSettings.Current.Enabled = true;

        keys.Press("TracksButton");
        run.WaitForScreen<TracksScreen>();
        keys.Press("TrialButton");
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 4f, "the start after the countdown");
        // A new player's first race names the input used last, and the hint goes with the first steer.
        var controls = ControlsHint.Current!;
        Assert.True(controls.Showing);
        Assert.Equal(hint, controls.Text);
        var pilot = new KeyPilot(run, pad);
        Assert.Equal(STATE.WIN_STATE, pilot.RideToTheEnd());
        Assert.False(controls.Showing);
        Assert.True(controls.Seen);
        run.WaitForScreen<TrialResultScreen>(15f);
        var result = (TrialResultScreen)run.Screen!;
        Assert.Matches(@"^\d:\d\d\.\d\d$", result.time.Text);
        Assert.Equal(Medals.Name(result.Medal), result.medal.Text);

        keys.Press("RetryButton");
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 4f, "the start of the retry");
        Assert.NotNull(GhostRace.Current);
        Assert.False(controls.Showing);
        run.Host.KeyTap(Key.Escape);
        run.Run(0.3f);
        keys.Press("QuitToMenuButton");
        run.WaitForScreen<MainScreen>();

        keys.Press("RecordsButton");
        run.WaitForScreen<RecordsScreen>();
        var records = (RecordsScreen)run.Screen!;
        Assert.StartsWith("TRIAL " + Medals.Clock(RecordsBook.Current.Get(TrackList.All[0])!.BestTrialSeconds), records.rows[0].trial.Text);
        keys.Press("ReplayKind");
        Assert.Equal(RaceMode.Trial, records.Kind);
        keys.Press("WatchButton");
        Assert.Equal(ReplayStore.For(run.World).TrialPath(TrackList.All[0].Key), ReplayRequests.Take());
        keys.Press("DeleteButton");
        Assert.EndsWith(RecordsScreen.NoReplay, records.rows[0].date.Text);
        Assert.False(records.rows[0].watch.Interactable);
        keys.Back();
        run.WaitForScreen<MainScreen>();
    }
}
