using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>One raceable track: its place in the level list (shipped first, then the player's own), its layout and its key.</summary>
public sealed record Track(int Index, LevelLayout Layout, string Key, bool Shipped)
{
    public const int ShippedCount = 10;

    public string Name => Layout.Name;

    /// <summary>"3" for the third track, counted from 1 as the command line and the screens count.</summary>
    public int Number => Index + 1;
}
