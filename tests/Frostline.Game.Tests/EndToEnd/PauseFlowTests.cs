/*
 * Takes a running race through a loss of focus and back, and checks that it neither moves on
 * unseen nor stays stuck. World.NotifyPause plays the part of the window, and coming back can
 * bring up an app-open ad over the race. The tests cover a race paused by hand, a race caught
 * running, the bot, and the lose screen with its revive offer. Those that end paused go through
 * ResumeAndFinish, which proves that the race can still be won.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

/// <summary>The window loses focus in the middle of a race and gets it back.</summary>
public class PauseFlowTests
{
    private static GameRun Racing(int seed)
    {
        var run = new GameRun(seed: seed).ToMainScreen();
        run.PressPlay();
        run.Run(2f);
        return run;
    }

    /// <summary>
    /// The second of frames in between runs while the game is told it is in the background.
    /// </summary>
    private static void LeaveAndComeBack(GameRun run)
    {
        run.World.NotifyPause(true);
        run.Run(1f);
        run.World.NotifyPause(false);
    }

    /// <summary>
    /// Call this only while the race is paused, as Esc has to lift the pause here. Progress must
    /// then pass the given point before the ride to the finish.
    /// </summary>
    private static void ResumeAndFinish(GameRun run, double at)
    {
        run.Host.KeyPress(Key.Escape);
        run.Run(1f);
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        Assert.True(run.Rider.Result.Percent > at);
        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
    }

    [Fact]
    public void A_race_paused_with_esc_stays_paused()
    {
        using var run = Racing(81);
        run.Host.KeyPress(Key.Escape);
        double at = run.Rider.Result.Percent;

        LeaveAndComeBack(run);
        run.CloseAdIfShown();
        run.Run(2f);

        Assert.True(Time.IsPaused);
        // Exact equality is meant: not one frame of riding may slip in.
        Assert.Equal(at, run.Rider.Result.Percent);
        ResumeAndFinish(run, at);
    }

    [Fact]
    public void The_app_open_ad_on_coming_back_pauses_the_race_under_it()
    {
        using var run = Racing(82);
        double left = run.Rider.Result.Percent;

        LeaveAndComeBack(run);
        run.Host.Step();
        Assert.NotNull(run.Ad);
        double under = run.Rider.Result.Percent;
        run.Host.KeyPress(Key.Escape); // the ad has the keyboard
        run.WatchAdToTheEnd();
        run.Run(2f);

        Assert.InRange(under - left, 0, 0.002); // at most the frame the ad came up in
        Assert.Equal(under, run.Rider.Result.Percent);
        // A pause lives in Time and leaves the race state alone, so both are checked.
        Assert.Equal(STATE.PLAY_STATE, run.RaceState);
        Assert.True(Time.IsPaused);
        ResumeAndFinish(run, under);
    }

    [Fact]
    public void The_bot_closes_that_ad_and_rides_on()
    {
        using var run = new GameRun(seed: 83, autoplay: true);
        // Nobody presses play here, because the autoplay run starts the race itself.
        run.WaitFor(() => run.Screen is PlayScreen && run.RaceState == STATE.PLAY_STATE, 60f, "the bot's first race");
        run.Run(3f);

        LeaveAndComeBack(run);
        run.WaitFor(() => run.Ad is not null, 2f, "the app-open ad");

        var driver = SceneObject.FindFirst<AutoplayDriver>()!;
        run.WaitFor(() => driver.Results.Count == 1, 150f, "the end of the race");
        // A pause left behind by the ad would show here as a paused clock or a time scale other
        // than 1.
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
    }

    [Fact]
    public void On_the_lose_screen_the_revive_offer_waits_while_that_ad_is_up()
    {
        using var run = Racing(84);
        run.FallOff();
        run.WaitForScreen<LoseScreen>(5f);
        run.Run(1f);

        LeaveAndComeBack(run);
        run.WaitFor(() => run.Ad is not null, 2f, "the app-open ad");
        run.Run(LoseScreen.ReviveSeconds + 2f); // longer than the whole offer
        run.WatchAdToTheEnd();

        Assert.True(run.CanPress("ReviveButton"), "the revive offer lapsed under the ad");
        // The revive has an ad of its own, separate from the app-open ad just watched.
        run.Press("ReviveButton");
        run.WatchAdToTheEnd();
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 5f, "the revived race");
        run.Run(1f);
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
    }
}
