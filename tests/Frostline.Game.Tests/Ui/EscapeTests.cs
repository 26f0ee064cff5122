/*
 * Checks what the Escape key does in each situation: it pauses and resumes a running race, closes
 * the top popup before anything else, and only ends an edit while a text field has focus. The race
 * is a controller that never runs and just reports a state, so each test sets up the screen and
 * popups it needs and then presses the key.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Ui;

public class EscapeTests
{
    /// <summary>A race controller in the given state; disabled, so only its state is seen.</summary>
    private static GamePlayController Race(STATE state)
    {
        var o = new SceneObject("GameController") { Tag = "GameController" };
        // The object stays inactive while the controller is added and set up, so on activation it
        // is already disabled and in the wanted state.
        o.SetActive(false);
        var race = o.AddComponent<GamePlayController>();
        race.Enabled = false;
        race.CurrentState = state;
        o.SetActive(true);
        return race;
    }

    /// <summary>
    /// Null until a pause has created the overlay; the tests outside a race rely on this.
    /// </summary>
    private static SceneObject? Overlay(UiWorld w) => w.Gui.LayerNotify.Transform.Find("PausedOverlay")?.SceneObject;

    [Fact]
    public void EscapeDuringARacePausesUnderTheOverlayAndResumes()
    {
        using var w = new UiWorld();
        Race(STATE.PLAY_STATE);
        PlayScreen.Show(false);
        w.Run(0.5f);

        w.Host.KeyPress(Key.Escape);
        Assert.True(Time.IsPaused);
        var overlay = Overlay(w);
        Assert.NotNull(overlay);
        Assert.True(overlay!.ActiveInHierarchy);
        Assert.Equal("Paused", overlay.GetComponentsInChildren<Label>().First(l => l.SceneObject.Name == "Title").Text);

        w.Run(1f);
        w.Host.KeyPress(Key.Escape);
        // Time must run again at full speed, not merely be flagged as unpaused.
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        Assert.False(overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(STATE.IDLE_STATE)]
    [InlineData(STATE.WIN_STATE)]
    [InlineData(STATE.SHOP_STATE)]
    public void EscapeOutsideARaceDoesNotPause(STATE state)
    {
        using var w = new UiWorld();
        Race(state);
        w.Host.KeyPress(Key.Escape);
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
        Assert.Null(Overlay(w));
    }

    [Fact]
    public void EscapeClosesTheTopPopupFirst()
    {
        using var w = new UiWorld();
        Race(STATE.PLAY_STATE);
        // The order matters: the warning opens first and the settings after it, so the settings
        // are on top. One press must close just those, leave the warning as the new top popup and
        // not pause, although a race is running.
        PopupWarning.Show("one", 0f);
        PopupSettingOver(w);
        var top = w.Gui.GetTopPopup()!;

        w.Host.KeyPress(Key.Escape);
        Assert.False(top.SceneObject.ActiveSelf);
        Assert.IsType<PopupWarning>(w.Gui.GetTopPopup());
        Assert.Equal((false, 1f), (Time.IsPaused, Time.TimeScale));
    }

    [Fact]
    public void EscapeWhileTypingOnlyEndsTheEdit()
    {
        using var w = new UiWorld();
        MainScreen.Show();
        w.Run(0.5f);
        PopupWarning.Show("hint", 0f);
        var warning = w.Gui.GetTopPopup()!;
        // Focus and an open popup compete for the same key press here; the edit wins and the
        // warning stays.
        MainScreen.Instance!.playerName.ActivateInputField();
        w.Host.KeyPress(Key.Escape);
        Assert.False(MainScreen.Instance.playerName.IsFocused);
        Assert.True(warning.SceneObject.ActiveSelf);
    }

    private static void PopupSettingOver(UiWorld w)
    {
        PopupSetting.Show();
        w.Run(0.5f);
    }
}
