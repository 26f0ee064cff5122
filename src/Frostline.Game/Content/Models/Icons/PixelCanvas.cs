/*
 * Turns simple shapes into a smooth-edged RGBA picture held as floats. Each shape method works out
 * a bounding box and an inside test and hands both to Paint, which counts sample hits per pixel
 * and has Blend lay the colour over what is already there. The order of calls therefore decides
 * what covers what. ToBytes converts the buffer without changing it, so painting can go on
 * afterwards.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// A small RGBA picture painted from shapes in code, for shop and location icons. Coordinates run
/// from 0 to 1 across and down; each pixel is sampled 3 × 3 times so edges come out smooth.
/// </summary>
public sealed class PixelCanvas
{
    private const int Sub = 3;
    /// <summary>
    /// Four floats per pixel, row by row, with colour not multiplied by alpha. Every pixel starts
    /// fully transparent.
    /// </summary>
    private readonly float[] rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public void Circle(Vector2 center, float radius, Color color) =>
        Paint(center - new Vector2(radius), center + new Vector2(radius), color,
            p => Vector2.DistanceSquared(p, center) <= radius * radius);

    public void Ellipse(Vector2 center, Vector2 radii, Color color) =>
        Paint(center - radii, center + radii, color, p =>
        {
            var d = (p - center) / radii;
            return d.LengthSquared() <= 1f;
        });

    public void RoundRect(Vector2 min, Vector2 max, float radius, Color color) =>
        Paint(min, max, color, p =>
        {
            // The nearest point of the rectangle shrunk by the radius; staying within the radius
            // of it rounds the corners. The radius must not exceed half the shorter side, or the
            // clamp limits cross.
            var q = Vector2.Clamp(p, min + new Vector2(radius), max - new Vector2(radius));
            return Vector2.DistanceSquared(p, q) <= radius * radius;
        });

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Paint(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)), color, p =>
        {
            float d1 = Edge(a, b, p), d2 = Edge(b, c, p), d3 = Edge(c, a, p);
            // A point is outside only when the edge signs are mixed, so the corners may be given
            // in either winding and points on an edge count as inside.
            bool neg = d1 < 0 || d2 < 0 || d3 < 0;
            bool pos = d1 > 0 || d2 > 0 || d3 > 0;
            return !(neg && pos);
        });

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        float r = thickness / 2f;
        Paint(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r), color, p =>
        {
            var ab = b - a;
            // The clamp to the two ends makes them round; the tiny floor avoids 0/0 when both ends
            // coincide, which leaves a dot.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
            return Vector2.DistanceSquared(p, a + ab * t) <= r * r;
        });
    }

    /// <summary>Paints <paramref name="color"/> over every sample inside the shape, within its bounds.</summary>
    public void Paint(Vector2 min, Vector2 max, Color color, Func<Vector2, bool> inside)
    {
        // The box is widened to whole pixels and cut to the canvas: at width 96, 0.2 to 0.8 gives
        // columns 19 to 77. Samples just past the bounds are thus tested too, so the inside test
        // must limit the shape itself.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * Width)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X * Width));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y * Height)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y * Height));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Sub; sy++)
                    for (int sx = 0; sx < Sub; sx++)
                        if (inside(new Vector2((x + (sx + 0.5f) / Sub) / Width, (y + (sy + 0.5f) / Sub) / Height))) hits++;
                if (hits > 0) Blend(x, y, color, color.A * hits / (Sub * Sub));
            }
    }

    private void Blend(int x, int y, Color c, float a)
    {
        int i = (y * Width + x) * 4;
        float da = rgba[i + 3];
        float oa = a + da * (1 - a);
        // Nothing there and nothing added: leaving now avoids dividing by zero below. Otherwise
        // half-opaque over half-opaque gives 0.5 + 0.5 × 0.5 = 0.75.
        if (oa <= 0) return;
        rgba[i] = (c.R * a + rgba[i] * da * (1 - a)) / oa;
        rgba[i + 1] = (c.G * a + rgba[i + 1] * da * (1 - a)) / oa;
        rgba[i + 2] = (c.B * a + rgba[i + 2] * da * (1 - a)) / oa;
        rgba[i + 3] = oa;
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    public byte[] ToBytes()
    {
        var bytes = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(rgba[i] * 255f), 0, 255);
        return bytes;
    }

    public Sprite ToSprite(string name) => Sprite.FromPixels(name, Width, Height, ToBytes());
}
