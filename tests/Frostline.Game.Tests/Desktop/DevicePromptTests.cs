/*
 * Checks that on-screen hints follow the input device used last, both in the menu strip and on the
 * pause card. Each case sends real key, pad or mouse input through the host, steps a few frames,
 * and reads the label that is showing. The wanted texts are the constants of the game itself, so
 * rewording a hint does not break these tests.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

/// <summary>The hints name the buttons of the device the player last pressed.</summary>
public class DevicePromptTests
{
    /// <summary>
    /// Single throws unless exactly one prompt has OnlyWithFocus set, so a second strip of that
    /// kind would fail the tests here.
    /// </summary>
    private static Label Strip() => SceneObject.FindAll<DevicePrompt>().Single(p => p.OnlyWithFocus).label;

    // What was pressed last on the main screen, and what the strip then says (null: hidden).
    [Theory]
    [InlineData("key", DevicePrompt.KeysMenu)]
    [InlineData("pad", DevicePrompt.PadMenu)]
    [InlineData("stick", DevicePrompt.PadMenu)]
    [InlineData("pad then key", DevicePrompt.KeysMenu)]
    [InlineData("pad then mouse", null)]
    [InlineData("pad pulled out", DevicePrompt.KeysMenu)]
    public void The_menu_strip_names_the_last_device_and_goes_with_the_mouse(string last, string? expected)
    {
        using var run = new GameRun().ToMainScreen();
        // The pad is connected in all cases, including "key", so its mere presence must not decide
        // the text.
        run.Host.PadConnect();
        // "pad then key" becomes two presses in order, while "pad pulled out" has no " then " in
        // it and stays one step.
        foreach (var what in last.Split(" then "))
            switch (what)
            {
                case "key": run.Host.KeyTap(Key.Tab); break;
                case "pad": run.Host.PadPress(PadButton.DpadDown); break;
                case "stick":
                    // The stick is held over for one frame and then let go, so the hint has to
                    // remain after the stick is back at rest.
                    run.Host.PadStick(0f, 1f);
                    run.Host.Step();
                    run.Host.PadStick(0f);
                    break;
                case "mouse": run.TapAt(new System.Numerics.Vector2(5f, 5f)); break;
                case "pad pulled out":
                    run.Host.PadPress(PadButton.DpadDown);
                    run.Host.PadConnect(false);
                    break;
            }
        run.Host.Step(2);
        var strip = Strip();
        Assert.Equal(expected is not null, strip.SceneObject.ActiveInHierarchy);
        // A hidden strip may keep any old text, so the text matters only when one is expected.
        if (expected is not null) Assert.Equal(expected, strip.Text);
    }

    [Theory]
    [InlineData(true, PausedOverlayTemplate.ResumeWithPad)]
    [InlineData(false, PausedOverlayTemplate.ResumeWithKeys)]
    public void The_pause_card_says_how_to_resume_on_the_device_that_paused(bool pad, string hint)
    {
        using var run = new GameRun().ToMainScreen();
        run.PressPlay();
        run.Run(0.5f);
        if (pad)
        {
            run.Host.PadConnect();
            run.Host.PadPress(PadButton.Start);
        }
        else run.Host.KeyTap(Key.Escape);
        run.Host.Step(2);
        Assert.True(SceneObject.FindFirst<EscapeHandler>()!.IsPaused);
        // Other labels may share the name "Hint", so only the one in an active hierarchy is taken,
        // and it must be the only one.
        var label = SceneObject.FindAll<Label>().Single(l => l.SceneObject.Name == "Hint" && l.SceneObject.ActiveInHierarchy);
        Assert.Equal(hint, label.Text);
        // The strip must agree with the card: it shows the pad text if the pad paused and
        // something else if the keyboard did.
        Assert.Equal(DevicePrompt.PadMenu == Strip().Text, pad);
    }
}
