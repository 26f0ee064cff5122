/*
 * Takes a running race through its pause menu: the ways to open it, resuming, restarting, quitting
 * and opening the options on top. Racing starts a race two seconds in, Open pauses it in a named
 * way, and AssertMenuUp checks that it stands still with the resume button focused. A paused race
 * shows in Time.IsPaused while the debug toggle shows in a TimeScale of 0, so the tests often
 * compare the two as a pair. Several tests finish by riding to a win, which shows that the race
 * still works after the menu.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

public class PauseMenuTests
{
    private static GameRun Racing(int seed, bool pad = false)
    {
        var run = new GameRun(seed: seed);
        // The pad must be there before the race, since some cases pause with its buttons and one
        // by losing it.
        if (pad) run.Host.PadConnect();
        run.ToMainScreen();
        run.PressPlay();
        run.Run(2f);
        return run;
    }

    private static bool RaceMusicPlaying() =>
        AudioManager.Instance!.sounds.First(s => s.name == "Play").source is { IsPlaying: true };

    private static EscapeHandler Handler => SceneObject.FindFirst<EscapeHandler>()!;

    private static void AssertMenuUp(GameRun run, double at)
    {
        run.Run(1f);
        Assert.True(Handler.IsPaused);
        Assert.True(Time.IsPaused);
        // An exact match is intended: after a whole second the rider must not have moved at all.
        Assert.Equal(at, run.Rider.Result.Percent);
        Assert.Equal(PausedOverlayTemplate.ResumeButton, FocusManager.Of(run.World).Focused?.SceneObject.Name);
    }

    private static void Open(GameRun r, string how)
    {
        // An unknown name matches no branch and leaves the race running, which the check for an
        // open menu then reports.
        switch (how)
        {
            case "Esc": r.Host.KeyTap(Key.Escape); break;
            case "P": r.Host.KeyTap(Key.P); break; // the default pause binding
            case "rebound":
                r.World.Input.Bindings.TryBind(InputAction.Pause, Key.Q);
                r.Host.KeyTap(Key.Q);
                break;
            case "Start": r.Host.PadPress(PadButton.Start); break;
            case "B": r.Host.PadPress(PadButton.East); break;
            case "window":
                // The window leaves for one frame and returns. The menu must still be up
                // afterwards, so coming back does not resume the race.
                r.World.NotifyPause(true);
                r.Host.Step();
                r.World.NotifyPause(false);
                // The app-open ad of a return comes up over the menu and takes the focus until it closes.
                new MenuKeys(r, pad: false).CloseAdIfShown();
                break;
            case "pad lost":
                r.Host.PadConnect(false);
                r.Host.Step();
                break;
        }
    }

    [Theory]
    [InlineData("Esc")]
    [InlineData("P")]
    [InlineData("rebound")]
    [InlineData("Start")]
    [InlineData("B")]
    [InlineData("window")]
    [InlineData("pad lost")]
    public void The_menu_opens_with_resume_focused_and_enter_resumes(string how)
    {
        using var run = Racing(91, pad: true);
        Open(run, how);
        // Progress is read once the race is paused. The same value serves as the point it must
        // hold and, after resuming, the point it must pass.
        double at = run.Rider.Result.Percent;
        AssertMenuUp(run, at);

        run.Host.KeyTap(Key.Enter);
        run.Run(1f);
        Assert.False(Handler.IsPaused, how);
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        Assert.True(run.Rider.Result.Percent > at);
        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
    }

    [Fact]
    public void The_default_pause_key_is_also_the_debug_toggle_and_the_two_never_fight()
    {
        using var run = Racing(92);
        // Repeating the round shows up any state that one open and close leaves behind for the
        // next.
        for (int i = 0; i < 3; i++)
        {
            run.Host.KeyTap(Key.P);
            Assert.True(Handler.IsPaused);
            Assert.True(Time.IsPaused);
            run.Host.KeyTap(Key.P);
            run.Host.Step();
            Assert.False(Handler.IsPaused);
            Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        }
        // Rebound, P is the debug toggle alone again.
        run.World.Input.Bindings.TryBind(InputAction.Pause, Key.Q);
        run.Host.KeyTap(Key.P);
        Assert.False(Handler.IsPaused);
        // The toggle alone stops time through the scale, so IsPaused stays false here, the reverse
        // of the menu's (true, 1).
        Assert.Equal((false, 0f), (Time.IsPaused, Time.TimeScale));
        run.Host.KeyTap(Key.P);
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
    }

    [Fact]
    public void Restart_builds_the_same_level_again_and_races_it()
    {
        using var run = Racing(93);
        int level = run.Data.Level;
        // Kept so that the wait below can tell the new race from the old. The old one is already
        // in the play state, so checking the state alone would pass before the restart.
        var oldRider = run.Rider;
        run.Run(3f);
        run.Host.KeyTap(Key.Escape);
        run.Press(PausedOverlayTemplate.RestartButton);
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE && !ReferenceEquals(run.Rider, oldRider), 3f, "the restarted race");

        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        Assert.Equal(level, run.Data.Level);
        // About five seconds had been ridden before the restart, so progress near zero also shows
        // that it was not carried over.
        Assert.True(run.Rider.Result.Percent < 0.05, $"the new race starts at the start, not at {run.Rider.Result.Percent}");
        Assert.IsType<PlayScreen>(run.Screen);
        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
    }

    [Fact]
    public void Quit_to_menu_ends_the_race_without_a_loss_screen_and_saves_nothing()
    {
        using var run = Racing(94);
        // Stored data and gold are noted before the rest of the ride, so that quitting can be
        // shown to change neither.
        string? before = run.StoredText(Database.Key);
        int gold = run.Data.Gold;
        run.Run(3f);
        run.Host.KeyTap(Key.Escape);
        var keys = new MenuKeys(run, pad: false);
        keys.Press(PausedOverlayTemplate.QuitToMenuButton);
        run.WaitForScreen<MainScreen>();
        run.Run(1f);

        Assert.Equal(STATE.IDLE_STATE, run.RaceState);
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        // Loss screens may exist without being shown, so only active ones count.
        Assert.DoesNotContain(SceneObject.FindAll<LoseScreen>(), l => l.SceneObject.ActiveInHierarchy);
        Assert.Equal(gold, run.Data.Gold);
        Assert.Equal(before, run.StoredText(Database.Key));
        Assert.Equal("PlayButton", keys.Focused);
        Assert.False(RaceMusicPlaying(), "the race music played on over the menu");
        // A full race after quitting shows that the abandoned one left nothing that blocks the
        // next.
        run.PlayAndWin();
    }

    [Fact]
    public void Options_opens_over_the_paused_race_and_backing_out_leaves_it_paused()
    {
        using var run = Racing(95);
        run.Host.KeyTap(Key.Escape);
        run.Press(PausedOverlayTemplate.OptionsButton);
        run.WaitFor(() => run.Popup is OptionsScreen, 5f, "the options screen");
        Assert.True(Handler.IsPaused);
        // Its buttons take taps over the pause card.
        float master = AudioMixer.Of(run.World).Master;
        run.Press("MasterDown");
        // The volume can drop only if the options screen received the tap, so this proves which
        // layer is in front.
        Assert.True(AudioMixer.Of(run.World).Master < master, "a tap on the options screen went to the pause card under it");
        run.Host.KeyTap(Key.Escape);
        // This single Esc must take off the options and leave the pause, which the next check
        // confirms.
        run.WaitFor(() => run.Popup is not OptionsScreen, 5f, "the options screen to close");
        Assert.True(Handler.IsPaused, "backing out of the options ended the pause");
        // The pause card is back under the finger.
        run.Press(PausedOverlayTemplate.ResumeButton);
        Assert.False(Handler.IsPaused);
    }
}
