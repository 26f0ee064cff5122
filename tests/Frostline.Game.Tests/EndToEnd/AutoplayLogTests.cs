/*
 * Lets the autoplay driver win a race and checks that the gold in its result, the gold on the win
 * board and the race gold plus the finish bonus all agree.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

public class AutoplayLogTests
{
    [Fact]
    public void A_won_race_is_logged_with_the_gold_the_win_board_pays()
    {
        using var run = new GameRun(seed: 51, autoplay: true);
        var driver = (AutoplayDriver?)null;
        // Looks for the driver on each poll until it exists, then keeps it. Waiting for the win
        // screen as well ensures there is a board to compare with.
        run.WaitFor(() => (driver ??= SceneObject.FindFirst<AutoplayDriver>()) is { } d && d.Results.Any(r => r.Won) && run.Screen is WinScreen,
            200f, "a won race and its win board");

        var won = driver!.Results.First(r => r.Won);
        var board = (WinScreen)run.Screen!;
        Assert.Equal(board.gold, won.Gold);
        Assert.Equal(run.Controller.gold + WinScreen.FinishBonus, won.Gold);
        Assert.Contains($"gold {board.gold},", won.ToString());
    }
}
