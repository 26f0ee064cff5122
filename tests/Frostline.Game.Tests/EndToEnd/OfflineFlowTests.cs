/*
 * Checks what the online-only buttons do without a connection, both when the game starts offline
 * and when the connection drops after a race. PressOffline does the shared work: it notes the
 * state, taps, and verifies that only a message appeared and later closed. Tests switch run.Online
 * between steps to block an action and then allow it.
 */
namespace Frostline.Game.Tests.EndToEnd;

public class OfflineFlowTests
{
    /// <summary>Taps the button and checks it only put up the no-internet message: no ad, no race, the same record on disk.</summary>
    private static void PressOffline(GameRun run, string button, bool warning)
    {
        // Snapshots taken before the tap, so each later check compares against the state the
        // button was pressed in.
        string? before = run.StoredText(Database.Key);
        var state = run.RaceState;
        var screen = run.Screen;

        run.Press(button);
        run.Host.Step(2);

        // The two kinds of message are different popup types, and the exact type is required.
        if (warning) Assert.Equal("No Internet!", Assert.IsType<PopupWarning>(run.Popup).MessageText.Text);
        else Assert.IsType<PopupNointernet>(run.Popup);
        // Time passes before the checks so that an ad or race starting late would still be caught;
        // the simulated ads load in 0.5 s.
        run.Run(2.5f);
        Assert.Null(run.Ad);
        Assert.Equal(state, run.RaceState);
        Assert.Same(screen, run.Screen);
        Assert.Equal(before, run.StoredText(Database.Key));
        run.WaitFor(() => run.Popup is null, 5f, $"the message after '{button}' closing on its own");
    }

    [Fact]
    public void Offline_from_the_start_every_online_button_only_says_so()
    {
        using var run = new GameRun(offline: true).ToMainScreen();
        Assert.Equal(STATE.IDLE_STATE, run.RaceState);

        PressOffline(run, "PlayButton", warning: false);
        PressOffline(run, "SpecialButton", warning: false);
        PressOffline(run, "MoreGoldButton", warning: true);

        run.Press("ShopButton");
        run.WaitForScreen<ShopScreen>();
        Assert.Null(run.Ad);
        PressOffline(run, "MoreGoldButton", warning: true);
        Assert.Equal(0, run.Data.Gold);
    }

    [Fact]
    public void Losing_the_connection_after_a_race_blocks_the_five_fold_ad_the_revive_and_continue()
    {
        using var run = new GameRun(seed: 41).ToMainScreen();
        run.PlayAndWin();
        run.Online = false;

        PressOffline(run, "Collect5Button", warning: true);
        run.Press("CollectButton");
        // Collecting works offline and saves the gold, which the blocked continue must leave
        // unchanged.
        int gold = run.Stored()!.Gold;
        PressOffline(run, "ContinueButton", warning: false);
        // The level is still 0 although the race was won: it only advances once continue goes
        // through online.
        Assert.Equal((0, gold), (run.Stored()!.Level, run.Stored()!.Gold));

        run.Online = true;
        run.Press("ContinueButton");
        run.CloseAdIfShown();
        run.WaitForScreen<MainScreen>();
        Assert.Equal(1, run.Stored()!.Level);

        run.PressPlay();
        run.Run(2f);
        // Losing the second race brings up the lose screen, where the revive button is offered.
        run.FallOff();
        run.WaitForScreen<LoseScreen>(5f);
        run.Online = false;
        PressOffline(run, "ReviveButton", warning: true);
        Assert.Equal(STATE.LOSE_STATE, run.RaceState);
    }
}
