/*
 * Checks keyboard and pad focus on the real panels: that arrows can reach each control, that the
 * focus ring covers no neighbouring text, and that focus returns to the opener when a layer
 * closes. The Panels table brings a panel up with the pointer or by play, and the layout test then
 * reads its controls from the FocusManager. The tests about returning focus go through MenuKeys
 * instead, because there the way in matters. Waits between steps let a layer finish opening or
 * closing before focus is read.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

/// <summary>The focus on every panel, as a keyboard or pad player meets it.</summary>
public class FocusRulesTests
{
    private static FocusManager Focus(GameRun run) => FocusManager.Of(run.World);

    // How to bring each panel up from the main screen, with the pointer (this is about the panel, not the way there).
    private static readonly Dictionary<string, Action<GameRun>> Panels = new()
    {
        ["main"] = _ => { },
        ["settings"] = run => run.Press("SettingButton"),
        ["options"] = run =>
        {
            run.Press("SettingButton");
            // The options button sits on the settings popup, so that popup must be up before the
            // next press.
            run.Run(0.6f);
            run.Press("OptionsButton");
        },
        ["quit"] = run => run.Host.KeyTap(Key.Escape),
        ["shop"] = run =>
        {
            run.Press("ShopButton");
            // An ad may come up on the way to the shop and would stand in front of it.
            run.CloseAdIfShown();
            run.WaitForScreen<ShopScreen>();
        },
        ["pause"] = run =>
        {
            run.PressPlay();
            run.Run(0.5f);
            run.Host.KeyTap(Key.Escape);
        },
        ["lose"] = run =>
        {
            run.PressPlay();
            run.FallOff();
            run.WaitForScreen<LoseScreen>(10f);
        },
        ["rewarded ad"] = run =>
        {
            run.Press("MoreGoldButton");
            run.WaitFor(() => run.Ad is not null, 5f, "the rewarded ad");
        },
    };

    [Theory]
    [InlineData("main")]
    [InlineData("settings")]
    [InlineData("options")]
    [InlineData("quit")]
    [InlineData("shop")]
    [InlineData("pause")]
    [InlineData("lose")]
    [InlineData("rewarded ad")]
    public void Arrows_reach_every_control_and_the_ring_keeps_off_every_other_text(string panel)
    {
        using var run = new GameRun().ToMainScreen();
        Panels[panel](run);
        run.Run(1f);
        var focus = Focus(run);
        var controls = focus.Candidates();
        Assert.NotEmpty(controls);

        // Every control is reached from the first by the arrows alone, as the focus manager moves.
        var rects = controls.ConvertAll(FocusManager.RectOf);
        // The search starts at the control that comes first in reading order. Controls are known
        // by their index, which is the same in controls and rects.
        var seen = new HashSet<int> { FocusOrder.Reading(rects)[0] };
        var todo = new Queue<int>(seen);
        while (todo.Count > 0)
        {
            int at = todo.Dequeue();
            // A negative result means there is nothing that way. Add returns false for an index
            // already seen, so each control is queued once and the loop ends.
            foreach (var move in new[] { FocusMove.Up, FocusMove.Down, FocusMove.Left, FocusMove.Right })
                if (FocusOrder.Step(rects, at, move) is var to and >= 0 && seen.Add(to)) todo.Enqueue(to);
        }
        // These names serve only the failure message, so that it says which controls are cut off.
        var missed = Enumerable.Range(0, controls.Count).Where(i => !seen.Contains(i)).Select(i => controls[i].SceneObject.Name);
        Assert.True(seen.Count == controls.Count, $"{panel}: arrows never reach {string.Join(", ", missed)}");

        var labels = SceneObject.FindAll<Label>().Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 0).ToList();
        foreach (var control in controls)
        {
            // The ring is asked for at 16 but may come back narrower where a text is close. The
            // checks below accept that down to 3.
            var shape = focus.Ring(control, 16f);
            var r = FocusManager.RectOf(control);
            var outer = shape.Outer;
            // Outside the control: the ring's inner edge holds the whole control.
            Assert.True(shape.Inner.X <= r.X && shape.Inner.Y <= r.Y && shape.Inner.XMax >= r.XMax && shape.Inner.YMax >= r.YMax, control.SceneObject.Name);
            // Wide enough to see everywhere: no layout jams a text against a control.
            Assert.True(shape.Width >= 3f, $"{panel}: the ring round {control.SceneObject.Name} is only {shape.Width:0.0} px, a text is that close");
            foreach (var l in labels)
            {
                // A control's own caption lies inside the ring by design and is not a neighbour.
                if (l.Transform.IsChildOf(control.Transform)) continue;
                var e = FocusManager.TextExtent(l);
                // Two spans overlap when each starts before the other ends, here on both axes.
                // Take a ring whose inner edge ends at x 96 and outer edge at 104, with a text
                // from 100 to 150 on the same row: it misses the inner area but meets the outer
                // one, so it lies under the ring.
                bool onControl = e.X < shape.Inner.XMax && shape.Inner.X < e.XMax && e.Y < shape.Inner.YMax && shape.Inner.Y < e.YMax;
                bool underRing = e.X < outer.XMax && outer.X < e.XMax && e.Y < outer.YMax && outer.Y < e.YMax;
                // A text that reaches into the control's own area is let through, as is one hidden
                // by another panel.
                Assert.False(underRing && !onControl && Hit(run, e), $"{panel}: the ring round {control.SceneObject.Name} covers \"{l.Text}\"");
            }
        }
    }

    // A text is seen when nothing of another panel lies over its middle.
    private static bool Hit(GameRun run, Rect e)
    {
        // Nothing hit at the middle counts as seen. Otherwise the object hit must carry a label
        // with this same extent, which is how the text is recognised, since only its rectangle is
        // passed in.
        var top = UIEventSystem.Of(run.World).Raycast(e.Center);
        return top is null || SceneObject.FindAll<Label>().Any(l => l.Transform.IsChildOf(top.Transform) && FocusManager.TextExtent(l) == e);
    }

    [Fact]
    public void The_steering_row_is_one_arrow_down_from_the_row_above_it()
    {
        using var run = new GameRun().ToMainScreen();
        Panels["options"](run);
        run.Run(1f);
        var keys = new MenuKeys(run, pad: false);
        keys.MoveTo("ShowFpsButton");
        run.Host.KeyTap(Key.Down);
        // Down may land on either sensitivity button, so only the start of the name is checked.
        Assert.StartsWith("Sensitivity", keys.Focused);
        // Two presses to the left reach the left end from either button, which gives the last step
        // a known start.
        run.Host.KeyTap(Key.Left);
        run.Host.KeyTap(Key.Left);
        Assert.Equal("SensitivityDown", keys.Focused);
        run.Host.KeyTap(Key.Right);
        Assert.Equal("SensitivityUp", keys.Focused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_ad_opens_on_waiting_and_the_focus_goes_back_to_what_opened_it(bool pad)
    {
        using var run = new GameRun().ToMainScreen();
        if (pad) run.Host.PadConnect();
        var keys = new MenuKeys(run, pad);
        keys.Press("MoreGoldButton");
        run.WaitFor(() => run.Ad is not null, 5f, "the rewarded ad");
        run.Host.Step(2);
        // Focus starts on the waiting button, so a hasty press cannot close the ad and lose the
        // reward.
        Assert.Equal(Sdk.AdOverlay.WaitButtonName, keys.Focused);
        // Pressing at once only keeps watching.
        if (pad) run.Host.PadPress(PadButton.South);
        else run.Host.KeyTap(Key.Enter);
        Assert.NotNull(run.Ad);
        // Read while the ad is still up, so the difference below is what watching it to the end
        // paid.
        int gold = run.Data.Gold;
        keys.CloseAd();
        run.Run(0.5f);
        Assert.Equal(gold + MainScreen.MoreGoldAmount, run.Data.Gold);
        Assert.Equal("MoreGoldButton", keys.Focused);
    }

    // The opener, how its layer is closed, and where the focus must be afterwards.
    [Theory]
    [InlineData("SettingButton", "CloseButton")]
    [InlineData("OptionsButton", "OptionsBack")]
    [InlineData("BuyButton", "spin")]
    [InlineData("BuyButton", "no gold")]
    public void Focus_returns_to_the_control_that_opened_a_popup_or_a_spin(string opener, string close)
    {
        using var run = new GameRun().ToMainScreen();
        var keys = new MenuKeys(run, pad: false);
        // The options button can be reached only once the settings popup is open.
        if (opener == "OptionsButton") keys.Press("SettingButton");
        if (opener == "BuyButton")
        {
            // Gold decides what the buy button does: 5000 pays for a spin, and 0 brings up the
            // notice instead.
            run.Data.Gold = close == "spin" ? 5000 : 0;
            keys.Press("ShopButton");
            keys.CloseAdIfShown();
            run.WaitForScreen<ShopScreen>();
            run.Run(1f);
        }
        keys.Press(opener);
        run.Run(0.6f);
        if (close == "spin")
        {
            var page = SceneObject.FindAll<SkinPage>().Single(p => p.SceneObject.ActiveInHierarchy);
            // IsSpinning is also false before the spin begins, so waiting for the end alone would
            // return at once.
            run.WaitFor(() => page.IsSpinning, 2f, "the spin starting");
            run.WaitFor(() => !page.IsSpinning, 15f, "the spin ending");
        }
        else if (close == "no gold") run.WaitFor(() => run.Popup is null, SkinPage.WarningSeconds + 2f, "the notice going");
        else keys.Press(close);
        run.Run(0.6f);
        Assert.Equal(opener, keys.Focused);
    }
}
