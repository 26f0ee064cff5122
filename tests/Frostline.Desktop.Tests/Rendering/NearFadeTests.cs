/*
 * Checks how much of an object near the camera is kept, from 0 for gone to 1 for whole. Scene
 * builds a headless world with the camera at the origin and, if asked, a player 14 m ahead that
 * the fade finds through the world's GameView. With a player the limits scale with that distance;
 * without one the fade's own Hidden and Full apply.
 */
using System.Numerics;
using Frostline.Desktop.Rendering;
using Frostline.Engine;

namespace Frostline.Desktop.Tests.Rendering;

public class NearFadeTests
{
    // The chase camera sits at the origin; the player is framed 14 m ahead.
    static (NearFade Fade, SceneObject Player) Scene(bool withPlayer = true)
    {
        var host = new HeadlessHost();
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(0f, 0f, 14f);
        // Set before NearFade.For, so the fade is built from a world that already has its subject.
        if (withPlayer) host.World.Platform.GameView = new ShownPlayer(player.Transform);
        return (NearFade.For(host.World, Vector3.Zero), player);
    }

    sealed class ShownPlayer(Transform player) : IGameView
    {
        public Transform? Subject => player;
        public bool IsInteractive => true;
    }

    [Theory]
    [InlineData(2f, 0f)]      // right under the lens
    [InlineData(5.6f, 0f)]    // 40 % of the player's distance: gone
    [InlineData(9.8f, 1f)]    // 70 %: whole
    [InlineData(13.5f, 1f)]   // riding beside the player
    public void SmallThingsFadeByTheirShareOfThePlayersDistance(float distance, float keep)
    {
        var (fade, _) = Scene();
        var rival = new SceneObject("Rival");
        Assert.Equal(keep, fade.Keep(distance, rival.Transform), 3);
    }

    [Fact]
    public void HalfwayIsHalfDrawnAndThePlayerIsAlwaysWhole()
    {
        var (fade, player) = Scene();
        // 7.7 m lies midway between 5.6 m (40 % of 14) and 9.8 m (70 %), so the fade is linear
        // there.
        Assert.Equal(0.5f, fade.Keep(7.7f), 3);
        var board = new SceneObject("Board");
        // At 2 m an unrelated object gets 0, so the 1 expected below comes from the parent link to
        // the player.
        board.Transform.SetParent(player.Transform);
        Assert.Equal(1f, fade.Keep(2f, board.Transform));
        Assert.Equal(1f, fade.Keep(2f, player.Transform));
    }

    [Fact]
    public void WithoutAPlayerAFixedRangeNearTheLensApplies()
    {
        var (fade, _) = Scene(withPlayer: false);
        Assert.Equal(0f, fade.Keep(fade.Hidden));
        Assert.Equal(1f, fade.Keep(fade.Full));
        Assert.True(fade.Full < 8f, $"full at {fade.Full} m would fade riders the camera frames");
    }
}
