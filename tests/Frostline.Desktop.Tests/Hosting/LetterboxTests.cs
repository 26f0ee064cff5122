/*
 * Checks the arithmetic that centres a 9:16 view in a window and converts points between window
 * pixels, where y grows downwards, and view pixels, where y grows upwards.
 */
using System.Numerics;
using Frostline.Desktop.Hosting;

namespace Frostline.Desktop.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]   // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall window: bars top and bottom
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void ViewIsCentredNineBySixteen(int ww, int wh, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(ww, wh));

    [Fact]
    public void WindowPointsMapToViewPixelsWithYUp()
    {
        // The height decides here: 960 * 9 / 16 = 540, and the spare 460 pixels split into two
        // bars of 230. An x of 100 therefore falls in the left bar.
        var lb = Letterbox.Fit(1000, 960); // view at x 230..770
        Assert.Equal(new Vector2(0, 960), lb.WindowToView(new Vector2(230, 0)));
        Assert.Equal(new Vector2(540, 0), lb.WindowToView(new Vector2(770, 960)));
        Assert.Equal(new Vector2(100, 700), lb.WindowToView(lb.ViewToWindow(new Vector2(100, 700))));
        Assert.False(lb.Contains(new Vector2(100, 500)));
        Assert.True(lb.Contains(new Vector2(500, 500)));
    }
}
