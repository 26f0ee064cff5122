/*
 * Covers leaving the game from the main screen: Esc opens a dialog, and only its quit button, or
 * closing the window, ends the run. The tests that end a run use SavedGames, so that a later
 * launch or a read of the stored record can show what was kept. The dialog's state is read from
 * the EscapeHandler found in the scene.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

public class QuitDialogTests
{
    private static EscapeHandler Handler => SceneObject.FindFirst<EscapeHandler>()!;

    [Fact]
    public void Esc_asks_first_and_esc_again_or_cancel_stays()
    {
        using var run = new GameRun(seed: 101).ToMainScreen();
        var keys = new MenuKeys(run, pad: false);
        run.Host.KeyTap(Key.Escape);
        Assert.True(Handler.QuitDialogOpen);
        // The focus is read one frame after the dialog opens.
        run.Host.Step();
        Assert.Equal(QuitDialogTemplate.QuitButton, keys.Focused);
        run.Host.KeyTap(Key.Escape);
        Assert.False(Handler.QuitDialogOpen);

        run.Host.KeyTap(Key.Escape);
        // The dialog opens with QUIT focused, so one step to the right is needed before Enter
        // means cancel.
        run.Host.KeyTap(Key.Right);
        Assert.Equal(QuitDialogTemplate.CancelButton, keys.Focused);
        run.Host.KeyTap(Key.Enter);
        Assert.False(Handler.QuitDialogOpen);
        Assert.False(run.World.Platform.QuitRequested);
        run.Run(0.5f);
        // After the dialog is gone the focus is back on the main screen, and the race that follows
        // shows that the game is still playable.
        Assert.Equal("PlayButton", keys.Focused);
        run.PlayAndWin();
    }

    [Fact]
    public void Esc_on_the_main_screen_with_a_popup_open_closes_the_popup_only()
    {
        using var run = new GameRun(seed: 102).ToMainScreen();
        run.Press("SettingButton");
        run.Run(0.5f);
        run.Host.KeyTap(Key.Escape);
        run.Run(0.5f);
        // One key press takes away one layer only: the popup goes and the dialog does not open in
        // its place.
        Assert.Null(run.Popup);
        Assert.False(Handler.QuitDialogOpen);
    }

    [Fact]
    public void Quit_saves_and_ends_the_run()
    {
        using var saves = new SavedGames();
        using (var run = saves.Launch(seed: 103).ToMainScreen())
        {
            run.Press("MoreGoldButton");
            // Earns gold first, so the record has something new to hold when the game quits.
            run.WatchAdToTheEnd();
            run.Run(1.5f);
            run.Host.KeyTap(Key.Escape);
            run.Press(QuitDialogTemplate.QuitButton);
            Assert.True(run.World.Platform.QuitRequested);
            // Read while the run is still open, so the save cannot be credited to its disposal.
            Assert.Equal(300, run.Stored()!.Gold);
        }
    }

    [Theory]
    [InlineData(true)]  // Esc, then QUIT
    [InlineData(false)] // the window's close button
    public void A_name_still_being_typed_is_kept_when_the_game_ends(bool byQuitDialog)
    {
        using var saves = new SavedGames();
        using (var run = saves.Launch(seed: 104).ToMainScreen())
        {
            run.TapObject("NameField");
            // Clears the name the field starts with, one Backspace for each of its six letters,
            // before the new one is typed.
            for (int i = 0; i < "Player".Length; i++) run.Host.KeyTap(Key.Backspace);
            run.Host.Type("Ines");
            run.Host.Step();
            if (byQuitDialog)
            {
                // Esc ends the edit first, as it always did; the second Esc asks to quit.
                run.Host.KeyTap(Key.Escape);
                Assert.False(Handler.QuitDialogOpen);
                run.Host.KeyTap(Key.Escape);
                run.Host.KeyTap(Key.Enter);
                Assert.True(run.World.Platform.QuitRequested);
            }
            else
            {
                // The field still has the focus, so the edit has not been ended and the name must
                // be kept by the quit itself.
                Assert.True(run.World.UI.Focused is not null);
                run.Quit();
            }
        }
        // A second launch on the same saves reads the name back, after the first run has been
        // disposed.
        using var again = saves.Launch(seed: 105).ToMainScreen();
        Assert.Equal("Ines", again.Data.playerName);
    }
}
