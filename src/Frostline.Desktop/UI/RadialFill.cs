using System.Numerics;

namespace Frostline.Desktop.UI;

/// <summary>
/// The outline of a radially filled rect or circle as a fan around its centre, in the box's local
/// space (y up, -1..1 on each axis). Origin 0 starts at the bottom, 1 right, 2 top, 3 left.
/// </summary>
public static class RadialFill
{
    public static void Fan(float amount, int origin, bool clockwise, bool round, List<Vector2> into)
    {
        into.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f } * MathF.PI / 180f;
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        int steps = Math.Max(2, (int)MathF.Ceiling(amount * 64));
        into.Add(Vector2.Zero);
        for (int i = 0; i <= steps; i++)
        {
            float a = start + sweep * i / steps;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // On a square the ray meets the edge where its larger component reaches 1.
            into.Add(round ? d : d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
        }
    }
}
