using Frostline.Desktop.Hosting;

namespace Frostline.Desktop.Tests.Hosting;

public class WindowPlacementTests
{
    [Theory]
    [InlineData(1366, 768, 389, 691)]    // the laptop screen a 960-pixel window did not fit
    [InlineData(1920, 1080, 547, 972)]
    [InlineData(2560, 1440, 729, 1296)]
    [InlineData(600, 1600, 540, 960)]    // a narrow screen: the width decides, still 9:16
    public void The_first_window_is_portrait_and_leaves_a_tenth_of_the_screen(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowPlacement.FirstSize(mw, mh));
        Assert.True(h <= mh * 0.9 && w <= mw * 0.9);
    }

    [Fact]
    public void A_remembered_size_bigger_than_the_monitor_is_cut_to_it()
    {
        Assert.Equal((1366, 768), WindowPlacement.Clamp(4000, 3000, 1366, 768));
        Assert.Equal((540, 960), WindowPlacement.Clamp(540, 960, 1920, 1080));
    }

    static readonly WindowPlacement.Area[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(2500, 500, true)]       // on the second monitor
    [InlineData(1900, 10, true)]        // straddling both
    [InlineData(-2000, 100, false)]     // a monitor that has gone
    [InlineData(5000, 100, false)]
    [InlineData(100, 1070, false)]      // only a sliver of the title bar left on screen
    [InlineData(100, -200, false)]      // title bar above the top
    public void A_remembered_position_counts_only_when_its_title_bar_is_on_a_monitor(int x, int y, bool on) =>
        Assert.Equal(on, WindowPlacement.OnSomeMonitor(x, y, 540, TwoMonitors));

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--window", "540x960" }, false)]
    [InlineData(new[] { "--window=1280x720" }, false)]
    [InlineData(new[] { "--autoplay", "--seed", "3" }, true)]
    public void Any_window_option_wins_over_the_remembered_size(string[] args, bool fromPreferences) =>
        Assert.Equal(fromPreferences, CommandLine.Parse(args).Options!.WindowFromPreferences);

    [Theory]
    [InlineData(1280, 720, 0, 1280)]     // landscape: the scene takes the whole window
    [InlineData(540, 960, 0, 540)]       // portrait: exactly the view
    [InlineData(540, 1200, 0, 540)]      // taller than the view: bars above and below stay
    public void The_scene_fills_a_wide_window_and_only_a_wide_one(int w, int h, int x, int width)
    {
        var view = Letterbox.Fit(w, h);
        var stage = view.Stage(w, h);
        Assert.Equal((x, width), (stage.X, stage.Width));
        Assert.Equal(h > w * 16 / 9 ? view.Height : h, stage.Height);
    }
}
