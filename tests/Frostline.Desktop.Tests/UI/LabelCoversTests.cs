using Frostline.Desktop.UI;
using Raylib_cs;

namespace Frostline.Desktop.Tests.UI;

public class LabelCoversTests
{
    const float ViewArea = 540f * 960f;
    static readonly Rectangle NameLabel = new(200, 340, 80, 20);

    [Theory]
    [InlineData(180, 330, 200, 40, 1f, true, true)]      // a caption over it
    [InlineData(180, 330, 200, 40, 0.1f, true, false)]   // the caption still fading in
    [InlineData(250, 355, 300, 120, 1f, false, true)]    // a solid field overlapping its corner
    [InlineData(250, 355, 300, 120, 0.3f, false, false)] // a see-through panel
    [InlineData(0, 0, 540, 960, 0.62f, false, false)]    // the shade of a screen is a backdrop
    [InlineData(0, 0, 540, 360, 1f, false, false)]       // so is a panel over more than a third of the view
    [InlineData(290, 340, 100, 20, 1f, true, false)]     // text beside it, not touching
    public void OnlyReadableTextAndSolidPanelsHideALabel(float x, float y, float w, float h, float alpha, bool isText, bool hides)
    {
        var covers = new LabelCovers();
        covers.Add(new Rectangle(x, y, w, h), alpha, isText, ViewArea);
        Assert.Equal(hides, covers.Hides(NameLabel));
    }
}
