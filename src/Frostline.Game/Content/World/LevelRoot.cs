using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// On the root of every built level: which layout it is and its track spline. The newest level
/// of a world is kept so the chapter scenery can grow around whichever level was built last.
/// </summary>
public sealed class LevelRoot : Behaviour
{
    private static readonly WorldLocal<LevelRoot?> latest = new(() => null);

    public LevelLayout layout = null!;
    public Spline spline = null!;

    /// <summary>The most recently built level of the current world that still exists, if any.</summary>
    public static LevelRoot? Latest
    {
        get
        {
            var l = latest.Value;
            return l != null && !l.IsDestroyed ? l : null;
        }
    }

    protected override void Awake()
    {
        latest.Value = this;
        // The out-of-bounds floor is a trigger lying along the riding surface's meshes; the two
        // never need to meet, and a mesh-against-mesh test every physics step would be costly.
        SceneObject.World.Physics.IgnoreLayerCollision(GameLayers.Track, GameLayers.Ground);
        // The catch-all boxes reach under the valley meshes' bounds; out-of-bounds pieces never act
        // on each other.
        SceneObject.World.Physics.IgnoreLayerCollision(GameLayers.Ground, GameLayers.Ground);
    }
}
