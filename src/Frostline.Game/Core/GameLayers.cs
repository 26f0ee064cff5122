using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The physics layers the game puts its objects on, named for the engine: the riding surface the
/// riders' ground probes look at, the out-of-bounds floor, the player's rider and the rivals.
/// </summary>
public static class GameLayers
{
    /// <summary>The riding surface.</summary>
    public static readonly int Track;
    /// <summary>The floor beside and below the track: touching it loses the race.</summary>
    public static readonly int Ground;
    /// <summary>The player's rider.</summary>
    public static readonly int Player;
    /// <summary>A rival.</summary>
    public static readonly int Enemy;

    static GameLayers()
    {
        Track = Named(8, "Track");
        Ground = Named(9, "Ground");
        Player = Named(10, "Player");
        Enemy = Named(11, "Enemy");
    }

    private static int Named(int layer, string name)
    {
        LayerMask.Register(layer, name);
        return layer;
    }

    /// <summary>Names the game's layers, if that has not happened yet (any use of a layer above does it too).</summary>
    public static void Register() => RuntimeHelpers.RunClassConstructor(typeof(GameLayers).TypeHandle);

    // Whatever first touches the game, a host, a tool or a test, finds the layers named, even one
    // that asks the engine for "Track" by name before it has used any of them here.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's layer names must be known to the engine before anything asks for them by name.")]
    internal static void RegisterOnLoad() => Register();
}
