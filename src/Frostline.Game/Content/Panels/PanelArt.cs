using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Pictures the panels use, drawn in code once and shared.</summary>
public static class PanelArt
{
    public static readonly Sprite Coin = Sprite.Shape("Coin", SpriteKind.Coin);
    public static readonly Sprite Circle = Sprite.Shape("Circle", SpriteKind.Circle);
    public static readonly Sprite Gear = Sprite.Icon("gear");
    public static readonly Sprite Close = Sprite.Icon("close");
    public static readonly Sprite Crown = Sprite.Icon("crown");
    public static readonly Sprite Star = Sprite.Icon("star");
    public static readonly Sprite Retry = Sprite.Icon("retry");
    public static readonly Sprite PlayArrow = Sprite.Icon("play");
    public static readonly Sprite Plus = Sprite.Icon("plus");

    private static readonly Lazy<Sprite> switchOn = new(() => Switch(true));
    private static readonly Lazy<Sprite> switchOff = new(() => Switch(false));
    private static readonly Lazy<Sprite> stepLit = new(() => Step(true));
    private static readonly Lazy<Sprite> stepDark = new(() => Step(false));

    /// <summary>A sliding switch, knob to the right on a green track or to the left on a grey one.</summary>
    public static Sprite SwitchOn => switchOn.Value;
    public static Sprite SwitchOff => switchOff.Value;

    /// <summary>A reached and an unreached step of the chapter bar.</summary>
    public static Sprite StepLit => stepLit.Value;
    public static Sprite StepDark => stepDark.Value;

    private static Sprite Switch(bool on)
    {
        // Square canvas, the switch in its middle band, so round stays round.
        var c = new PixelCanvas(128, 128);
        c.RoundRect(new(0.02f, 0.26f), new(0.98f, 0.74f), 0.24f, Palette.Outline);
        c.RoundRect(new(0.05f, 0.29f), new(0.95f, 0.71f), 0.21f, on ? Palette.Go : Color.FromHex("#9AA6B8"));
        c.Circle(new(on ? 0.74f : 0.26f, 0.5f), 0.17f, Color.White);
        return c.ToSprite(on ? "SwitchOn" : "SwitchOff");
    }

    private static Sprite Step(bool lit)
    {
        var c = new PixelCanvas(96, 96);
        c.RoundRect(new(0.02f, 0.3f), new(0.98f, 0.7f), 0.14f, Palette.Outline);
        c.RoundRect(new(0.06f, 0.34f), new(0.94f, 0.66f), 0.11f, lit ? Palette.Gold : Color.FromHex("#5B6A85"));
        if (lit) c.RoundRect(new(0.12f, 0.38f), new(0.88f, 0.47f), 0.04f, Color.FromHex("#FFE8A0"));
        return c.ToSprite(lit ? "StepLit" : "StepDark");
    }
}
