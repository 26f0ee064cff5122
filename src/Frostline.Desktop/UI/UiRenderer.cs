/*
 * Runs the UI pass of a frame and owns the fonts, textures and drawers it needs. Render collects
 * the screen items, requests their glyphs and, when there is a camera, notes which areas they
 * cover. It then draws the world labels, the screen items and the focus ring, clipped to the
 * stage. Glyphs come before covers because measuring text already needs the font. Backface culling
 * is off during the drawing and is switched on again at the end.
 */
using Frostline.Desktop.Hosting;
using Frostline.Desktop.Rendering;
using Frostline.Engine;
using Raylib_cs;
using Image = Frostline.Engine.Image;

namespace Frostline.Desktop.UI;

/// <summary>
/// Draws the UI over the scene: world-space canvases (name labels) first, then every screen canvas
/// in drawing order, clipped to the game view.
/// </summary>
sealed class UiRenderer : IDisposable
{
    readonly FontCache fonts;
    readonly SpriteTextures sprites;
    readonly ImageDrawer images;
    readonly TextDrawer text;
    readonly WorldLabelRenderer labels;
    readonly List<UIDrawItem> items = new();
    readonly LabelCovers covers = new();

    public UiRenderer(string? assetsRoot, Action<string> log)
    {
        fonts = new FontCache(assetsRoot is null ? null : Path.Combine(assetsRoot, "fonts"), log);
        fonts.Glyphs.RequireTextResources(assetsRoot);
        sprites = new SpriteTextures(assetsRoot, log);
        images = new ImageDrawer(sprites);
        text = new TextDrawer(fonts);
        labels = new WorldLabelRenderer(images, text, fonts.Glyphs);
    }

    /// <summary>
    /// The count from the latest Render: collected screen items, including those a drawer skips as
    /// invisible, plus the world labels drawn.
    /// </summary>
    public int Items { get; private set; }
    public int FontReloads => fonts.Reloads;

    public void Render(World world, Letterbox view, CameraMath? camera, RenderSettings settings)
    {
        var ui = world.UI;
        items.Clear();
        ui.CollectScreenDrawList(items);
        // Requesting every label's glyphs up front lets one atlas rebuild serve all of them,
        // instead of one in the middle of drawing.
        foreach (var item in items)
            if (item.Graphic is Label l) fonts.Glyphs.Require(l.Text);
        if (camera is not null) CollectCovers(view);

        // raylib queues shapes and draws them later, so what the scene left waiting is flushed
        // before culling changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var stage = view.Stage(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginScissorMode(stage.X, stage.Y, stage.Width, stage.Height);
        if (camera is { } cam) labels.Draw(world, cam, stage, settings, covers);
        foreach (var item in items)
        {
            var box = ScreenBox.From(item.Matrix, item.Rect, view);
            if (item.Graphic is Image img) images.Draw(img, Bleed(img, box, view, stage), item.Color);
            else if (item.Graphic is Label label)
            {
                text.Draw(label, box, item.Color);
                if (IsFocusedEntry(label) && CaretOn(world)) text.DrawCaret(label, box, item.Color);
            }
        }
        FocusRing.Draw(world, view);
        Items = items.Count + labels.Drawn;
        // Ending the scissor also flushes the queue, so the UI's triangles are drawn while culling
        // is still off; the next line must stay after it.
        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    // A plain full-width backdrop (a popup's shade, an ad's cover, the loading sky) reaches past the
    // portrait view to the window's sides, so a landscape window shows no bare strips beside it.
    static ScreenBox Bleed(Image img, ScreenBox box, Letterbox view, Letterbox stage)
    {
        // Only a plain, square-cornered, unrotated image without a sprite is stretched, and only
        // when the stage is wider than the view.
        if (stage.Width == view.Width || img.Sprite is not null || img.Type != ImageType.Simple || img.CornerRadius > 0f || box.Rotated) return box;
        var r = box.Rect;
        // Half a pixel of slack allows for rounding. With a view from 300 to 700 in a stage from 0
        // to 1000, a box spanning the view grows to the whole stage and keeps its height.
        if (r.X > view.X + 0.5f || r.X + r.Width < view.X + view.Width - 0.5f) return box;
        return box with { Center = new(stage.X + stage.Width / 2f, box.Center.Y), Size = new(stage.Width, box.Size.Y) };
    }

    /// <summary>
    /// The field must sit on the label's direct parent and name this very label as its text, so
    /// another label under the same field gets no caret.
    /// </summary>
    static bool IsFocusedEntry(Label label) =>
        label.Transform.Parent?.SceneObject.GetComponent<InputField>() is { IsFocused: true } field && ReferenceEquals(field.TextComponent, label);

    // Blinks twice a second on real time, so it keeps blinking while the game is paused.
    static bool CaretOn(World world) => (long)(world.Clock.UnscaledTimeDouble * 2.0) % 2 == 0;

    /// <summary>
    /// World labels are drawn before the screen items, so the areas those items will cover have to
    /// be worked out ahead of both.
    /// </summary>
    void CollectCovers(Letterbox view)
    {
        covers.Clear();
        float area = view.Width * (float)view.Height;
        foreach (var item in items)
        {
            var box = ScreenBox.From(item.Matrix, item.Rect, view);
            if (item.Graphic is Label label) covers.Add(text.Extent(label, box), item.Color.A, true, area);
            else if (item.Graphic is Image) covers.Add(box.Rect, item.Color.A, false, area);
        }
    }

    /// <summary>
    /// Only these two hold GPU resources, so this must run while the window is still open.
    /// </summary>
    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
    }
}
