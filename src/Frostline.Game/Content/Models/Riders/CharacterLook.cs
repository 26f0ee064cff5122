using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Which body a character model is built with.</summary>
public enum RiderBody
{
    Human,
    Robot,
    Penguin,
    Yeti,
    Brute,
}

/// <summary>The colours and body kind of one character model.</summary>
public sealed record CharacterLook(
    string Name, RiderBody Body,
    Color Jacket, Color Accent, Color Pants, Color Boots, Color Skin, Color Mittens)
{
    /// <summary>The catalog characters by id, from the skin catalog file: the first three have hair.</summary>
    public static CharacterLook[] Catalog => ShippedContent.Current.Skins.Characters;

    /// <summary>The special character a rewarded advertisement unlocks for one race.</summary>
    public static CharacterLook Special => ShippedContent.Current.Skins.Special;
}
