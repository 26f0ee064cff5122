/*
 * Checks the timing of the animated loading text by stepping a headless world. The text changes
 * each half second while the object is active, and enabling it again restarts both the step and
 * the wait.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class LoadingUITests
{
    private static LoadingUI Make()
    {
        var obj = new SceneObject("Loading");
        // The object stays inactive until the label is assigned, so LoadingUI is not enabled while
        // loadingText is still unset.
        obj.SetActive(false);
        var label = obj.AddComponent<Label>();
        label.Text = "start";
        var ui = obj.AddComponent<LoadingUI>();
        ui.loadingText = label;
        obj.SetActive(true);
        return ui;
    }

    [Fact]
    public void TextCyclesEveryHalfSecondStartingHalfASecondAfterEnabling()
    {
        using var w = new CoreWorld();
        var ui = Make();
        var seen = new List<string>();

        // Stopping 0.05 s short of the first change keeps the later samples, at 0.95, 1.45, 1.95
        // and 2.45 s, clear of the changes at 0.5, 1, 1.5 and 2 s.
        w.Host.RunFor(0.45f);
        Assert.Equal("start", ui.loadingText.Text);
        for (int i = 0; i < 4; i++)
        {
            w.Host.RunFor(0.5f);
            seen.Add(ui.loadingText.Text);
        }

        Assert.Equal(["Loading..", "Loading...", "Loading.", "Loading.."], seen);
        // Four changes take x from 0 through 1, 2 and 0 to 1, so it wraps after three steps.
        Assert.Equal(1, ui.x);
    }

    [Fact]
    public void DisablingStopsTheTextAndEnablingStartsOverFromTheFirstStep()
    {
        using var w = new CoreWorld();
        var ui = Make();
        w.Host.RunFor(1.05f);
        Assert.Equal("Loading...", ui.loadingText.Text);

        ui.SceneObject.SetActive(false);
        w.Host.RunFor(2f);
        Assert.Equal("Loading...", ui.loadingText.Text);

        ui.SceneObject.SetActive(true);
        Assert.Equal(0, ui.x);
        w.Host.RunFor(0.45f);
        // Enabling resets x but not the label, so the old text stays until the first half second
        // has passed.
        Assert.Equal("Loading...", ui.loadingText.Text);
        w.Host.RunFor(0.1f);
        Assert.Equal("Loading..", ui.loadingText.Text);
    }
}
