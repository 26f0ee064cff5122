/*
 * Paints each icon on a fresh square canvas in layers from back to front, since later shapes cover
 * earlier ones. Hair picks its shapes by the style's name in two passes, one before the head and
 * face and one after, while Board stacks its shapes in one fixed order. Positions are fractions of
 * the canvas with Y growing downward, so a smaller Y is higher up.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Shop icons painted in code: a face wearing each hair variant, and each board.</summary>
public static class SkinIcons
{
    private const int Size = 96;
    private static readonly Color Skin = Color.FromHex("#F2C29B");
    private static readonly Color Ink = Color.FromHex("#1B1B24");

    public static Sprite Hair(int id)
    {
        // The id is the index into HairStyles.All, so reordering that list changes which icon an
        // id gets.
        var style = HairStyles.All[id];
        var c = new PixelCanvas(Size, Size);
        var hair = style.Color;
        var head = new Vector2(0.5f, 0.56f);
        const float r = 0.27f;
        // What sits behind the head goes first.
        switch (style.Name)
        {
            case "Ponytail":
                c.Ellipse(new(0.78f, 0.62f), new(0.1f, 0.2f), hair);
                break;
            case "Afro":
                c.Circle(new(0.5f, 0.46f), 0.38f, hair);
                break;
            case "Buns":
                c.Circle(new(0.27f, 0.27f), 0.12f, hair);
                c.Circle(new(0.73f, 0.27f), 0.12f, hair);
                break;
        }
        c.Circle(head, r, Skin);
        Face(c, head);
        switch (style.Name)
        {
            case "Spiky":
                Cap(c, head, r, hair);
                for (int i = 0; i < 5; i++)
                {
                    float x = 0.3f + i * 0.1f;
                    // Odd spikes peak at 0.10 and even ones at 0.14. Bases are 0.14 wide but only
                    // 0.1 apart, so neighbours overlap without gaps.
                    c.Triangle(new(x - 0.07f, 0.36f), new(x, 0.14f - (i % 2) * 0.04f), new(x + 0.07f, 0.36f), hair);
                }
                break;
            case "Ponytail":
                Cap(c, head, r, hair);
                // The hair tie goes over both the cap and the tail, whose inner part the head has
                // already covered.
                c.RoundRect(new(0.72f, 0.4f), new(0.8f, 0.46f), 0.02f, Color.FromHex("#FF5FA2"));
                break;
            case "Beanie":
                // The dome tops out at 0.56 - 0.29 = 0.27, just where the pompom's lower edge
                // lies; the white band hides the straight cut at 0.44.
                c.Paint(new(0.2f, 0.18f), new(0.8f, 0.44f), hair, p => p.Y <= 0.44f && Vector2.DistanceSquared(p, head) <= (r + 0.02f) * (r + 0.02f));
                c.RoundRect(new(0.2f, 0.38f), new(0.8f, 0.46f), 0.03f, Color.White);
                c.Circle(new(0.5f, 0.2f), 0.07f, Color.White);
                break;
            case "Mohawk":
                c.RoundRect(new(0.45f, 0.1f), new(0.55f, 0.4f), 0.04f, hair);
                break;
            case "Afro":
                // Repeats the upper part of the circle behind the head, now over the forehead.
                // Centre and radius must match the first pass, or the outline shows a step.
                c.Paint(new(0.1f, 0.08f), new(0.9f, 0.42f), hair, p => p.Y <= 0.42f && Vector2.DistanceSquared(p, new(0.5f, 0.46f)) <= 0.38f * 0.38f);
                break;
            // Also reached by Buns, whose first pass drew only the two buns.
            default:
                Cap(c, head, r, hair);
                break;
        }
        return c.ToSprite("Hair" + style.Name);
    }

    public static Sprite Board(string name, Color paint)
    {
        var c = new PixelCanvas(Size, Size);
        var dark = new Color(paint.R * 0.6f, paint.G * 0.6f, paint.B * 0.6f);
        // The board stands upright, a little tilted, with a shadow and a white stripe.
        c.Ellipse(new(0.5f, 0.9f), new(0.3f, 0.05f), new Color(0, 0, 0, 0.18f));
        // Each corner radius is half the width, so the ends are half circles; the paint laid 0.02
        // further in leaves a dark rim.
        c.RoundRect(new(0.34f, 0.08f), new(0.66f, 0.88f), 0.16f, dark);
        c.RoundRect(new(0.36f, 0.1f), new(0.64f, 0.86f), 0.14f, paint);
        c.RoundRect(new(0.47f, 0.2f), new(0.53f, 0.76f), 0.03f, new Color(1, 1, 1, 0.9f));
        c.Circle(new(0.5f, 0.36f), 0.045f, dark);
        c.Circle(new(0.5f, 0.62f), 0.045f, dark);
        return c.ToSprite(name);
    }

    /// <summary>
    /// Hair over the top of the head, cut straight at 0.45. The circle is 0.02 larger and 0.02
    /// higher than the head, so it stands 0.04 proud at the crown. The box and the cut are fixed
    /// and do not follow the head.
    /// </summary>
    private static void Cap(PixelCanvas c, Vector2 head, float r, Color hair) =>
        c.Paint(new(0.2f, 0.2f), new(0.8f, 0.45f), hair, p => p.Y <= 0.45f && Vector2.DistanceSquared(p, head - new Vector2(0, 0.02f)) <= (r + 0.02f) * (r + 0.02f));

    /// <summary>
    /// The eyes start at 0.55 for the head used here, below the cap's cut, so hair drawn later
    /// leaves them visible.
    /// </summary>
    private static void Face(PixelCanvas c, Vector2 head)
    {
        c.Circle(head + new Vector2(-0.09f, 0.02f), 0.03f, Ink);
        c.Circle(head + new Vector2(0.09f, 0.02f), 0.03f, Ink);
        c.Ellipse(head + new Vector2(0, 0.12f), new(0.06f, 0.02f), Color.FromHex("#B0323C"));
        c.Circle(head + new Vector2(-0.16f, 0.1f), 0.035f, Color.FromHex("#FF8FA0"));
        c.Circle(head + new Vector2(0.16f, 0.1f), 0.035f, Color.FromHex("#FF8FA0"));
    }
}
