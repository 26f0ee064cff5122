/*
 * Times the in and out transitions of panels against exact frames. Shown builds a world with a
 * single probe template, applies the test's transition settings, and opens the panel, so the
 * transition is already at its start values when a test gets it. Tests then run whole frames of
 * 1/64 s and compare position, scale, alpha and the probe's completion counters. The world comes
 * back with the panel, and the test must dispose of it.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Ui;

public class PanelTransitionTests
{
    /// <summary>
    /// The setup runs inside the template, before the panel appears, because the in transition
    /// reads its settings when OnAppear starts it. A dismissTimer of 0 leaves the panel open until
    /// it is closed.
    /// </summary>
    private static (UiWorld, ProbePanel) Shown(UI_PANEL id, Action<ProbePanel> setup, float dismissTimer = 0f)
    {
        var w = new UiWorld(templates: ProbePanel.Catalog(ProbePanel.Template(id, setup)));
        var panel = (ProbePanel)w.Gui.NewPanel(id)!;
        panel.OnAppear(dismissTimer);
        return (w, panel);
    }

    private static float Alpha(ProbePanel p) => p.RootGraphic!.Alpha;
    private static Vector3 RootPos(ProbePanel p) => p.Root.Transform.LocalPosition;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void SlideInFadesByThreeQuartersAndCompletesOnceWhenTheMoveEnds(float delay)
    {
        var (w, p) = Shown(UI_PANEL.MainScreen, x => { x.animIn = ANIM_IN.FROM_LEFT; x.delayAnimIn = delay; });
        using var _ = w;
        Assert.Equal(new Vector3(-1080f, 0f, 0f), RootPos(p));
        Assert.Equal(0f, Alpha(p));

        // The move lasts 0.5 s and the fade three quarters of it, 0.375 s or 24 frames. Without a
        // delay this stops at frame 23, and with 0.25 s of delay at frame 39, one frame before
        // full alpha.
        w.Run(delay + 0.375f - UiWorld.Frame);
        Assert.True(Alpha(p) < 1f);
        w.Run(UiWorld.Frame);
        Assert.Equal(1f, Alpha(p));
        Assert.True(RootPos(p).X < 0f);

        // From the end of the fade, 8 frames of movement remain. Running 7 shows that completion
        // waits for the move, not for the fade.
        w.Run(0.125f - UiWorld.Frame);
        Assert.Equal(0, p.inCompleted);
        w.Run(UiWorld.Frame);
        Assert.Equal(0f, RootPos(p).X, 3);
        Assert.Equal(1, p.inCompleted);
        // A further second must not raise the completion event again.
        w.Run(1f);
        Assert.Equal(1, p.inCompleted);
    }

    [Theory]
    [InlineData(ANIM_IN.FROM_TOP, 0f, 1920f)]
    [InlineData(ANIM_IN.FROM_BOT, 0f, -1920f)]
    [InlineData(ANIM_IN.FROM_RIGHT, 1080f, 0f)]
    public void SlidesStartAWholeScreenAway(ANIM_IN kind, float x, float y)
    {
        var (w, p) = Shown(UI_PANEL.MainScreen, q => q.animIn = kind);
        using var _ = w;
        Assert.Equal(new Vector3(x, y, 0f), RootPos(p));
        w.Run(0.5f);
        Assert.Equal(Vector3.Zero, RootPos(p));
        Assert.Equal(1, p.inCompleted);
    }

    [Fact]
    public void OutSlideToTheLeftEndsAQuarterScreenAwayFadedAndHidden()
    {
        var (w, p) = Shown(UI_PANEL.PopupPause, x => x.animOut = ANIM_OUT.TO_LEFT);
        using var _ = w;
        p.Close();
        Assert.Empty(w.Gui.showingPopups); // dismissed while the transition still runs
        w.Run(0.5f - UiWorld.Frame);
        Assert.True(p.SceneObject.ActiveSelf);
        w.Run(UiWorld.Frame);
        // The out slide covers a quarter of the width, 1080 / 4 = 270 units, unlike the in slides,
        // which start a whole screen away.
        Assert.Equal(-270f, RootPos(p).X, 3);
        Assert.Equal(0f, Alpha(p));
        Assert.False(p.SceneObject.ActiveSelf);
        Assert.Equal(1, p.outCompleted);
    }

    [Fact]
    public void ShownAgainDuringItsOutTransitionItStaysAndPlaysTheInTransition()
    {
        var (w, p) = Shown(UI_PANEL.MainScreen, x => { x.animIn = ANIM_IN.FROM_SCALE; x.animOut = ANIM_OUT.TO_SCALE; });
        using var _ = w;
        w.Run(0.5f);
        p.Close(false);
        // Stops halfway through the out transition, with the scale already below 1, so the
        // reopening has something to interrupt.
        w.Run(0.25f);
        Assert.True(p.Root.Transform.LocalScale.X < 1f);

        Assert.Same(p, w.Gui.NewPanel(UI_PANEL.MainScreen));
        p.OnAppear(0f);
        // The in transition restarts from its own start scale and not from where the out
        // transition had got to.
        Assert.Equal(new Vector3(0.94f), p.Root.Transform.LocalScale);
        w.Run(1f);
        Assert.True(p.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, p.Root.Transform.LocalScale);
        Assert.Equal(1f, Alpha(p));
        // The interrupted out transition must not complete later, as that would hide the panel
        // again. The two in completions are the first showing and this one.
        Assert.Equal(0, p.outCompleted);
        Assert.Equal(2, p.inCompleted);
    }

    [Fact]
    public void ScheduleCloseReplacesThePendingClose()
    {
        var (w, p) = Shown(UI_PANEL.PopupPause, _ => { }, dismissTimer: 3f);
        using var _ = w;
        w.Run(2f);
        // At 2 s the close due at 3 s is replaced by one due at 5 s. The next runs round to 186
        // and 13 frames, so the checks fall at about 4.91 s and 5.11 s.
        p.ScheduleClose(3f);
        w.Run(2.9f);
        Assert.True(p.SceneObject.ActiveSelf);
        Assert.Contains(p, w.Gui.showingPopups);
        w.Run(0.2f);
        Assert.False(p.SceneObject.ActiveSelf);
        Assert.Empty(w.Gui.showingPopups);
    }

    [Fact]
    public void UnscaledTransitionsFinishWhileTheGameIsStoppedButATimedCloseWaits()
    {
        var (w, p) = Shown(UI_PANEL.PopupPause, x =>
        {
            x.unscaleTime = true;
            x.animIn = ANIM_IN.FROM_BOT;
            x.animOut = ANIM_OUT.FADE_ALPHA;
        });
        using var _ = w;
        Time.TimeScale = 0f;
        // Restarts the panel with a one-second close while game time stands still. The transition
        // runs on unscaled time and ends, but the timed close counts game time and does not come
        // due.
        p.OnAppear(1f);
        w.Run(2f);
        Assert.Equal(Vector3.Zero, RootPos(p));
        Assert.Equal(1, p.inCompleted);
        Assert.True(p.SceneObject.ActiveSelf);

        p.Close();
        w.Run(0.5f);
        Assert.False(p.SceneObject.ActiveSelf);
        Assert.Equal(1, p.outCompleted);
    }

    [Fact]
    public void ScaledTransitionsWaitForGameTime()
    {
        var (w, p) = Shown(UI_PANEL.PopupPause, x => x.animIn = ANIM_IN.FROM_BOT);
        using var _ = w;
        Time.TimeScale = 0f;
        w.Run(1f);
        // With game time stopped, a second of frames leaves the panel at its start position; the
        // slide then needs its full 0.5 s after time resumes.
        Assert.Equal(-1920f, RootPos(p).Y);
        Time.TimeScale = 1f;
        w.Run(0.5f);
        Assert.Equal(1, p.inCompleted);
    }

    [Fact]
    public void FadeWithoutAGroupNeverCompletes()
    {
        var (w, p) = Shown(UI_PANEL.PopupPause, x =>
        {
            // Without a RootGraphic the fade has nothing to drive, so neither completion event
            // fires. Hiding waits for the out transition, so the closed panel stays active.
            x.RootGraphic = null;
            x.animIn = ANIM_IN.FADE_ALPHA;
            x.animOut = ANIM_OUT.FADE_ALPHA;
        });
        using var _ = w;
        w.Run(1f);
        Assert.Equal(0, p.inCompleted);
        p.Close();
        w.Run(1f);
        Assert.True(p.SceneObject.ActiveSelf);
        Assert.Equal(0, p.outCompleted);
    }

    [Fact]
    public void ClosingWithoutOutTransitionHidesAtOnceAndCancelsTheTimedClose()
    {
        var (w, p) = Shown(UI_PANEL.PopupPause, _ => { }, dismissTimer: 2f);
        using var _ = w;
        p.Close();
        Assert.False(p.SceneObject.ActiveSelf);
        // A close left pending could hit a later showing of the same panel, so closing must cancel
        // it.
        Assert.False(p.IsInvoking());
    }
}
