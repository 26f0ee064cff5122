/*
 * Plays whole races through the screens and checks what the player sees, earns and gets next. One
 * test wins and collects, one falls and revives, and one falls and lets the revive offer lapse
 * before retrying. In the first, RaceWatch samples the play screen during the ride, since its
 * texts have to be judged after the win screen has replaced it. The screens come in a fixed order,
 * so each test waits for one before pressing its buttons.
 */
using System.Globalization;

namespace Frostline.Game.Tests.EndToEnd;

public class RaceFlowTests
{
    /// <summary>What the play screen showed over a whole race.</summary>
    private sealed class RaceWatch
    {
        public readonly HashSet<string> Ranks = new();
        public readonly HashSet<string> Bonuses = new();
        public float LastFill;
        public bool FillWentBack;
        public string KillCounter = "";

        /// <summary>
        /// Meant to be called repeatedly during the race: the sets gather each text seen, while
        /// LastFill and KillCounter keep just the latest look.
        /// </summary>
        public void Look(PlayScreen screen)
        {
            if (screen.rankText.Text.Length > 0) Ranks.Add(screen.rankText.Text);
            // The small tolerance absorbs float noise: after 0.5, a fill of 0.49995 passes and
            // 0.4998 counts as going back. The test must come before LastFill is overwritten.
            if (screen.progressFill.FillAmount + 1e-4f < LastFill) FillWentBack = true;
            LastFill = screen.progressFill.FillAmount;
            KillCounter = screen.numOfKill.Text;
            // Only the words before a plus sign are kept, so a text like "Landing +5" is recorded
            // as "Landing" whatever its amount.
            foreach (var label in new[] { screen.killText, screen.landingText, screen.perfectText })
                if (label.SceneObject.ActiveInHierarchy && label.Text.Length > 0) Bonuses.Add(label.Text.Split('+')[0].Trim());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_race_pays_its_gold_once_and_continue_builds_the_next_level(bool watchForFiveFold)
    {
        using var run = new GameRun(seed: 21).ToMainScreen();
        var firstLevel = run.Controller.level;
        var watch = new RaceWatch();

        // The screen is checked on each call because the play screen may already have given way to
        // another one.
        run.PlayAndWin(() => { if (run.Screen is PlayScreen p) watch.Look(p); });

        Assert.NotEmpty(watch.Ranks);
        Assert.All(watch.Ranks, r => Assert.Matches("^[1-6](st|nd|rd|th)$", r));
        Assert.False(watch.FillWentBack, "the progress bar went backwards");
        Assert.InRange(watch.LastFill, 0.95f, 1f);
        Assert.Contains(watch.Bonuses, b => b is "Landing" or "Perfect Landing");
        // The counter starts as "0" and reads "x" and the count from the first knock on.
        int knocks = run.Controller.numOfKill;
        Assert.Equal(knocks == 0 ? "0" : "x" + knocks, watch.KillCounter);

        var win = (WinScreen)run.Screen!;
        // Single also fails if the player is listed twice or not at all.
        var mine = win.rankDatas.Single(r => r.SceneObject.ActiveInHierarchy && r.nameText.Text == "Player");
        Assert.Equal(RankText.Ordinal(run.Rider.rank), mine.rankText.Text);
        int earned = win.gold;
        Assert.True(earned >= WinScreen.FinishBonus);

        if (watchForFiveFold)
        {
            run.Press("Collect5Button");
            run.WatchAdToTheEnd();
            // The ad multiplies the whole sum, finish bonus included.
            earned *= WinScreen.AdMultiplier;
        }
        else
        {
            run.Press("CollectButton");
        }
        // The record started without gold, so the stored total equals this one payment, and it is
        // written before continue is pressed.
        Assert.Equal(earned, run.Stored()!.Gold);
        Assert.False(run.CanPress("CollectButton") || run.CanPress("Collect5Button"), "gold can be collected twice");

        run.Press("ContinueButton");
        // The interstitial comes only when the five-fold ad was not just watched.
        Assert.Equal(!watchForFiveFold, run.CloseAdIfShown());
        run.WaitForScreen<MainScreen>();
        run.Run(1.5f);

        Assert.Equal(1, run.Stored()!.Level);
        Assert.Equal((1, earned), (run.Data.Level, run.Data.Gold));
        Assert.Equal(earned.ToString(CultureInfo.InvariantCulture), ((MainScreen)run.Screen!).coinText.Text);
        // A new level object shows that the track was really rebuilt and not just reset.
        Assert.NotSame(firstLevel, run.Controller.level);
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);
        Assert.Equal(0, run.Controller.numOfKill);
    }

    [Fact]
    public void A_fall_shows_the_lose_screen_and_a_watched_revive_puts_the_rider_back_in_the_race()
    {
        using var run = new GameRun(seed: 22).ToMainScreen();
        run.PressPlay();
        run.Run(3f);

        run.FallOff();
        run.WaitForScreen<LoseScreen>(5f);
        var lose = (LoseScreen)run.Screen!;
        Assert.Matches(@"^\d+% Completed$", lose.percenText.Text);
        // Read before the revive, as the place the rider must come back to.
        float fallenAt = (float)run.Rider.Result.Percent;

        run.Press("ReviveButton");
        run.WatchAdToTheEnd();
        run.WaitForScreen<PlayScreen>(5f);
        run.WaitFor(() => run.RaceState == STATE.PLAY_STATE, 5f, "the race going on");
        // A small step back is allowed, a restart from the beginning is not.
        Assert.True(run.Rider.Result.Percent >= fallenAt - 0.05, "the revive sent the rider back to the start");

        Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
        run.WaitForScreen<WinScreen>(15f);
    }

    [Fact]
    public void Without_a_revive_the_offer_lapses_and_retry_rebuilds_the_same_level()
    {
        using var run = new GameRun(seed: 23).ToMainScreen();
        var before = run.Controller.level;
        run.PressPlay();
        run.Run(2f);
        run.FallOff();
        run.WaitForScreen<LoseScreen>(5f);

        // Half a second past the countdown, so the offer has surely ended.
        run.Run(LoseScreen.ReviveSeconds + 0.5f);
        Assert.False(run.CanPress("ReviveButton"), "the revive offer outlived its countdown");

        run.Press("RetryButton");
        run.CloseAdIfShown();
        run.WaitForScreen<MainScreen>();
        run.Run(1f);
        // A lost race does not move the record on, so the level is still the first.
        Assert.Equal(0, run.Data.Level);
        Assert.NotSame(before, run.Controller.level);
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);
        Assert.True(run.Rider.Result.Percent < 0.05, "the rebuilt level did not start the rider at the start");
        Assert.True(run.Rider.playerName.SceneObject.ActiveInHierarchy);

        // The rebuilt level has to be playable to the end, not merely look right.
        run.PlayAndWin();
    }
}
