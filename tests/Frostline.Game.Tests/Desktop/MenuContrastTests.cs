/*
 * Builds the pause card and the quit dialog from their templates and compares each button's
 * caption colour with the colour of its face, using the contrast formula and minimum of
 * ButtonContrastTests.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.ContentChecks;

namespace Frostline.Game.Tests.Desktop;

public class MenuContrastTests
{
    [Theory]
    [InlineData("PausedOverlay")]
    [InlineData("QuitDialog")]
    public void Every_caption_reads_at_4_5_to_1_on_its_button(string which)
    {
        using var w = new Ui.UiWorld();
        var template = which == "PausedOverlay" ? PausedOverlayTemplate.Create() : QuitDialogTemplate.Create();
        var root = Template.Instantiate(template);
        var buttons = root.GetComponentsInChildren<Button>();
        // Without this, a template with no buttons would pass, as the loop would check nothing.
        Assert.True(buttons.Count >= 2);
        foreach (var b in buttons)
        {
            var face = (Image)b.TargetGraphic!;
            var caption = b.SceneObject.GetComponentsInChildren<Label>().Single(l => l.SceneObject.Name == "Caption");
            double ratio = ButtonContrastTests.Contrast(caption.Color, face.Color);
            Assert.True(ratio >= ButtonContrastTests.Minimum, $"{b.SceneObject.Name}: {ratio:0.00}:1");
        }
    }
}
