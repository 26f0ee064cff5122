using System.Numerics;
using Frostline.Desktop.Hosting;
using Frostline.Desktop.Rendering;
using Frostline.Engine;

namespace Frostline.Desktop.UI;

/// <summary>
/// World-space canvases drawn flat on the screen at the projected position of their anchor, sized by
/// distance, so they always face the camera. Labels of riders at similar depth would pile up: each
/// label is pushed up until it clears the nearer ones. Far labels fade out, a label of a rider
/// fading near the lens goes with it, and one that the screen UI covers is left out.
/// </summary>
sealed class WorldLabelRenderer(ImageDrawer images, TextDrawer text, GlyphSet glyphs)
{
    const int MaxPushes = 4;
    // Label size limits relative to the screen UI's scale (canvas units laid out for 1920 rows).
    const float MinScale = 0.5f, MaxScale = 1.1f;

    sealed class Entry
    {
        public Canvas Canvas = null!;
        public float Depth;
        public float PixelsPerUnit;
        public Vector2 Anchor;   // window pixels of the canvas pivot
        public ScreenBox Box;    // the canvas rect on screen
        public float Alpha;
        public readonly List<UIDrawItem> Items = new();
    }

    readonly List<Canvas> canvases = new();
    readonly List<Entry> entries = new();
    readonly List<Entry> pool = new();

    public int Drawn { get; private set; }

    public void Draw(World world, CameraMath cam, Letterbox view, RenderSettings settings, LabelCovers covers)
    {
        Drawn = 0;
        canvases.Clear();
        world.UI.CollectWorldCanvases(canvases);
        if (canvases.Count == 0) return;
        pool.AddRange(entries);
        entries.Clear();
        float tanHalf = MathF.Tan(FieldOfView(cam) * 0.5f);
        var fade = NearFade.For(world, cam.Position);
        var (fadeStart, fadeEnd) = settings.Fog && settings.FogEnd > settings.FogStart
            ? (settings.FogStart, settings.FogEnd) : (60f, 140f);

        foreach (var canvas in canvases)
        {
            var pivot = canvas.Transform.Position;
            float depth = cam.Depth(pivot);
            if (depth <= 0.05f || depth > fadeEnd) continue;
            if (cam.ToViewPixels(pivot, view.Width, view.Height) is not { } px) continue;
            var e = Rent();
            e.Canvas = canvas;
            e.Depth = depth;
            // Pixels per world unit at this depth, times world units per canvas unit; kept between a
            // readable least and a most that stops a label next to the camera from filling the view.
            float hud = view.Height / 1920f;
            e.PixelsPerUnit = Math.Clamp(view.Height / (2f * depth * tanHalf) * canvas.Transform.LossyScale.Y, MinScale * hud, MaxScale * hud);
            e.Anchor = new Vector2(view.X + px.X, view.Y + view.Height - px.Y);
            var r = canvas.RectTransform.Rect;
            e.Box = new ScreenBox(e.Anchor + new Vector2(r.Center.X, -r.Center.Y) * e.PixelsPerUnit,
                r.Size * e.PixelsPerUnit, 0, e.PixelsPerUnit);
            // Far labels fade into the fog; a label of a rider fading near the lens goes with it.
            e.Alpha = (1f - Math.Clamp((depth - fadeStart) / (fadeEnd - fadeStart), 0f, 1f))
                * fade.Keep(Vector3.Distance(pivot, cam.Position), canvas.Transform);
            if (e.Alpha <= 0.01f) { pool.Add(e); continue; }
            e.Items.Clear();
            UIEventSystem.CollectDrawList(canvas, e.Items);
            foreach (var item in e.Items)
                if (item.Graphic is Label l) glyphs.Require(l.Text);
            entries.Add(e);
        }

        // Nearest first keeps its place; each farther label moves up past the ones it hits.
        entries.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        for (int i = 1; i < entries.Count; i++)
            Unpile(entries[i], i);

        for (int i = entries.Count - 1; i >= 0; i--)
            if (!Covered(entries[i], covers)) DrawEntry(entries[i]);
    }

    // A label that would show partly from under the screen UI is left out whole.
    bool Covered(Entry e, LabelCovers covers)
    {
        if (covers.Count == 0) return false;
        Matrix4x4.Invert(e.Canvas.Transform.LocalToWorldMatrix, out var toCanvas);
        foreach (var item in e.Items)
            if (item.Graphic is Label label && item.Color.A > 0.01f && covers.Hides(text.Extent(label, ItemBox(e, item, toCanvas))))
                return true;
        return false;
    }

    // The item's matrix maps to world units; bring it back to canvas units, then lay it out flat.
    static ScreenBox ItemBox(Entry e, in UIDrawItem item, in Matrix4x4 toCanvas)
    {
        var local = item.Matrix * toCanvas;
        var center = Vector2.Transform(item.Rect.Center, local);
        var size = item.Rect.Size * new Vector2(new Vector2(local.M11, local.M12).Length(), new Vector2(local.M21, local.M22).Length());
        return new ScreenBox(e.Anchor + new Vector2(center.X, -center.Y) * e.PixelsPerUnit, size * e.PixelsPerUnit, 0, e.PixelsPerUnit);
    }

    void Unpile(Entry e, int placedCount)
    {
        for (int push = 0; push < MaxPushes; push++)
        {
            bool moved = false;
            for (int j = 0; j < placedCount; j++)
            {
                var other = entries[j].Box;
                if (!e.Box.Overlaps(other)) continue;
                float up = e.Box.Center.Y + e.Box.Size.Y / 2 - (other.Center.Y - other.Size.Y / 2) + 1f;
                e.Box = e.Box with { Center = e.Box.Center - new Vector2(0, up) };
                e.Anchor -= new Vector2(0, up);
                moved = true;
            }
            if (!moved) return;
        }
    }

    void DrawEntry(Entry e)
    {
        Matrix4x4.Invert(e.Canvas.Transform.LocalToWorldMatrix, out var toCanvas);
        foreach (var item in e.Items)
        {
            var box = ItemBox(e, item, toCanvas);
            var color = item.Color with { A = item.Color.A * e.Alpha };
            if (item.Graphic is Image img) images.Draw(img, box, color);
            else if (item.Graphic is Label label) text.Draw(label, box, color);
        }
        Drawn++;
    }

    Entry Rent()
    {
        if (pool.Count == 0) return new Entry();
        var e = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return e;
    }

    // The vertical field of view, recovered from the projection.
    static float FieldOfView(CameraMath cam) => 2f * MathF.Atan(1f / cam.Projection.M22);
}
