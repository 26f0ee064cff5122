/*
 * Turns a label and its ScreenBox into raylib text calls in window pixels. Draw puts the text in a
 * shared list, either as one line shrunk by Fitted or as several from Split and Pieces, then
 * places each line by the fractions from Anchor. Extent repeats the single-line size and position
 * sums without drawing, and DrawCaret builds on Extent, so a change to fitting or anchoring in
 * Draw must be made there too. Nothing here registers glyphs: callers add a text's characters to
 * the GlyphSet first.
 */
using System.Numerics;
using Frostline.Engine;
using Raylib_cs;
using EngineColor = Frostline.Engine.Color;

namespace Frostline.Desktop.UI;

/// <summary>
/// Labels: alignment in the rect, explicit and word-wrapped lines, and a drawn outline. A single
/// line wider than its rect is drawn smaller until it fits (down to a floor), so long names stay
/// inside their boxes.
/// </summary>
sealed class TextDrawer(FontCache fonts)
{
    const float LineHeight = 1.18f;
    const float MinFit = 0.55f;
    readonly List<string> lines = new();

    public void Draw(Label label, ScreenBox box, EngineColor color, float alphaScale = 1f)
    {
        string text = label.Text;
        if (text.Length == 0 || color.A * alphaScale <= 0.003f) return;
        float size = label.FontSize * box.Scale;
        if (size < 2f) return;
        // Fetched on each call and not kept, because FontCache.Get may rebuild the atlas and
        // unload the font handed out before.
        var font = fonts.Get(label.Bold);
        var rect = box.Rect;

        lines.Clear();
        if (!label.WordWrap && !text.Contains('\n'))
        {
            lines.Add(text);
            size = Fitted(font, text, size, rect.Width);
        }
        else Split(font, text, size, label.WordWrap ? rect.Width : float.MaxValue);

        float lineH = size * LineHeight;
        // The last line adds only its own size, without spacing: three lines at size 20 give 2 *
        // 23.6 + 20 = 67.2.
        float blockH = lineH * (lines.Count - 1) + size;
        var (h, v) = Anchor(label.Alignment);
        float y = rect.Y + (rect.Height - blockH) * v;
        var main = ToRl(color, alphaScale);
        float ow = label.OutlineWidth * box.Scale;
        // Scaled by the text's alpha so both fade together: an outline alpha of 0.5 under text at
        // 0.5 comes out at 0.25.
        var outline = ToRl(label.OutlineColor, color.A * alphaScale);

        foreach (var line in lines)
        {
            float w = Raylib.MeasureTextEx(font, line, size, 0).X;
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors don't add up over many lines.
            var pos = new Vector2(MathF.Round(rect.X + (rect.Width - w) * h), MathF.Round(y));
            if (ow > 0.25f) DrawOutline(font, line, pos, size, ow, outline);
            Raylib.DrawTextEx(font, line, pos, size, 0, main);
            y += lineH;
        }
    }

    /// <summary>The part of the box a single-line label's text covers; wrapped text counts as the whole box.</summary>
    public Rectangle Extent(Label label, ScreenBox box)
    {
        var rect = box.Rect;
        float size = label.FontSize * box.Scale;
        if (label.Text.Length == 0 || size < 2f) return new Rectangle(rect.X, rect.Y, 0, 0);
        if (label.WordWrap || label.Text.Contains('\n')) return rect;
        var font = fonts.Get(label.Bold);
        size = Fitted(font, label.Text, size, rect.Width);
        // At the MinFit floor the text can still be wider than the rect, so the extent is capped
        // at the rect's width.
        float w = MathF.Min(Raylib.MeasureTextEx(font, label.Text, size, 0).X, rect.Width);
        var (h, v) = Anchor(label.Alignment);
        return new Rectangle(rect.X + (rect.Width - w) * h, rect.Y + (rect.Height - size) * v, w, size);
    }

