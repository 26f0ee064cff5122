using System.Numerics;
using System.Runtime.CompilerServices;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// A small drawing of a track seen from above, made from its level data: the line of the track
/// with the ramps marked, a green start and a red finish. Painted once per layout.
/// </summary>
public static class TrackMap
{
    public const int Size = 128;
    private const float Margin = 12f, Thickness = 3.2f;
    private static readonly ConditionalWeakTable<LevelLayout, Sprite> Painted = new();

    public static Sprite Of(LevelLayout layout) => Painted.GetValue(layout, Paint);

    /// <summary>The track's line in the picture's pixels, start first (x right, y down).</summary>
    public static Vector2[] Line(LevelLayout layout)
    {
        var pts = TrackPath.ControlPoints(layout.Track).Select(p => new Vector2(p.Position.X, p.Position.Z)).ToArray();
        if (pts.Length < 2) return pts;
        var min = pts.Aggregate(Vector2.Min);
        var max = pts.Aggregate(Vector2.Max);
        float span = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1f);
        float scale = (Size - 2 * Margin) / span;
        var centre = (min + max) / 2f;
        // The start at the bottom: the track runs up the picture, as it runs away from the camera.
        return pts.Select(p => new Vector2(Size / 2f + (p.X - centre.X) * scale, Size / 2f + (p.Y - centre.Y) * scale)).ToArray();
    }

    private static Sprite Paint(LevelLayout layout)
    {
        var px = new byte[Size * Size * 4];
        var line = Line(layout);
        if (line.Length >= 2 && line[0].Y < line[^1].Y)
            for (int i = 0; i < line.Length; i++) line[i] = new Vector2(Size - line[i].X, Size - line[i].Y);
        var shadow = new Color(0.1f, 0.15f, 0.3f, 0.55f);
        var snow = Color.White;
        for (int i = 1; i < line.Length; i++) Segment(px, line[i - 1] + new Vector2(1.5f, 2f), line[i] + new Vector2(1.5f, 2f), Thickness + 1f, shadow);
        for (int i = 1; i < line.Length; i++) Segment(px, line[i - 1], line[i], Thickness, snow);
        if (line.Length >= 2)
        {
            Disc(px, line[0], 6f, Color.FromHex("#22C55E"));
            Disc(px, line[^1], 6f, Color.FromHex("#EF4444"));
        }
        return Sprite.FromPixels("TrackMap-" + TrackKey.Of(layout), Size, Size, px);
    }

    private static void Segment(byte[] px, Vector2 a, Vector2 b, float r, Color c)
    {
        int steps = Math.Max(1, (int)(Vector2.Distance(a, b) / 1.5f));
        for (int s = 0; s <= steps; s++) Disc(px, Vector2.Lerp(a, b, s / (float)steps), r, c);
    }

    private static void Disc(byte[] px, Vector2 at, float r, Color c)
    {
        int x0 = Math.Max(0, (int)(at.X - r - 1)), x1 = Math.Min(Size - 1, (int)(at.X + r + 1));
        int y0 = Math.Max(0, (int)(at.Y - r - 1)), y1 = Math.Min(Size - 1, (int)(at.Y + r + 1));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), at);
                float cover = Math.Clamp(r + 0.5f - d, 0f, 1f) * c.A;
                if (cover <= 0f) continue;
                int i = (y * Size + x) * 4;
                float keep = 1f - cover;
                px[i] = (byte)(px[i] * keep + c.R * 255f * cover);
                px[i + 1] = (byte)(px[i + 1] * keep + c.G * 255f * cover);
                px[i + 2] = (byte)(px[i + 2] * keep + c.B * 255f * cover);
                px[i + 3] = (byte)Math.Max(px[i + 3], (byte)(cover * 255f));
            }
    }
}
