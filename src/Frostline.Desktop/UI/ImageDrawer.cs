/*
 * Paints one UI image into its ScreenBox. Draw drops what would not be seen, sends a partial
 * radial fill to DrawRadial, and otherwise trims the rectangle for a partial straight fill and
 * picks a painter by the sprite's kind. Coins and icons go to IconPainter, and textures come from
 * SpriteTextures, which loads them on first use. The reused fan list is the only state changed
 * here, so an instance must not draw two images at once.
 */
using System.Numerics;
using Frostline.Engine;
using Raylib_cs;
using EngineColor = Frostline.Engine.Color;
using RlColor = Raylib_cs.Color;
using Image = Frostline.Engine.Image;

namespace Frostline.Desktop.UI;

/// <summary>Images: flat and rounded panels, circles, coins, icons and textures, whole or filled part-way.</summary>
sealed class ImageDrawer(SpriteTextures textures)
{
    /// <summary>
    /// Scratch points for DrawRadial; RadialFill.Fan clears and refills the list, which spares an
    /// allocation per radial image.
    /// </summary>
    readonly List<Vector2> fan = new();

    public void Draw(Image image, ScreenBox box, EngineColor color)
    {
        // Alpha of 0.003 is less than one 8-bit step (1/255 is about 0.0039), and a side under
        // half a pixel has nothing to show.
        if (color.A <= 0.003f || box.Size.X < 0.5f || box.Size.Y < 0.5f) return;
        var tint = TextDrawer.ToRl(color);
        var sprite = image.Sprite;
        var kind = sprite?.Kind;
        bool filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0f) return;

        // A radial fill of 1 skips this branch and is painted like an unfilled image, with its
        // usual shape and corners.
        if (filled && image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawRadial(image, box, tint, kind);
            return;
        }
        var rect = box.Rect;
        var source = new Vector4(0, 0, 1, 1); // u0 v0 u1 v1 of the drawn part
        // Only DrawTexture uses the source part; the other painters work from the trimmed
        // rectangle alone.
        if (filled && image.FillAmount < 1f) (rect, source) = Cut(rect, image);

