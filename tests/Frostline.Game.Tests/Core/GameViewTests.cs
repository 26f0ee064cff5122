/*
 * Brings a whole game up to its main screen and checks that the host's view becomes interactive
 * there, with a subject that follows whether the rider is active.
 */
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Core;

public class GameViewTests
{
    [Fact]
    public void The_host_hears_when_the_main_screen_is_ready_and_where_the_rider_is()
    {
        using var run = new GameRun();
        var view = run.World.Platform.GameView;
        Assert.False(view.IsInteractive);

        run.ToMainScreen();

        Assert.True(view.IsInteractive);
        Assert.Same(run.Rider.Transform, view.Subject);
        run.Rider.SceneObject.SetActive(false);
        Assert.Null(view.Subject);
    }
}
