/*
 * Follows one player's saves through two launches to check when the steering hint appears. The
 * first launch races twice, with the hint up only in the first race, and reads the win board in
 * between. The second launch opens the same saves, finds the hint still gone, then asks for it
 * through settings, options and controls and sees it in the next race. The order matters, because
 * each step relies on what the earlier ones stored.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Tracks;

/// <summary>The first-race controls hint, shown again from the options; and the win board's headings and times.</summary>
public class ControlsHintTests
{
    [Fact]
    public void TheHintShowsOnANewPlayersFirstRaceOnlyUntilAskedForAgainFromTheOptions()
    {
        using var saves = new SavedGames();
        // The inner block disposes the first run before the second launch opens the same saves.
        using (var run = saves.Launch().ToMainScreen())
        {
            run.PressPlay();
            var hint = ControlsHint.Current!;
            Assert.True(hint.Showing);
            Assert.Equal("Drag left or right to steer", hint.Text);
            run.Run(1f);
            Assert.True(hint.Showing); // not steered yet
            Assert.Equal(STATE.WIN_STATE, run.RideToTheEnd());
            Assert.False(hint.Showing);
            run.WaitForScreen<WinScreen>(15f);
            var board = SceneObject.FindFirst<WinScreen>()!;
            Assert.Equal(["PLACE", "RIDER", "TIME", "GOLD", "KNOCKS"],
                board.SceneObject.GetComponentsInChildren<Label>().Where(l => l.SceneObject.Name.EndsWith("Heading", StringComparison.Ordinal)).Select(l => l.Text));
            int place = run.Rider.GetRank();
            var rows = board.rankDatas;
            Assert.Equal(RankData.Text(run.Controller.FinishSeconds(place)!.Value), rows[place - 1].timeText!.Text);
            // Riders placed behind the player have no time yet and show a dash. With the player
            // third, rows 0 and 1 hold times, row 2 the player's own and the rest dashes.
            Assert.All(rows.Skip(place), r => Assert.Equal("-", r.timeText!.Text));
            Assert.All(rows.Take(place - 1), r => Assert.Matches(@"^\d+\.\d$", r.timeText!.Text));
            run.CollectAndContinue();
            run.PressPlay();
            Assert.False(hint.Showing);
            run.FallOff();
        }
        using (var run = saves.Launch().ToMainScreen())
        {
            run.PressPlay();
            Assert.False(ControlsHint.Current!.Showing); // kept in hint.json across the restart
            run.FallOff();
            run.Press("RetryButton");
            run.CloseAdIfShown();
            run.WaitForScreen<MainScreen>();
            run.Press("SettingButton");
            run.WaitFor(() => run.Popup is PopupSetting, 5f, "the settings popup");
            run.Press("OptionsButton");
            run.WaitFor(() => run.Popup is OptionsScreen, 5f, "the options screen");
            run.Press("ControlsButton");
            run.WaitFor(() => run.Popup is ControlsScreen, 5f, "the controls screen");
            var controls = (ControlsScreen)run.Popup!;
            run.Press("ShowHintButton");
            Assert.Equal(ControlsScreen.HintQueuedText, controls.hintCaption.Text);
            // The expected key name comes from the current bindings, so the check holds for
            // whatever key steers left.
            Assert.Contains($"hold {run.World.Input.Bindings[InputAction.SteerLeft].ToString().ToUpperInvariant()}", controls.keys.Text);
            run.Press("ControlsBack");
            run.Press("OptionsBack");
            run.Run(0.5f);
            // Leaving the options may bring the settings popup back, and it is closed only if it
            // is there, since the play button is needed next.
            if (run.Popup is PopupSetting) run.Press("CloseButton");
            run.Run(0.5f);
            run.PressPlay();
            Assert.True(ControlsHint.Current!.Showing);
        }
    }
}
