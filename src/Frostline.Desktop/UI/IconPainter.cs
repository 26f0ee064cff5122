/*
 * Paints small symbols and a coin straight from raylib shapes, keeping nothing between calls. Draw
 * folds the name, picks one case and places its parts as fractions of half the rectangle's shorter
 * side, measured from the centre, so an icon keeps its proportions in a rectangle of any shape.
 * The simple icons are written out in their cases, while the star and crown have helpers that
 * build them from triangles. Coin is separate and stacks tinted circles. Coordinates are window
 * pixels with y down, so a negative y offset means up.
 */
using System.Numerics;
using Raylib_cs;

namespace Frostline.Desktop.UI;

/// <summary>
/// Icons drawn from shapes, so the UI needs no icon art: arrows, play / pause, close, check, plus,
/// minus, star, crown, lock, gear, home, sound, restart. An unknown name draws a ring.
/// </summary>
static class IconPainter
{
    public static void Draw(string name, Rectangle r, Color c)
    {
        // The shorter side sets the size: a 40 by 20 rectangle gives s = 20 and h = 10, centred
        // with bare space left and right.
        float s = MathF.Min(r.Width, r.Height);
        var m = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float h = s / 2;
        // The stroke is 12% of the size, 2.4 px at s = 20. Below s = 12.5 the 1.5 px floor takes
        // over, so lines do not thin out on small icons.
        float line = MathF.Max(1.5f, s * 0.12f);
        // Case and underscores are folded before matching, so "Arrow_Left" finds "arrow-left".
        // Spaces are kept, so "arrow left" ends in the default ring. A new case label must be
        // lower case with hyphens, or it can't match.
        switch (name.ToLowerInvariant().Replace('_', '-'))
        {
            case "left" or "arrow-left" or "back":
                Tri(m + new Vector2(-h * 0.7f, 0), m + new Vector2(h * 0.5f, h * 0.7f), m + new Vector2(h * 0.5f, -h * 0.7f), c);
                break;
            case "right" or "arrow-right" or "play" or "next":
                Tri(m + new Vector2(h * 0.7f, 0), m + new Vector2(-h * 0.5f, -h * 0.7f), m + new Vector2(-h * 0.5f, h * 0.7f), c);
                break;
            case "up" or "arrow-up":
                Tri(m + new Vector2(0, -h * 0.7f), m + new Vector2(h * 0.7f, h * 0.5f), m + new Vector2(-h * 0.7f, h * 0.5f), c);
                break;
            case "down" or "arrow-down":
                Tri(m + new Vector2(0, h * 0.7f), m + new Vector2(-h * 0.7f, -h * 0.5f), m + new Vector2(h * 0.7f, -h * 0.5f), c);
                break;
            case "pause":
                // The bars span -0.55h to -0.17h and 0.17h to 0.55h, which leaves an even gap of
                // 0.34h around the centre.
                Raylib.DrawRectangleRec(new Rectangle(m.X - h * 0.55f, m.Y - h * 0.65f, h * 0.38f, h * 1.3f), c);
                Raylib.DrawRectangleRec(new Rectangle(m.X + h * 0.17f, m.Y - h * 0.65f, h * 0.38f, h * 1.3f), c);
                break;
            case "close" or "x" or "cross":
                Raylib.DrawLineEx(m + new Vector2(-h, -h) * 0.6f, m + new Vector2(h, h) * 0.6f, line, c);
                Raylib.DrawLineEx(m + new Vector2(-h, h) * 0.6f, m + new Vector2(h, -h) * 0.6f, line, c);
                break;
            case "check" or "tick" or "ok":
                // Both strokes share the point (-0.15, 0.45), the low corner of the tick; moving
                // it in one line means moving it in the other.
                Raylib.DrawLineEx(m + new Vector2(-0.6f, 0f) * h, m + new Vector2(-0.15f, 0.45f) * h, line, c);
                Raylib.DrawLineEx(m + new Vector2(-0.15f, 0.45f) * h, m + new Vector2(0.65f, -0.5f) * h, line, c);
                break;
            case "plus" or "add":
                Raylib.DrawLineEx(m - new Vector2(h * 0.6f, 0), m + new Vector2(h * 0.6f, 0), line, c);
                Raylib.DrawLineEx(m - new Vector2(0, h * 0.6f), m + new Vector2(0, h * 0.6f), line, c);
                break;
            case "minus":
                Raylib.DrawLineEx(m - new Vector2(h * 0.6f, 0), m + new Vector2(h * 0.6f, 0), line, c);
                break;
            case "star":
                Star(m, h * 0.9f, h * 0.4f, c);
                break;
            case "crown":
                Crown(m, h, c);
                break;
            case "lock":
                Raylib.DrawRectangleRounded(new Rectangle(m.X - h * 0.6f, m.Y - h * 0.1f, h * 1.2f, h * 0.8f), 0.3f, 6, c);
                // raylib's angles grow clockwise on screen from the right, so 180 to 360 is the
                // upper half: the shackle. Its centre lies on the body's top edge, so the two
                // meet.
                Raylib.DrawRing(m - new Vector2(0, h * 0.1f), h * 0.3f, h * 0.45f, 180, 360, 16, c);
                break;
            case "gear" or "settings":
                Raylib.DrawRing(m, h * 0.35f, h * 0.65f, 0, 360, 24, c);
                for (int i = 0; i < 8; i++)
                {
                    var d = new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4));
                    // Teeth start at 0.55h, inside the ring that ends at 0.65h, so no gap shows
                    // between them.
                    Raylib.DrawLineEx(m + d * h * 0.55f, m + d * h * 0.9f, line * 1.3f, c);
                }
                break;
            case "home":
                // The roof's base at -0.05h lies just below the top of the walls at -0.1h, and
                // this overlap hides the seam.
                Tri(m + new Vector2(0, -h * 0.8f), m + new Vector2(-h * 0.8f, -h * 0.05f), m + new Vector2(h * 0.8f, -h * 0.05f), c);
                Raylib.DrawRectangleRec(new Rectangle(m.X - h * 0.55f, m.Y - h * 0.1f, h * 1.1f, h * 0.8f), c);
                break;
            case "sound" or "music" or "speaker":
                Raylib.DrawRectangleRec(new Rectangle(m.X - h * 0.7f, m.Y - h * 0.25f, h * 0.35f, h * 0.5f), c);
                Tri(m + new Vector2(-h * 0.45f, 0), m + new Vector2(h * 0.1f, h * 0.65f), m + new Vector2(h * 0.1f, -h * 0.65f), c);
                // The sound wave is a 100 degree arc facing right, centred on the wide end of the
                // cone.
                Raylib.DrawRing(m + new Vector2(h * 0.1f, 0), h * 0.45f, h * 0.45f + line * 0.8f, -50, 50, 10, c);
                break;
            case "restart" or "retry" or "replay":
                // The arc runs from 40 to 330 degrees and leaves a 70 degree gap at the right. The
                // triangle below sits there pointing down, which reads as clockwise motion.
                Raylib.DrawRing(m, h * 0.45f, h * 0.45f + line, 40, 330, 24, c);
                Tri(m + new Vector2(h * 0.35f, -h * 0.05f), m + new Vector2(h * 0.95f, -h * 0.05f), m + new Vector2(h * 0.65f, h * 0.4f), c);
                break;
            default:
                Raylib.DrawRing(m, h * 0.5f, h * 0.5f + line, 0, 360, 24, c);
                break;
        }
    }

    /// <summary>A gold coin: darker rim, lighter face, a small shine; the tint multiplies it.</summary>
    public static void Coin(Rectangle r, Color tint)
    {
        var m = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float h = MathF.Min(r.Width, r.Height) / 2;
        // The layers are painted back to front, so their order matters: the face at 0.78h leaves a
        // rim 0.22h wide, and the ring and shine go on top of the face.
        Raylib.DrawCircleV(m, h, Mul(new Color(201, 140, 20, 255), tint));
        Raylib.DrawCircleV(m, h * 0.78f, Mul(new Color(250, 200, 55, 255), tint));
        Raylib.DrawRing(m, h * 0.5f, h * 0.6f, 0, 360, 20, Mul(new Color(226, 165, 30, 255), tint));
        Raylib.DrawCircleV(m + new Vector2(-h * 0.3f, -h * 0.3f), h * 0.14f, Mul(new Color(255, 245, 200, 255), tint));
    }

    /// <summary>
    /// The products are worked out as int and divided before the cast, so they stay within 0 to
    /// 255: 201 * 128 / 255 gives 100. A tint channel of 255 leaves the colour as it is.
    /// </summary>
    static Color Mul(Color a, Color b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    // Culling is off for the UI pass, so the corner order does not matter.
    static void Tri(Vector2 a, Vector2 b, Vector2 c, Color col) => Raylib.DrawTriangle(a, b, c, col);

    // One solid body with three points (the middle one tallest), a ball on each point and a band
    // below: read as a crown even at marker size, where separate spikes read as a saw.
    static void Crown(Vector2 m, float h, Color c)
    {
        // Turns crown coordinates, in units of h around the centre, into window pixels.
        Vector2 P(float x, float y) => m + new Vector2(x, y) * h;
        var (baseL, baseR) = (P(-0.72f, 0.28f), P(0.72f, 0.28f));
        var (tipL, tipM, tipR) = (P(-0.86f, -0.5f), P(0f, -0.66f), P(0.86f, -0.5f));
        var (dipL, dipR) = (P(-0.38f, -0.06f), P(0.38f, -0.06f));
        // Three spikes come first, then two triangles that split the body between the base and the
        // dips along the line from baseL to dipR. Neighbours share the same corner points, so
        // moving one point keeps the shape closed.
        Tri(baseL, tipL, dipL, c);
        Tri(dipL, tipM, dipR, c);
        Tri(dipR, tipR, baseR, c);
        Tri(baseL, dipL, dipR, c);
        Tri(baseL, dipR, baseR, c);
        float ball = h * 0.13f;
        Raylib.DrawCircleV(tipL, ball, c);
        Raylib.DrawCircleV(tipM, ball, c);
        Raylib.DrawCircleV(tipR, ball, c);
        // The band starts at 0.36h and the body ends at 0.28h, so a thin gap separates them.
        Raylib.DrawRectangleRounded(new Rectangle(m.X - h * 0.74f, m.Y + h * 0.36f, h * 1.48f, h * 0.26f), 0.4f, 4, c);
    }

    /// <summary>
    /// Tips are 72 degrees apart, the first at -90 degrees, which is straight up. The inner corners
    /// lie 36 degrees either side of a tip, so neighbouring tips share one. Each step fills the
    /// spike and the wedge from its base to the centre; without the wedges the middle would stay
    /// empty.
    /// </summary>
    static void Star(Vector2 m, float outer, float inner, Color c)
    {
        for (int i = 0; i < 5; i++)
        {
            float a0 = -MathF.PI / 2 + i * MathF.Tau / 5;
            var tip = m + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            var l = m + new Vector2(MathF.Cos(a0 - MathF.PI / 5), MathF.Sin(a0 - MathF.PI / 5)) * inner;
            var r = m + new Vector2(MathF.Cos(a0 + MathF.PI / 5), MathF.Sin(a0 + MathF.PI / 5)) * inner;
            Tri(tip, l, r, c);
            Tri(m, l, r, c);
        }
    }
}
