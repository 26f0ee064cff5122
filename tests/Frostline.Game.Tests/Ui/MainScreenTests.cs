/*
 * Tests the main screen on a headless UI: editing the name, starting a race online and offline,
 * the two ad rewards and the button buzz. Each test opens the screen through one helper and then
 * acts by clicks, typed keys or direct calls of the reward handlers. Results are read from the
 * live game data, the record on disk and the labels. Time moves only when a test steps it, so
 * counting labels can be read halfway.
 */
using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game.Tests.Ui;

public class MainScreenTests
{
    private static UiWorld AtMain(bool online = true)
    {
        var w = new UiWorld(online);
        MainScreen.Show();
        // Half a second lets the screen finish appearing before a test clicks on it.
        w.Run(0.5f);
        return w;
    }

    private static void ClickField(UiWorld w) =>
        w.Host.Click(w.CenterOf(MainScreen.Instance!.playerName.SceneObject.GetComponent<RectTransform>()!));

    [Fact]
    public void TheNameFieldTakesTypingBackspacePasteAndEnter()
    {
        using var w = AtMain();
        var field = MainScreen.Instance!.playerName;
        Assert.Equal("Player", field.Placeholder!.Text);

        ClickField(w);
        Assert.True(field.IsFocused);
        w.Host.Type("Snowy");
        w.Host.Step();
        w.Host.KeyPress(Key.Backspace);
        // Pasted text arrives as typed characters; control characters are dropped.
        w.Host.Type("\u0007 Owl\n");
        w.Host.Step();
        // Backspace turns Snowy into Snow, then the bell and the line break are dropped from the
        // pasted text and the rest is appended.
        Assert.Equal("Snow Owl", field.Text);
        Assert.Equal("Player", w.Data.playerName); // stored when the edit ends

        w.Host.KeyPress(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal("Snow Owl", w.Data.playerName);
        Assert.Equal("Snow Owl", w.Stored()!.playerName);

        // With the field emptied, showing the screen again must offer the stored name as the
        // placeholder instead of the default Player.
        field.Text = "";
        MainScreen.Show();
        Assert.Equal("Snow Owl", field.Placeholder.Text);
    }

    [Fact]
    public void NamesStopAtSixteenCharactersAndABlankEditKeepsTheName()
    {
        using var w = AtMain();
        ClickField(w);
        // Of the 26 letters the first sixteen, A to p, are kept.
        w.Host.Type("Abcdefghijklmnopqrstuvwxyz");
        w.Host.Step();
        w.Host.KeyPress(Key.Enter);
        Assert.Equal("Abcdefghijklmnop", w.Data.playerName);

        MainScreen.Instance!.playerName.Text = "";
        ClickField(w);
        w.Host.KeyPress(Key.Enter);
        Assert.Equal("Abcdefghijklmnop", w.Data.playerName);
    }

    [Fact]
    public void PlayStartsTheRaceOnThePlayScreen()
    {
        using var w = AtMain();
        // Set beforehand so that the check below proves an ordinary start clears it.
        Context.isUseGrumbo = true;
        var starts = w.Count(h => h.OnStartPlay);
        w.Press("PlayButton");
        Assert.Same(PlayScreen.Instance, w.Gui.GetCurrentScreen());
        Assert.Equal(1, starts());
        Assert.False(Context.isUseGrumbo);
        // The old screen is still allowed to be active right after the press; it has to be gone
        // half a second later.
        w.Run(0.5f);
        Assert.False(MainScreen.Instance!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("PlayButton")]
    [InlineData("SpecialButton")]
    public void OfflineTheRaceDoesNotStartAndTheNoticeShows(string button)
    {
        using var w = AtMain(online: false);
        var starts = w.Count(h => h.OnStartPlay);
        w.Press(button);
        Assert.IsType<PopupNointernet>(w.Gui.GetTopPopup());
        Assert.Same(MainScreen.Instance, w.Gui.GetCurrentScreen());
        Assert.Equal(0, starts());
    }

    [Fact]
    public void TheSpecialRiderRewardStartsTheRaceAsTheSpecialCharacter()
    {
        using var w = AtMain();
        var starts = w.Count(h => h.OnStartPlay);
        // The reward handler is called directly, so no ad has to be loaded or watched.
        MainScreen.Instance!.OnCompleteAdsGrumbo(1);
        Assert.True(Context.isUseGrumbo);
        Assert.Same(PlayScreen.Instance, w.Gui.GetCurrentScreen());
        Assert.Equal(1, starts());
    }

    [Fact]
    public void EachMoreGoldRewardAddsThreeHundredCountingFromThePreviousTotal()
    {
        using var w = AtMain();
        w.Data.Gold = 50;
        var main = MainScreen.Instance!;
        main.OnCompleteMoreGold(1);
        Assert.Equal("50", main.coinText.Text);
        w.Run(0.5f);
        // Halfway through the one-second count the label must lie strictly between 50 and 350.
        Assert.InRange(int.Parse(main.coinText.Text, CultureInfo.InvariantCulture), 51, 349);
        w.Run(0.5f);
        Assert.Equal("350", main.coinText.Text);

        // The second count starts from 350, the total the first one reached, and ends at 650.
        main.OnCompleteMoreGold(1);
        Assert.Equal("350", main.coinText.Text);
        w.Run(1f);
        Assert.Equal("650", main.coinText.Text);
        Assert.Equal(650, w.Stored()!.Gold);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void EveryButtonPressStartsWithAShortBuzzWhenVibrationIsOn(bool vibrate, int buzzesPerPress)
    {
        // Offline, Play and Special only open a notice, so the test stays on the main screen and
        // can go on to the next button.
        using var w = AtMain(online: false);
        w.Data.Vibrate = vibrate;
        string[] buttons = ["PlayButton", "SpecialButton", "MoreGoldButton", "SettingButton"];
        foreach (var name in buttons)
        {
            // A popup left by the previous press would cover the next button.
            w.Gui.GetTopPopup()?.Close();
            w.Run(0.5f);
            w.Press(name);
        }
        // Four presses give four buzzes with vibration on and none with it off; in the second case
        // the duration check below has nothing to look at and passes.
        Assert.Equal(buttons.Length * buzzesPerPress, w.Vibrations.Count);
        Assert.All(w.Vibrations, v => Assert.Equal(100, v.Milliseconds));
    }
}
