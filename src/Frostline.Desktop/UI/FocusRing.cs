using Frostline.Desktop.Hosting;
using Frostline.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Frostline.Desktop.UI;

/// <summary>
/// The ring round the control that keys and pad would press: a bright band inside a dark one, so
/// it shows on snow, sky and every button colour alike. It runs outside the control and its own
/// captions and narrows rather than run over another text.
/// </summary>
static class FocusRing
{
    static readonly Color Band = new(255, 216, 61, 255);
    static readonly Color Edge = new(26, 38, 64, 255);

    public static void Draw(World world, Letterbox view)
    {
        var focus = FocusManager.Of(world);
        if (!focus.RingVisible || focus.Focused is not { } control) return;
        float thick = MathF.Max(2f, view.Height / 320f);
        // From the control outward: a gap of 1.5, the bright band of 2, the dark edge of 2 (the
        // rounded lines run outward from the rectangle given). Near another text it all narrows.
        const float Whole = 5.5f;
        var shape = focus.Ring(control, thick * Whole);
        float t = shape.Width / Whole;
        var r = shape.Inner;
        var inner = new Rectangle(view.X + r.X, view.Y + view.Height - r.Y - r.Height, r.Width, r.Height);
        var rect = Grow(inner, t * 1.5f);
        // The game's buttons round off about a third of their short side.
        float roundness = 0.6f;
        Raylib.DrawRectangleRoundedLinesEx(Grow(rect, t), roundness, 12, t * 3f, Edge);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 12, t * 2f, Band);
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2, r.Height + by * 2);
}
