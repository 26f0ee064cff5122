using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The panels' colours: bright, friendly, with a dark navy outline on white text. Button faces are
/// deep enough that their white captions keep a 4.5:1 contrast even without the outline.
/// </summary>
public static class Palette
{
    public static readonly Color Outline = Color.FromHex("#1A2640");
    public static readonly Color Dim = new(0.04f, 0.07f, 0.15f, 0.62f);
    public static readonly Color Card = Color.FromHex("#F4F9FF");
    public static readonly Color CardHeader = Color.FromHex("#3A8DFF");
    public static readonly Color Ink = Color.FromHex("#24324F");
    public static readonly Color Pill = new(0.08f, 0.13f, 0.26f, 0.55f);
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Play = Color.FromHex("#C2410C");
    public static readonly Color Go = Color.FromHex("#15803D");
    public static readonly Color Shop = Color.FromHex("#1D5FD8");
    public static readonly Color Special = Color.FromHex("#7E22CE");
    public static readonly Color Ad = Color.FromHex("#BE123C");
    public static readonly Color Silver = Color.FromHex("#C9D3E0");
    public static readonly Color Bronze = Color.FromHex("#E0955A");
    public static readonly Color Row = Color.FromHex("#DDEBFA");
    public static readonly Color PlayerRow = Color.FromHex("#FFE9A6");
    public static readonly Color Snow = Color.FromHex("#CFE9FF");

    /// <summary>The darker lip under a button face.</summary>
    public static Color Shade(Color c) => new(c.R * 0.68f, c.G * 0.68f, c.B * 0.72f, c.A);
}
