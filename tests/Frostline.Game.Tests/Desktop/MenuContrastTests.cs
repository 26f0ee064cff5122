using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Desktop;

public class MenuContrastTests
{
    private static double Luminance(Color c)
    {
        static double Lin(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Theory]
    [InlineData("PausedOverlay")]
    [InlineData("QuitDialog")]
    public void Every_caption_reads_at_4_5_to_1_on_its_button(string which)
    {
        using var w = new Ui.UiWorld();
        var template = which == "PausedOverlay" ? PausedOverlayTemplate.Create() : QuitDialogTemplate.Create();
        var root = Template.Instantiate(template);
        var buttons = root.GetComponentsInChildren<Button>();
        Assert.True(buttons.Count >= 2);
        foreach (var b in buttons)
        {
            var face = (Image)b.TargetGraphic!;
            var caption = b.SceneObject.GetComponentsInChildren<Label>().Single(l => l.SceneObject.Name == "Caption");
            double ratio = Contrast(caption.Color, face.Color);
            Assert.True(ratio >= 4.5, $"{b.SceneObject.Name}: {ratio:0.00}:1");
        }
    }
}
