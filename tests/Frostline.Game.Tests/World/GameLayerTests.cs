using Frostline.Engine;

namespace Frostline.Game.Tests.WorldContent;

public class GameLayerTests
{
    // Whoever asks the engine by name, a level file's reader or a tool, must meet the game's layers.
    [Theory]
    [InlineData("Track", 8)]
    [InlineData("Ground", 9)]
    [InlineData("Player", 10)]
    [InlineData("Enemy", 11)]
    public void The_engine_knows_the_games_layers_by_name(string name, int layer)
    {
        GameLayers.Register();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(name, LayerMask.LayerToName(layer));
    }
}
