using Frostline.Engine;

namespace Frostline.Game;

/// <summary>What a race started from: the level and its content, the rider's look, the random and clock state.</summary>
public sealed record ReplayHeader
{
    public string GameVersion { get; init; } = "";
    public int Level { get; init; }
    public string LevelName { get; init; } = "";
    public ulong LevelHash { get; init; }
    public int CharacterSkin { get; init; }
    public int HairSkin { get; init; }
    public int BoardSkin { get; init; }
    public bool SpecialRider { get; init; }
    public string PlayerName { get; init; } = "";
    public int WorldSeed { get; init; }
    /// <summary>The random source as the level began to build (its pads are placed at random).</summary>
    public int[] BuildRandom { get; init; } = [];
    /// <summary>The random source as the race started.</summary>
    public int[] RaceRandom { get; init; } = [];
    public ClockState Clock { get; init; }
    public int ScreenWidth { get; init; }
    public int ScreenHeight { get; init; }
    /// <summary>What kind of race it was; a time trial is ridden without rivals.</summary>
    public RaceMode Mode { get; init; }
}
