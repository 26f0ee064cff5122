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
    /// <summary>The six catalog characters by id: three with hair, then three costumes without.</summary>
    public static readonly CharacterLook[] Catalog =
    [
        new("Blaze", RiderBody.Human, Color.FromHex("#E8323C"), Color.FromHex("#FFD23F"), Color.FromHex("#27326B"),
            Color.FromHex("#2B2B33"), Color.FromHex("#F2C29B"), Color.FromHex("#FFD23F")),
        new("Sunny", RiderBody.Human, Color.FromHex("#FF8A1F"), Color.FromHex("#19B5A5"), Color.FromHex("#3B3F8F"),
            Color.FromHex("#33302E"), Color.FromHex("#C98B5E"), Color.FromHex("#19B5A5")),
        new("Violet", RiderBody.Human, Color.FromHex("#8A3FE0"), Color.FromHex("#FF5FA2"), Color.FromHex("#1F6FD6"),
            Color.FromHex("#2A2940"), Color.FromHex("#FFDDBE"), Color.FromHex("#FF5FA2")),
        new("Bolt", RiderBody.Robot, Color.FromHex("#B8C4D0"), Color.FromHex("#2EC5FF"), Color.FromHex("#5A6675"),
            Color.FromHex("#3A4250"), Color.FromHex("#D5DDE6"), Color.FromHex("#FF6B3D")),
        new("Pip", RiderBody.Penguin, Color.FromHex("#22252E"), Color.FromHex("#FFFFFF"), Color.FromHex("#22252E"),
            Color.FromHex("#FF9F1C"), Color.FromHex("#FFFFFF"), Color.FromHex("#22252E")),
        new("Frost", RiderBody.Yeti, Color.FromHex("#EEF4FF"), Color.FromHex("#7FB8FF"), Color.FromHex("#DCE7F7"),
            Color.FromHex("#9DB4D6"), Color.FromHex("#8EC1FF"), Color.FromHex("#DCE7F7")),
    ];

    /// <summary>The special character a rewarded advertisement unlocks for one race.</summary>
    public static readonly CharacterLook Special = new("Grumbo", RiderBody.Brute, Color.FromHex("#6A2FB8"),
        Color.FromHex("#FFC928"), Color.FromHex("#3A1F6B"), Color.FromHex("#2A1B3D"), Color.FromHex("#6CC94A"), Color.FromHex("#4FA33A"));
}