    /// <summary>A text cursor just after a single-line label's text (at its start when empty).</summary>
    public void DrawCaret(Label label, ScreenBox box, EngineColor color)
    {
        var rect = box.Rect;
        float size = label.FontSize * box.Scale;
        if (size < 2f) return;
        var (h, v) = Anchor(label.Alignment);
        var extent = Extent(label, box);
        // Extent gives the rect's left edge for empty text whatever the alignment, so an empty
        // label takes its anchor point instead.
        float x = label.Text.Length == 0 ? rect.X + rect.Width * h : extent.X + extent.Width;
        float y = rect.Y + (rect.Height - size) * v;
        float width = MathF.Max(2f, size * 0.07f);
        Raylib.DrawRectangleRec(new Rectangle(MathF.Round(x + width), MathF.Round(y), width, size), ToRl(color));
    }

    static float Fitted(Font font, string text, float size, float width)
    {
        if (width <= 0f) return size;
        float w = Raylib.MeasureTextEx(font, text, size, 0).X;
        // Text 125 wide in a rect of 100 is scaled by 0.8; at 400 wide the factor stops at 0.55
        // and the text overruns.
        return w <= width ? size : size * MathF.Max(MinFit, width / w);
    }

    // Copies of the text around a ring (two rings when thick) make the outline.
    static void DrawOutline(Font font, string line, Vector2 pos, float size, float width, Raylib_cs.Color color)
    {
        // A width of 4 draws rings at radius 2 and 4, sixteen copies per line; a width of 3 draws
        // eight.
        int rings = width > 3f ? 2 : 1;
        for (int ring = 1; ring <= rings; ring++)
        {
            float r = width * ring / rings;
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f;
                Raylib.DrawTextEx(font, line, pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, size, 0, color);
            }
        }
    }

    void Split(Font font, string text, float size, float maxWidth)
    {
        foreach (var para in text.Split('\n'))
        {
            // float.MaxValue means no wrapping, so only explicit breaks count. An empty paragraph
            // measures 0 and stays as a blank line.
            if (maxWidth == float.MaxValue || Raylib.MeasureTextEx(font, para, size, 0).X <= maxWidth)
            {
                lines.Add(para);
                continue;
            }
            string current = "";
            foreach (var word in para.Split(' ').SelectMany(w => Pieces(font, w, size, maxWidth)))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                // The check for an empty current keeps a first word that is too wide from leaving
                // a blank line before it.
                if (current.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, 0).X > maxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
    }

    // A word wider than the line (a file name) is broken where it fits, after a '-' or '.' when it can be.
    static IEnumerable<string> Pieces(Font font, string word, float size, float maxWidth)
    {
        // A single character is passed on even when too wide, and each cut takes at least one, so
        // the loop ends.
        while (word.Length > 1 && Raylib.MeasureTextEx(font, word, size, 0).X > maxWidth)
        {
            int fit = 1;
            while (fit < word.Length && Raylib.MeasureTextEx(font, word[..(fit + 1)], size, 0).X <= maxWidth) fit++;
            int soft = word.LastIndexOfAny(['-', '.'], fit - 1);
            // A break mark counts only from the middle of the fitting part on: with fit 9, a '-'
            // at index 6 cuts after 7 characters, but one at index 3 is ignored and 9 are taken.
            int cut = soft >= fit / 2 ? soft + 1 : fit;
            yield return word[..cut];
            word = word[cut..];
        }
        yield return word;
    }

    /// <summary>
    /// Shares of the free space put before the text, across and down; any value not listed lands at
    /// the lower right.
    /// </summary>
    static (float H, float V) Anchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f), TextAnchor.UpperCenter => (0.5f, 0f), TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f), TextAnchor.MiddleCenter => (0.5f, 0.5f), TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f), TextAnchor.LowerCenter => (0.5f, 1f), _ => (1f, 1f),
    };

    public static Raylib_cs.Color ToRl(EngineColor c, float alphaScale = 1f) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    /// <summary>
    /// Clamped before the cast, which could otherwise wrap: 1.2 gives 306 and is held at 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
