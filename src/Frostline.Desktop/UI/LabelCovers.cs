using Raylib_cs;

namespace Frostline.Desktop.UI;

/// <summary>
/// Where the screen UI has something to read or a solid panel, so a rider's name label floating
/// under it does not peek out around it (a rival's name behind a caption reads as one jumbled line).
/// Shades and backgrounds that cover most of the view do not count: labels stay visible under them.
/// </summary>
public sealed class LabelCovers
{
    /// <summary>A panel bigger than this share of the view is a backdrop, not a cover.</summary>
    public const float MaxShare = 0.35f;
    const float SolidAlpha = 0.5f, TextAlpha = 0.3f;

    readonly List<Rectangle> rects = new();

    public int Count => rects.Count;

    public void Clear() => rects.Clear();

    /// <summary>Adds a drawn text's extent, or a panel's rect when it is solid and not a backdrop.</summary>
    public void Add(Rectangle r, float alpha, bool isText, float viewArea)
    {
        if (r.Width < 1f || r.Height < 1f) return;
        if (isText ? alpha < TextAlpha : alpha < SolidAlpha || r.Width * r.Height > MaxShare * viewArea) return;
        rects.Add(r);
    }

    public bool Hides(Rectangle label)
    {
        foreach (var r in rects)
            if (label.X < r.X + r.Width && r.X < label.X + label.Width && label.Y < r.Y + r.Height && r.Y < label.Y + label.Height)
                return true;
        return false;
    }
}
