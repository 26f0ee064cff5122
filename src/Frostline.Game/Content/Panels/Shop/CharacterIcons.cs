/*
 * Paints one 128-pixel sprite per catalog character from simple shapes in the colours of its
 * CharacterLook. All hands out the list that Paint fills, one call per character. Paint draws the
 * body first, then a head chosen by body kind, with Eyes shared by the kinds that have them.
 * Positions and radii are fractions of the canvas with y growing downwards, and later shapes cover
 * earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// A small picture of each catalog character for the clothes buttons, painted from the model's
/// own colours: head and jacket, with a beanie, a visor, a beak or fur by body kind.
/// </summary>
internal static class CharacterIcons
{
    private const int Size = 128;
    private static readonly Color Ink = Color.FromHex("#1B1B24");
    /// <summary>
    /// Select keeps the catalog order, so picture i belongs to character i. Sorting or filtering
    /// here would put wrong pictures on the buttons.
    /// </summary>
    private static readonly PerContent<Sprite[]> icons = new(content => content.Skins.Characters.Select(Paint).ToArray());

    /// <summary>The pictures by character id.</summary>
    public static IReadOnlyList<Sprite> All => icons.Value;

    /// <summary>
    /// The outlined heads reach down to 0.36 + 0.23 = 0.59, past the jacket's top at 0.56, so the
    /// head has to come after the body to hide the collar.
    /// </summary>
    private static Sprite Paint(CharacterLook look)
    {
        var c = new PixelCanvas(Size, Size);
        var head = new Vector2(0.5f, 0.36f);
        // Head radius, about 26 of the 128 pixels. The 0.03 added for outlines is a rim of nearly
        // 4 pixels.
        const float r = 0.2f;

        // Body first: jacket with an accent band and mittens.
        c.RoundRect(new(0.2f, 0.56f), new(0.8f, 1f), 0.14f, Palette.Outline);
        // Inset by 0.03 at the top and sides, which leaves the outline showing there. Both shapes
        // run to the bottom edge, so no line closes the picture below.
        c.RoundRect(new(0.23f, 0.59f), new(0.77f, 1f), 0.12f, look.Jacket);
        c.RoundRect(new(0.23f, 0.72f), new(0.77f, 0.78f), 0.02f, look.Accent);
        c.Circle(new(0.2f, 0.84f), 0.08f, Palette.Outline);
        c.Circle(new(0.8f, 0.84f), 0.08f, Palette.Outline);
        c.Circle(new(0.2f, 0.84f), 0.06f, look.Mittens);
        c.Circle(new(0.8f, 0.84f), 0.06f, look.Mittens);

        switch (look.Body)
        {
            case RiderBody.Robot:
                c.RoundRect(head - new Vector2(r + 0.03f), head + new Vector2(r + 0.03f), 0.08f, Palette.Outline);
                c.RoundRect(head - new Vector2(r), head + new Vector2(r), 0.06f, look.Skin);
                c.RoundRect(new(0.34f, 0.3f), new(0.66f, 0.4f), 0.04f, look.Accent);
                // The aerial starts at the top of the face, 0.36 - 0.2 = 0.16, and crosses the
                // outline, so no gap shows.
                c.Line(new(0.5f, 0.16f), new(0.5f, 0.06f), 0.025f, Palette.Outline);
                c.Circle(new(0.5f, 0.06f), 0.035f, look.Mittens);
                break;
            case RiderBody.Penguin:
                c.Circle(head, r + 0.03f, Palette.Outline);
                c.Circle(head, r, look.Jacket);
                c.Ellipse(head + new Vector2(0f, 0.04f), new(0.14f, 0.12f), look.Accent);
                // The belly is in the accent colour too and is painted over the jacket's band.
                c.Ellipse(new(0.5f, 0.82f), new(0.18f, 0.16f), look.Accent);
                Eyes(c, head);
                c.Triangle(head + new Vector2(-0.05f, 0.06f), head + new Vector2(0.05f, 0.06f), head + new Vector2(0f, 0.13f), look.Boots);
                break;
            case RiderBody.Yeti:
                // Fur tufts go under the head in the same colour, so only their outer parts break
                // its round edge. The top one reaches 0.36 - 0.2 - 0.09 = 0.07.
                foreach (var (dx, dy) in new[] { (-0.17f, -0.1f), (0.17f, -0.1f), (0f, -0.2f), (-0.2f, 0.06f), (0.2f, 0.06f) })
                    c.Circle(head + new Vector2(dx, dy), 0.09f, look.Jacket);
                c.Circle(head, r, look.Jacket);
                c.Ellipse(head + new Vector2(0f, 0.04f), new(0.13f, 0.11f), look.Skin);
                Eyes(c, head);
                break;
            default:
                c.Circle(head, r + 0.03f, Palette.Outline);
                c.Circle(head, r, look.Skin);
                Eyes(c, head);
                // A beanie in the accent colour tells the haired riders apart at a glance.
                c.Paint(head - new Vector2(r + 0.03f), head + new Vector2(r + 0.03f, 0f), look.Accent,
                    p => p.Y <= head.Y - 0.04f && Vector2.DistanceSquared(p, head) <= (r + 0.03f) * (r + 0.03f));
                // The brim spans 0.27 to 0.33 and hides the straight cut of the cap at 0.32. The
                // bobble sits at 0.13, the cap's highest point (0.36 - 0.23).
                c.RoundRect(new(0.27f, 0.27f), new(0.73f, 0.33f), 0.03f, look.Jacket);
                c.Circle(new(0.5f, 0.13f), 0.05f, look.Jacket);
                break;
        }
        return c.ToSprite("ShopCharacter" + look.Name);
    }

    /// <summary>
    /// Call it after the face is filled, or the fill covers the eyes.
    /// </summary>
    private static void Eyes(PixelCanvas c, Vector2 head)
    {
        c.Circle(head + new Vector2(-0.07f, 0.02f), 0.025f, Ink);
        c.Circle(head + new Vector2(0.07f, 0.02f), 0.025f, Ink);
    }
}
