using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The physics layers the level's colliders sit on; the riders' ground probes look at Track.</summary>
public static class LevelLayers
{
    public static readonly int Track = LayerMask.NameToLayer("Track");
    public static readonly int Ground = LayerMask.NameToLayer("Ground");
}
