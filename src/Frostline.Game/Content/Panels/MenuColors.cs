using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Deeper button faces for the pause and quit cards: white captions on them read at better than
/// 4.5:1 even without their outline, since these are read in a hurry, often from the sofa.
/// </summary>
public static class MenuColors
{
    public static readonly Color Resume = Color.FromHex("#1B6E30");
    public static readonly Color Action = Color.FromHex("#2563C9");
    public static readonly Color Leave = Color.FromHex("#B3264A");
    public static readonly Color Neutral = Color.FromHex("#4A5468");
    public static readonly Color Caption = Color.White;
}
