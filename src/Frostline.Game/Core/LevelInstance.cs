using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The level templates; the race controller builds entry Level mod 10.</summary>
public class LevelInstance
{
    public List<Template> listLevel = new();
}
