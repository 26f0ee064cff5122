using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

/// <summary>
/// A landscape window as the desktop host reports it: the 540×960 portrait view in the middle and
/// the margins beside it. The race HUD reaches the window's corners; everything else stays centred.
/// </summary>
public class LandscapeLayoutTests
{
    private static Rect ScreenRectOf(string name) =>
        SceneObject.FindAll<RectTransform>().First(r => r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy).GetScreenRect();

    [Theory]
    [InlineData(0f, 0f)]        // portrait: the HUD sits where it always did
    [InlineData(442f, 442f)]    // 1280×720's share, scaled to this view
    [InlineData(600f, 250f)]    // a window moved off-centre still has its HUD at the window's edges
    public void The_race_hud_is_anchored_to_the_window_and_the_column_stays_centred(float left, float right)
    {
        using var run = new GameRun().ToMainScreen();
        var margins = WindowMargins.Of(run.World);
        margins.Left = left;
        margins.Right = right;
        var play = ScreenRectOf("PlayButton");
        run.Press("PlayButton");
        run.WaitForScreen<PlayScreen>();
        run.Run(1f);

        float width = run.ScreenSize.X, height = run.ScreenSize.Y;
        var kills = ScreenRectOf("Kills");
        float scale = width / 1080f;
        // The pill's 40-unit inset from the window's left edge, and its top 60 units under the window's top.
        Assert.Equal(-left + 40f * scale, kills.X, 1);
        Assert.Equal(height - 60f * scale, kills.YMax, 1);
        var bar = ScreenRectOf("ProgressBar");
        Assert.Equal((width + right - left) / 2f, bar.Center.X, 1);
        Assert.Equal(width / 2f, play.Center.X, 1);
    }
}
