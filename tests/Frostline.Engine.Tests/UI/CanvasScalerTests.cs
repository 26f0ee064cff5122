/*
 * Checks the scale factor of a canvas designed for 1080×1920, first as a pure calculation and then
 * through a live canvas. The theory feeds window sizes and match modes to the calculation alone.
 * The second test sets the mode on a real scaler and reads back the canvas size and the screen
 * rectangle of a stretched child, so it also covers the path from scaler to layout.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// For a 1920×1080 window the width ratio is 1.7778 and the height ratio 0.5625. Match 0 takes
    /// the first and 1 the second, while 0.5 gives their geometric mean, √(1.7778 × 0.5625) = 1.
    /// Expand takes the smaller ratio and Shrink the larger.
    /// </summary>
    [Theory]
    [InlineData(540, 960, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 0.5f)]
    [InlineData(1080, 1920, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f)]
    [InlineData(720, 1280, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 0.6667f)]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f)]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 0f, 1.7778f)]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.5625f)]
    [InlineData(1920, 1080, ScreenMatchMode.Expand, 0.5f, 0.5625f)]
    [InlineData(1920, 1080, ScreenMatchMode.Shrink, 0.5f, 1.7778f)]
    public void ScaleFactorFitsTheReferenceIntoTheWindow(int width, int height, ScreenMatchMode mode, float match, float expected) =>
        Assert.Equal(expected, CanvasScaler.ComputeScaleFactor(new Vector2(width, height), new Vector2(1080f, 1920f), mode, match), 3);

    [Fact]
    public void AnExpandingCanvasInALandscapeWindowShowsTheWholeReference()
    {
        var ui = new UIScene(1920, 1080);
        ui.Canvas.SceneObject.GetComponent<CanvasScaler>()!.MatchMode = ScreenMatchMode.Expand;

        var size = ui.Canvas.RectTransform.Rect.Size;

        // The height fits exactly, 1080 / 0.5625 = 1920 units, and the width grows to about 3413
        // units instead of cropping the reference.
        Assert.Equal(1920f, size.Y, 2);
        Assert.Equal(1920f / 0.5625f, size.X, 1);
        var full = UIFactory.Stretched(ui.Root, "Full");
        var screen = full.GetScreenRect();
        Assert.Equal(0f, screen.X, 2);
        Assert.Equal(0f, screen.Y, 2);
        Assert.Equal(1920f, screen.Width, 2);
        Assert.Equal(1080f, screen.Height, 2);
    }
}
