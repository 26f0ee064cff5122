/*
 * Paints the chapter badges in code on a square canvas, using fractions of its size as
 * coordinates, with Y growing downwards. Each badge is layered back to front: white disc and sky
 * bands, then peaks, then snow along the bottom, so the order of calls decides what hides what.
 * The sprites are made once, and callers receive a copy of the array that shares them.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>One round badge per chapter location (the win screen shows the current one).</summary>
public static class LocationIcons
{
    private const int Size = 96;
    private static readonly Lazy<Sprite[]> icons = new(() => [PineValley(), DuskPeaks()]);

    /// <summary>Index 0: the pine valley (chapter 1); index 1: the dusk peaks (chapter 2).</summary>
    public static Sprite[] Create() => (Sprite[])icons.Value.Clone();

    private static Sprite PineValley()
    {
        var c = Badge(ChapterLook.Day.Sky.Top, ChapterLook.Day.Sky.Horizon);
        c.Triangle(new(0.12f, 0.72f), new(0.42f, 0.3f), new(0.7f, 0.72f), ChapterLook.Day.Mountain);
        // The cap has the peak's own apex and a base just inside its slopes, which span about
        // 0.327 to 0.507 at Y 0.43.
        c.Triangle(new(0.33f, 0.43f), new(0.42f, 0.3f), new(0.5f, 0.43f), Color.White);
        foreach (var (x, s) in new[] { (0.3f, 1f), (0.55f, 1.25f), (0.75f, 0.9f) })
            Pine(c, new Vector2(x, 0.78f), 0.26f * s, ChapterLook.Day.Foliage);
        Snow(c, ChapterLook.Day.Snow);
        return c.ToSprite("LocationPineValley");
    }

    private static Sprite DuskPeaks()
    {
        var c = Badge(ChapterLook.Dusk.Sky.Top, ChapterLook.Dusk.Sky.Horizon);
        c.Circle(new(0.7f, 0.5f), 0.1f, Color.FromHex("#FFD27A"));
        c.Triangle(new(0.05f, 0.8f), new(0.36f, 0.24f), new(0.66f, 0.8f), ChapterLook.Dusk.Mountain);
        c.Triangle(new(0.4f, 0.8f), new(0.66f, 0.36f), new(0.95f, 0.8f), Color.FromHex("#5E5177"));
        c.Triangle(new(0.27f, 0.4f), new(0.36f, 0.24f), new(0.45f, 0.4f), ChapterLook.Dusk.Snow);
        c.Triangle(new(0.59f, 0.48f), new(0.66f, 0.36f), new(0.73f, 0.48f), ChapterLook.Dusk.Snow);
        Snow(c, ChapterLook.Dusk.Snow);
        return c.ToSprite("LocationDuskPeaks");
    }

    private static PixelCanvas Badge(Color top, Color horizon)
    {
        var c = new PixelCanvas(Size, Size);
        c.Circle(new(0.5f, 0.5f), 0.49f, Color.White);
        // Sky in horizontal bands, a cheap gradient inside the rim.
        for (int i = 0; i < 8; i++)
        {
            // Bands start 0.115 apart but are 0.12 high, so they overlap slightly and leave no
            // gaps. They run from 0.04 to 0.965, enough to cover the 0.44 disc, which spans 0.06
            // to 0.94.
            float y0 = 0.04f + i * 0.115f;
            var col = Color.Lerp(top, horizon, i / 7f);
            c.Paint(new(0, y0), new(1, y0 + 0.12f), col,
                p => p.Y >= y0 && p.Y < y0 + 0.12f && Vector2.DistanceSquared(p, new(0.5f, 0.5f)) <= 0.44f * 0.44f);
        }
        return c;
    }

    /// <summary>
    /// Must be painted after the scene: it starts at 0.78, where the pines stand, and hides the
    /// dusk peaks' bases at 0.8.
    /// </summary>
    private static void Snow(PixelCanvas c, Color snow) =>
        c.Paint(new(0, 0.78f), new(1, 1), snow, p => p.Y >= 0.78f && Vector2.DistanceSquared(p, new(0.5f, 0.5f)) <= 0.44f * 0.44f);

    internal static void Pine(PixelCanvas c, Vector2 foot, float height, Color green)
    {
        float w = height * 0.55f;
        c.RoundRect(new(foot.X - 0.015f, foot.Y - height * 0.2f), new(foot.X + 0.015f, foot.Y), 0.005f, Color.FromHex("#6B4A2E"));
        for (int i = 0; i < 3; i++)
        {
            // Tiers start 0.22 of the height apart and are 0.42 tall, so they overlap. The lowest
            // ends at 0.86 of the height, leaving 0.14 of trunk showing.
            float top = foot.Y - height + i * height * 0.22f;
            float half = w * (0.55f + i * 0.25f);
            c.Triangle(new(foot.X, top), new(foot.X - half, top + height * 0.42f), new(foot.X + half, top + height * 0.42f), green);
        }
    }
}
