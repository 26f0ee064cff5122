/*
 * Scripts one pass through the time trial, the records with a replay, and the options' controls
 * card, as an iterator that Tour advances once per frame. A yielded path asks for a capture of
 * that frame, and null just lets it pass. Each step taps a control, waits for the expected screen
 * under a time limit, lets it settle and then captures, so the order must follow the game's own
 * navigation. The finger and the steering flag are shared with the race code in this class, and a
 * wait that runs out throws TourException, which ends the tour.
 */
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Shots;

sealed partial class DocsTour
{
    /// <summary>
    /// The track select, a time trial (countdown, race clock, result) and the records, on a record
    /// moved on to the sixth level so that six shipped tracks are open.
    /// </summary>
    public IEnumerable<string?> Tracks(string suffix)
    {
        foreach (var f in Until(() => GameView.Screen is MainScreen, 60f, "the main screen")) yield return f;
        foreach (var f in Settle(3f)) yield return f;
        // Counted from 0, so 5 is the sixth level. It is set only after the main screen is up,
        // because the managers appear with the game scene, and before the track select opens.
        GameManager.Instance.Data.Level = 5;
        // With an empty suffix this would be main.png, which Run already takes; a suffix such as
        // "-400x800" gives main-400x800.png.
        if (suffix.Length > 0) yield return Shot($"main{suffix}.png");
        foreach (var f in Tap("TracksButton")) yield return f;
        foreach (var f in Until(() => GameView.Screen is TracksScreen, 5f, "the track select")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        yield return Shot($"tracks{suffix}.png");

        foreach (var f in Tap("TrialButton")) yield return f;
        // A fixed 24 frames, short enough to catch the countdown before play begins.
        foreach (var f in Wait(0.4f)) yield return f;
        yield return Shot($"trial-countdown{suffix}.png");
        foreach (var f in Until(() => GameView.RaceState == STATE.PLAY_STATE, 6f, "the trial's start")) yield return f;
        // A new player's first race: the controls hint stands until the first steer.
        foreach (var f in Wait(0.3f)) yield return f;
        if (ControlsHint.Current is { Showing: true }) yield return Shot($"hint{suffix}.png");
        // Race is present here: RaceState is null without one, so the wait for PLAY_STATE could
        // not have ended.
        var pilot = new Autopilot(GameView.Race!);
        for (int frame = 0; !RaceOver; frame++)
        {
            if (frame > RaceLimit * FramesPerSecond) throw new TourException($"the trial did not end within {RaceLimit} s");
            if (GameView.RaceState == STATE.PLAY_STATE && GameView.Screen is PlayScreen) Steer(pilot);
            // Frame 480, if the trial lasts that long. This pass yields twice, so it spans two
            // game frames while the counter moves by one.
            if (frame == 8 * FramesPerSecond) yield return Shot($"trial{suffix}.png");
            yield return null;
        }
        // A finger still held from steering would carry its press into the result screen and the
        // taps that follow.
        if (steering) Finger.Lift();
        steering = false;
        foreach (var f in Until(() => GameView.Screen is TrialResultScreen, 20f, "the trial's result")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        yield return Shot($"trial-result{suffix}.png");

        foreach (var f in Tap("MenuButton")) yield return f;
        foreach (var f in Until(() => GameView.Screen is MainScreen, 10f, "the main screen after the trial")) yield return f;
        foreach (var f in Settle(1.5f)) yield return f;
        foreach (var f in Tap("RecordsButton")) yield return f;
        foreach (var f in Until(() => GameView.Screen is RecordsScreen, 5f, "the records")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        foreach (var f in Tap("ReplayKind")) yield return f;
        foreach (var f in Settle(0.5f)) yield return f;
        yield return Shot($"records{suffix}.png");

        // WATCH plays the best trial run in this window; the records come back after it.
        foreach (var f in Tap("WatchButton")) yield return f;
        foreach (var f in Until(() => GameView.Screen is PlayScreen && GameView.RaceState == STATE.PLAY_STATE, 30f, "the replay")) yield return f;
        foreach (var f in Wait(4f)) yield return f;
        yield return Shot($"records-watch{suffix}.png");
        // Nothing is tapped here: the replay runs to its end, hence the long limit.
        foreach (var f in Until(() => GameView.Screen is RecordsScreen, 120f, "the records after the replay")) yield return f;
        foreach (var f in Settle(1f)) yield return f;

        // The controls and credits card, from the options.
        foreach (var f in Tap("RecordsBack")) yield return f;
        foreach (var f in Until(() => GameView.Screen is MainScreen, 5f, "the main screen after the records")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        foreach (var f in Tap("SettingButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is PopupSetting, 5f, "the settings popup")) yield return f;
        foreach (var f in Tap("OptionsButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is OptionsScreen, 5f, "the options screen")) yield return f;
        foreach (var f in Wait(1f)) yield return f;
        if (suffix.Length > 0) yield return Shot($"options{suffix}.png");
        foreach (var f in Tap("ControlsButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is ControlsScreen, 5f, "the controls card")) yield return f;
        foreach (var f in Wait(1f)) yield return f;
        yield return Shot($"controls{suffix}.png");
        foreach (var f in Tap("ControlsBack")) yield return f;
        foreach (var f in Wait(0.5f)) yield return f;
        foreach (var f in Tap("OptionsBack")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        // Tapped only if closing the options led back to the settings popup; otherwise Tap would
        // wait 10 s for the button and fail the tour.
        if (GameView.TopPopup is PopupSetting) foreach (var f in Tap("CloseButton")) yield return f;
        foreach (var f in Settle(1f)) yield return f;

        // Off the default size, a race from PLAY to its win board, with the board's new columns.
        if (suffix.Length == 0) yield break;
        foreach (var f in Race(loseOnPurpose: false, shotName: $"race-steered{suffix}.png")) yield return f;
    }
}
