namespace Frostline.Engine;

/// <summary>Where the focus ring goes: round the control and its own captions, never over anything else's.</summary>
public readonly record struct FocusRingShape(Rect Inner, float Width)
{
    /// <summary>The ring's outer edge.</summary>
    public Rect Outer => new(Inner.X - Width, Inner.Y - Width, Inner.Width + 2f * Width, Inner.Height + 2f * Width);
}

public sealed partial class FocusManager
{
    /// <summary>
    /// The ring for <paramref name="control"/>, in screen pixels: it runs outside the control and
    /// the text of its own captions, <paramref name="wanted"/> wide where there is room, and
    /// narrower where another control's caption or another text is near, so it never covers one.
    /// </summary>
    public FocusRingShape Ring(Behaviour control, float wanted)
    {
        var inner = RectOf(control);
        var own = control.SceneObject.GetComponentsInChildren<Label>();
        foreach (var l in own)
            if (Shows(l)) inner = Union(inner, TextExtent(l));
        float width = wanted;
        var canvases = ui.ScreenCanvases;
        for (int c = 0; c < canvases.Count; c++)
            foreach (var l in canvases[c].SceneObject.GetComponentsInChildren<Label>())
            {
                if (!Shows(l) || own.Contains(l)) continue;
                var e = TextExtent(l);
                if (!Uncovered(l, e.Center)) continue;
                // A text lying on the control itself is the control's look whoever owns it.
                if (Gap(inner, e) <= 0f) continue;
                width = MathF.Min(width, Gap(inner, e) - 1f);
            }
        return new FocusRingShape(inner, MathF.Max(1f, width));
    }

    // A text under a popup's backdrop or another panel is not one the ring could hide.
    private bool Uncovered(Label l, System.Numerics.Vector2 at)
    {
        var hit = ui.Raycast(at);
        if (hit is null) return true;
        for (var t = l.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, hit)) return true;
        return false;
    }

    private static bool Shows(Label l) => l.SceneObject.ActiveInHierarchy && l.Enabled && l.Text.Length > 0 && l.Color.A > 0.05f;

    /// <summary>About where a label's text is drawn, in screen pixels: its lines' box set in its rect by its alignment.</summary>
    public static Rect TextExtent(Label label)
    {
        var rt = label.SceneObject.GetComponent<RectTransform>()!;
        var box = rt.GetScreenRect();
        if (label.WordWrap || rt.Rect.Height <= 0f) return box;
        float scale = box.Height / rt.Rect.Height;
        // A glyph of the game's bold sans runs about 0.62 of the size wide, a line 1.15 of it high.
        float w = MathF.Min(box.Width, label.Text.Length * label.FontSize * 0.62f * scale);
        float h = MathF.Min(box.Height, label.FontSize * 1.15f * scale);
        int a = (int)label.Alignment;
        float x = (a % 3) switch { 0 => box.X, 1 => box.Center.X - w / 2f, _ => box.XMax - w };
        // Upper rows sit at the top of the rect; screen y runs up.
        float y = (a / 3) switch { 0 => box.YMax - h, 1 => box.Center.Y - h / 2f, _ => box.Y };
        return new Rect(x, y, w, h);
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));

    // How far the ring may grow from a before it reaches b; 0 or less when they touch.
    private static float Gap(Rect a, Rect b)
    {
        float dx = MathF.Max(b.X - a.XMax, a.X - b.XMax);
        float dy = MathF.Max(b.Y - a.YMax, a.Y - b.YMax);
        return MathF.Max(dx, dy);
    }
}
