/*
 * Plays through the settings, no-internet and warning popups as a user meets them, with real
 * panels and simulated input. Settings are opened from the main screen by pressing its button, and
 * the notices through their static Show methods. The tests then step frames to check when a popup
 * closes, what it stores and whether timed calls are left behind. Both notices can be shown again
 * while open, but they treat the running close differently: the no-internet notice keeps the
 * first, the warning restarts it.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Ui;

public class PopupTests
{
    /// <summary>
    /// Goes through the main screen's button rather than creating the popup directly, so Press
    /// throws if the button is missing or covered. The waits let the screen, and then the popup,
    /// finish appearing.
    /// </summary>
    private static PopupSetting OpenSettings(UiWorld w)
    {
        MainScreen.Show();
        w.Run(0.5f);
        w.Press("SettingButton");
        w.Run(0.5f);
        return (PopupSetting)w.Gui.GetTopPopup()!;
    }

    /// <summary>
    /// The sounds are assigned inside the template's factory, so they are in place before
    /// Instantiate returns. "Idle" loops and "Play" does not.
    /// </summary>
    private static AudioManager Audio()
    {
        var clip = new AudioClip("tone", new float[441], 44100);
        return Template.Instantiate(new Template("Audio", () =>
        {
            var o = new SceneObject("Audio");
            o.AddComponent<AudioManager>().sounds = [new Sound { name = "Idle", clip = clip, loop = true }, new Sound { name = "Play", clip = clip }];
            return o;
        })).GetComponent<AudioManager>()!;
    }

    /// <summary>
    /// For a turn about z, the angle is twice the arctangent of z over w: z = 0.2588 and w = 0.9659
    /// give 30 degrees. Rounding to whole degrees removes float noise, so frames can be compared
    /// for equality.
    /// </summary>
    private static float TurnDegrees(PopupNointernet p)
    {
        var q = p.snowFlake.Transform.Rotation;
        return MathF.Round(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI);
    }

    [Fact]
    public void ATouchDraggedOutOfTheSettingsClosesThemWhileStillHeld()
    {
        using var w = new UiWorld();
        var popup = OpenSettings(w);
        Assert.Same(MainScreen.Instance, w.Gui.GetCurrentScreen());
        Assert.True(MainScreen.Instance!.SceneObject.ActiveSelf);
        var body = popup.rectTransform.GetScreenRect();

        // Ends 20 units inside the edge with the pointer still down, which must not close the
        // popup. The next position is 20 units outside and must, before any release.
        w.Host.Drag(body.Center, new Vector2(body.Center.X, body.Y + 20f), 4);
        Assert.True(popup.SceneObject.ActiveSelf);
        w.Host.Input.SetPointer(new Vector2(body.Center.X, body.Y - 20f));
        w.Host.Step();
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Empty(w.Gui.showingPopups);
        w.Host.PointerUp();
        w.Host.Step();
        // The release after the close must leave the main screen showing.
        Assert.True(MainScreen.Instance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SwitchesShowTheStoredStateAndPersistEachPress()
    {
        using var w = new UiWorld();
        var audio = Audio();
        // Changed before opening, because the popup reads the stored switches when it appears.
        w.Data.Vibrate = false;
        var popup = OpenSettings(w);
        Assert.Same(popup.vibrateOffImg, popup.vibrateImg.Sprite);
        Assert.Same(popup.soundOnImg, popup.soundImg.Sprite);

        audio.Play("Play");
        w.Press("SoundButton");
        Assert.False(w.Data.Sound);
        Assert.False(w.Stored()!.Sound);
        Assert.Same(popup.soundOffImg, popup.soundImg.Sprite);
        Assert.All(audio.sounds, s => Assert.False(s.source!.IsPlaying));

        w.Press("SoundButton");
        Assert.True(w.Stored()!.Sound);
        // Turning sound back on must start the idle loop again, not just allow later sounds.
        Assert.True(audio.sounds[0].source!.IsPlaying);

        w.Press("VibrateButton");
        Assert.True(w.Stored()!.Vibrate);
        Assert.Same(popup.vibrateOnImg, popup.vibrateImg.Sprite);

        w.Press("CloseButton");
        Assert.False(popup.SceneObject.ActiveSelf);
        // The data changes while the popup is hidden. The reopened instance must show the new
        // state rather than the sprite left by the last press.
        w.Data.Vibrate = false;
        OpenSettings(w);
        Assert.Same(popup.vibrateOffImg, popup.vibrateImg.Sprite);
    }

    [Fact]
    public void SnowflakeTurnsEverySecondFromFiftyMillisecondsUntilTheNoticeCloses()
    {
        using var w = new UiWorld();
        PopupNointernet.Show();
        var popup = (PopupNointernet)w.Gui.GetTopPopup()!;
        var turns = new List<(float, float)>();
        // Four seconds cover the 3 s display and the fade after it, so a turn after hiding would
        // also be recorded.
        for (int frame = 1; frame <= 64 * 4; frame++)
        {
            float before = TurnDegrees(popup);
            w.Host.Step();
            // Records the frame's time and the size of the turn. Multiples of 1/64 are exact in a
            // float, so the list can be compared without a tolerance.
            if (TurnDegrees(popup) != before) turns.Add((frame * UiWorld.Frame, TurnDegrees(popup) - before));
        }
        // Due at 0.05, 1.05 and 2.05 s, each on the first frame at or past it; the close starts at
        // 3 s and its fade is still running at 3.05 s, so one more turn comes before it hides.
        Assert.Equal([(4 / 64f, 30f), (68 / 64f, 30f), (132 / 64f, 30f), (196 / 64f, 30f)], turns);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(popup.IsInvoking());
    }

    [Fact]
    public void NoticeShownTwiceClosesOnTheFirstCloseAndDropsEveryPendingCall()
    {
        using var w = new UiWorld();
        PopupNointernet.Show();
        var popup = (PopupNointernet)w.Gui.GetTopPopup()!;
        w.Run(1f);
        PopupNointernet.Show();
        // Reaches 3 s plus the fade, counted from the first Show. Had the second Show at 1 s moved
        // the close to 4 s, the notice would still be visible.
        w.Run(2f + popup.animOutTime);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(popup.IsInvoking());
    }

    [Fact]
    public void AWarningShownAgainReplacesItsTextAndRestartsItsTime()
    {
        using var w = new UiWorld();
        PopupWarning.Show("No Internet!", 2f);
        var popup = (PopupWarning)w.Gui.GetTopPopup()!;
        w.Run(1f);
        PopupWarning.Show("No Video reward! Please try again later!", 2f);
        Assert.Equal("No Video reward! Please try again later!", popup.MessageText.Text);
        // At 2.5 s the first close, due at 2 s, has been passed, so the warning is still up only
        // if the second Show replaced it with one due at 3 s.
        w.Run(1.5f);
        Assert.True(popup.SceneObject.ActiveSelf);
        w.Run(0.5f + popup.animOutTime);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWarningWithoutDurationStaysUntilClosed()
    {
        using var w = new UiWorld();
        PopupWarning.Show("Hold on", 0f);
        var popup = (PopupWarning)w.Gui.GetTopPopup()!;
        // A duration of 0 schedules no close, so even a long wait leaves the warning open.
        w.Run(10f);
        Assert.True(popup.SceneObject.ActiveSelf);
    }
}
