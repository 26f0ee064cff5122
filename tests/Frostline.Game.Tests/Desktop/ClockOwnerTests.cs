/*
 * Puts a race through one named disturbance and then checks three things together: whether the
 * pause menu is up, the time scale, and whether game time moves. The menu and the debug toggle
 * stop time differently: the menu leaves the scale at 1 while time stands still, and the toggle
 * sets the scale to 0 without a menu. The cases mix these two with the background, a foreign owner
 * and recorded replay frames. Rider progress is compared as well, so a clock that moves without
 * the race would show.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

/// <summary>Who may stop game time in a race, and who may start it again.</summary>
public class ClockOwnerTests
{
    private static EscapeHandler Handler => SceneObject.FindFirst<EscapeHandler>()!;

    private static void Away(GameRun run)
    {
        // The frame between the two notices lets the game run once while it counts as paused.
        run.World.NotifyPause(true);
        run.Host.Step();
        run.World.NotifyPause(false);
        // The return's app-open ad comes up over the race; it is closed, not part of the case.
        new MenuKeys(run, pad: false).CloseAdIfShown();
    }

    // Each case: what happens, then whether the menu is up, the time scale, and whether game time runs.
    public static TheoryData<string> Cases => new()
    {
        "background while the menu is up",
        "background mid-race",
        "another owner releases the menu's pause",
        "a replay frame at full speed while the menu is up",
        "a replay frame recorded stopped",
        "the debug toggle",
        "the debug toggle, then the menu opened and left",
        "the debug toggle, then the background",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Game_time_stops_and_runs_only_as_its_owners_say(string how)
    {
        using var run = new GameRun(seed: 94);
        run.ToMainScreen();
        run.PressPlay();
        run.Run(2f);
        var clock = GameClock.Of(run.World);
        // P stays the debug toggle alone unless a case opens the menu with it.
        run.World.Input.Bindings.TryBind(InputAction.Pause, Key.Q);

        (bool menu, float scale, bool runs) expected;
        // Each branch performs its case and sets the wanted triple. An unknown name throws, so a
        // new entry in Cases needs a branch here.
        switch (how)
        {
            case "background while the menu is up":
                run.Host.KeyTap(Key.Escape);
                Away(run);
                expected = (true, 1f, false);
                break;
            case "background mid-race":
                Away(run);
                expected = (true, 1f, false);
                break;
            case "another owner releases the menu's pause":
                run.Host.KeyTap(Key.Escape);
                // A new object owns no hold, so its release must not free the menu's, and its own
                // attempt to hold must be refused while the menu has the clock.
                clock.Release(new object());
                Assert.False(clock.Hold(new object()));
                expected = (true, 1f, false);
                break;
            case "a replay frame at full speed while the menu is up":
                run.Host.KeyTap(Key.Escape);
                // A recorded full speed must not restart time that the menu holds.
                clock.PlayRecorded(1f);
                expected = (true, 1f, false);
                break;
            case "a replay frame recorded stopped":
                clock.PlayRecorded(0f);
                expected = (false, 0f, false);
                break;
            case "the debug toggle":
                run.Host.KeyTap(Key.P);
                expected = (false, 0f, false);
                break;
            case "the debug toggle, then the menu opened and left":
                // P brings the scale to 0, the first Esc opens the menu and the second leaves it.
                // Time then runs at scale 1, so the toggle's stop does not outlast the menu.
                run.Host.KeyTap(Key.P);
                run.Host.KeyTap(Key.Escape);
                run.Host.KeyTap(Key.Escape);
                expected = (false, 1f, true);
                break;
            case "the debug toggle, then the background":
                run.Host.KeyTap(Key.P);
                // Here the background raises the menu over the toggle's stop, which puts the scale
                // back to 1 while time stays held.
                Away(run);
                expected = (true, 1f, false);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(how));
        }

        // Both starting values are read after the case is done, so only the next half second
        // counts.
        double before = run.World.Clock.GameTimeDouble, at = run.Rider.Result.Percent;
        run.Run(0.5f);
        bool ran = run.World.Clock.GameTimeDouble > before;
        Assert.Equal(expected, (Handler.IsPaused, clock.TimeScale, ran));
        Assert.Equal(Handler.IsPaused, clock.IsPaused);
        // The rider must advance exactly when game time does.
        Assert.Equal(ran, run.Rider.Result.Percent > at);
    }
}
