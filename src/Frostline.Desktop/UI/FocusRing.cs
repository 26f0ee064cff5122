using Frostline.Desktop.Hosting;
using Frostline.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Frostline.Desktop.UI;

/// <summary>
/// The ring round the control that keys and pad would press: a bright band inside a dark one, so
/// it shows on snow, sky and every button colour alike.
/// </summary>
static class FocusRing
{
    static readonly Color Band = new(255, 216, 61, 255);
    static readonly Color Edge = new(26, 38, 64, 255);

    public static void Draw(World world, Letterbox view)
    {
        var focus = FocusManager.Of(world);
        if (!focus.RingVisible || focus.Focused is not { } control) return;
        var r = FocusManager.RectOf(control);
        float thick = MathF.Max(2f, view.Height / 320f);
        float gap = thick * 1.5f;
        var rect = new Rectangle(view.X + r.X - gap, view.Y + view.Height - r.Y - r.Height - gap, r.Width + gap * 2, r.Height + gap * 2);
        // The game's buttons round off about a third of their short side.
        float roundness = 0.6f;
        Raylib.DrawRectangleRoundedLinesEx(Grow(rect, thick), roundness, 12, thick * 3f, Edge);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 12, thick * 2f, Band);
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2, r.Height + by * 2);
}