        switch (kind)
        {
            case null or SpriteKind.RoundedRect:
                // An explicit corner radius is in canvas units and is scaled to pixels. Without
                // one, a RoundedRect sprite gets a quarter of its short side, 10 px for 80 by 40,
                // and an image without a sprite gets square corners.
                float radius = image.CornerRadius > 0 ? image.CornerRadius * box.Scale
                    : kind == SpriteKind.RoundedRect ? MathF.Min(rect.Width, rect.Height) * 0.25f : 0f;
                Panel(rect, radius, box, tint);
                break;
            case SpriteKind.Circle:
                Raylib.DrawEllipse((int)(rect.X + rect.Width / 2), (int)(rect.Y + rect.Height / 2), rect.Width / 2, rect.Height / 2, tint);
                break;
            case SpriteKind.Coin:
                IconPainter.Coin(rect, tint);
                break;
            case SpriteKind.Icon:
                IconPainter.Draw(sprite!.IconName ?? sprite.Name, rect, tint);
                break;
            default:
                DrawTexture(sprite!, image, rect, source, box, tint);
                break;
        }
    }

    static void Panel(Rectangle rect, float radius, ScreenBox box, RlColor tint)
    {
        float shortSide = MathF.Min(rect.Width, rect.Height);
        // raylib wants roundness as a share of the short side, not a radius: 10 px on a 40 px side
        // gives 0.5. A radius past half the side is clamped to 1, which makes a pill.
        if (radius > 0.5f && shortSide > 1f)
            Raylib.DrawRectangleRounded(rect, Math.Clamp(radius * 2f / shortSide, 0f, 1f), 8, tint);
        else if (box.Rotated)
            Raylib.DrawRectanglePro(new Rectangle(box.Center.X, box.Center.Y, rect.Width, rect.Height),
                new Vector2(rect.Width / 2, rect.Height / 2), box.Rotation, tint);
        else
            Raylib.DrawRectangleRec(rect, tint);
    }

    void DrawTexture(Sprite sprite, Image image, Rectangle rect, Vector4 uv, ScreenBox box, RlColor tint)
    {
        // A sprite whose texture could not be loaded still marks its place with a plain tinted
        // rectangle.
        if (textures.Get(sprite) is not { } tex)
        {
            Raylib.DrawRectangleRec(rect, tint);
            return;
        }
        if (image.PreserveAspect)
        {
            // Takes the largest size with the texture's proportions that fits, then centres it: a
            // 200 by 100 texture in a 100 by 100 rectangle becomes 100 by 50, with 25 px free
            // above and below.
            float aspect = tex.Width / (float)tex.Height;
            float w = MathF.Min(rect.Width, rect.Height * aspect), h = w / aspect;
            rect = new Rectangle(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        var src = new Rectangle(uv.X * tex.Width, uv.Y * tex.Height, (uv.Z - uv.X) * tex.Width, (uv.W - uv.Y) * tex.Height);
        // raylib places the origin point at the target's X and Y and turns around it, so the box
        // centre with a half-size origin spins the image in place.
        if (box.Rotated)
            Raylib.DrawTexturePro(tex, src, new Rectangle(box.Center.X, box.Center.Y, rect.Width, rect.Height),
                new Vector2(rect.Width / 2, rect.Height / 2), box.Rotation, tint);
        else
            Raylib.DrawTexturePro(tex, src, rect, Vector2.Zero, 0, tint);
    }

    // Horizontal and vertical fills keep the part of the rect (and of the texture) from the origin side.
    static (Rectangle, Vector4) Cut(Rectangle r, Image image)
    {
        // Rectangle and texture are cut by the same share, so the picture is uncovered rather than
        // squeezed. With X = 10, width 200, amount 0.25 and origin 1, the drawn part starts at
        // 160, is 50 wide and shows u from 0.75 to 1.
        float f = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * f;
            return image.FillOrigin == 1
                ? (new Rectangle(r.X + r.Width - w, r.Y, w, r.Height), new Vector4(1 - f, 0, 1, 1))
                : (new Rectangle(r.X, r.Y, w, r.Height), new Vector4(0, 0, f, 1));
        }
        float h = r.Height * f;
        return image.FillOrigin == 1 // top
            ? (new Rectangle(r.X, r.Y, r.Width, h), new Vector4(0, 0, 1, f))
            : (new Rectangle(r.X, r.Y + r.Height - h, r.Width, h), new Vector4(0, 1 - f, 1, 1));
    }

    void DrawRadial(Image image, ScreenBox box, RlColor tint, SpriteKind? kind)
    {
        // Circles and coins follow a round outline; other kinds reach out to the rectangle's
        // edges.
        RadialFill.Fan(image.FillAmount, image.FillOrigin, image.FillClockwise, kind is SpriteKind.Circle or SpriteKind.Coin, fan);
        if (fan.Count < 3) return;
        var rect = box.Rect;
        var tex = kind == SpriteKind.Texture && image.Sprite is { } s ? textures.Get(s) : null;
        var half = new Vector2(rect.Width / 2, rect.Height / 2);
        var c = new Vector2(rect.X, rect.Y) + half;
        // raylib's default texture is plain white, so shapes without a texture show the bare tint.
        // The reset to 0 after End keeps later drawing from using this texture.
        Rlgl.SetTexture(tex?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // The centre is fan[0], and each pair of neighbouring outline points closes a triangle
        // with it: an amount of 0.25 gives 17 outline points and 16 triangles.
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Vertex(c, half, fan[0]);
            Vertex(c, half, fan[i]);
            Vertex(c, half, fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 c, Vector2 half, Vector2 local)
    {
        // Local space is y up; window and texture space are y down.
        Rlgl.TexCoord2f(0.5f + local.X * 0.5f, 0.5f - local.Y * 0.5f);
        Rlgl.Vertex2f(c.X + local.X * half.X, c.Y - local.Y * half.Y);
    }
}
