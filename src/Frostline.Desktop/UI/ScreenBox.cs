using System.Numerics;
using Frostline.Desktop.Hosting;
using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop.UI;

/// <summary>
/// Where a UI graphic lands in the window: centre and size in window pixels (y down), rotation in
/// degrees clockwise on screen, and <see cref="Scale"/> pixels per canvas unit for fonts and radii.
/// </summary>
public readonly record struct ScreenBox(Vector2 Center, Vector2 Size, float Rotation, float Scale)
{
    public Rectangle Rect => new(Center.X - Size.X / 2, Center.Y - Size.Y / 2, Size.X, Size.Y);
    public bool Rotated => MathF.Abs(Rotation) > 0.01f;

    /// <summary>The box of a screen-canvas item whose matrix maps to game-view pixels (y up).</summary>
    public static ScreenBox From(Matrix4x4 m, Frostline.Engine.Rect r, Letterbox view)
    {
        var center = Vector2.Transform(r.Center, m);
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        float angle = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        return new ScreenBox(
            new Vector2(view.X + center.X, view.Y + view.Height - center.Y),
            new Vector2(r.Width * sx, r.Height * sy),
            -angle,
            (sx + sy) * 0.5f);
    }

    public bool Overlaps(ScreenBox o) =>
        MathF.Abs(Center.X - o.Center.X) * 2 < Size.X + o.Size.X && MathF.Abs(Center.Y - o.Center.Y) * 2 < Size.Y + o.Size.Y;
}
