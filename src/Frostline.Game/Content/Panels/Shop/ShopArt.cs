/*
 * Paints the shop's tile and snow sprites, each on first use and then shared by every item that
 * shows it. Tile builds both backgrounds from the same three layers and differs only in colours
 * and name. Snow repeats the face rectangle and corner radius of Tile, so the cover lies exactly
 * on the face and leaves the rim visible; change those numbers in both methods together.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The shop's own pictures, painted once: the item tiles, the snow cover of a locked item.</summary>
internal static class ShopArt
{
    private const int Size = 128;
    private const float Corner = 0.18f;

    private static readonly Lazy<Sprite> tile = new(() => Tile("ShopTile", Color.FromHex("#7FB2E5"), Color.FromHex("#EAF4FF"), Color.White));
    private static readonly Lazy<Sprite> tileOff = new(() => Tile("ShopTileOff", Color.FromHex("#8E98A6"), Color.FromHex("#C9CFD8"), Color.FromHex("#DADFE6")));
    private static readonly Lazy<Sprite> snow = new(Snow);

    /// <summary>The normal background of an item.</summary>
    public static Sprite ItemTile => tile.Value;

    /// <summary>The greyed background of an item that cannot be chosen now.</summary>
    public static Sprite ItemTileOff => tileOff.Value;

    /// <summary>Drifts of snow over a locked item.</summary>
    public static Sprite SnowCover => snow.Value;

    private static Sprite Tile(string name, Color rim, Color face, Color shine)
    {
        var c = new PixelCanvas(Size, Size);
        c.RoundRect(new(0.01f, 0.01f), new(0.99f, 0.99f), Corner, rim);
        // The face ends at 0.93 while the rim runs to 0.99, so the rim is 0.06 thick below but
        // only 0.04 on the other sides, which gives the tile a raised look.
        c.RoundRect(new(0.05f, 0.05f), new(0.95f, 0.93f), Corner - 0.03f, face);
        c.RoundRect(new(0.1f, 0.08f), new(0.9f, 0.22f), 0.06f, shine.WithAlpha(0.7f));
        return c.ToSprite(name);
    }

    private static Sprite Snow()
    {
        var c = new PixelCanvas(Size, Size);
        Vector2 min = new(0.05f, 0.05f), max = new(0.95f, 0.93f);
        const float r = Corner - 0.03f;
        // Tests for the rounded rectangle by clamping p to the box inset by r (x 0.2 to 0.8, y 0.2
        // to 0.78) and measuring what is left. For p = (0.06, 0.06) the nearest point is (0.2,
        // 0.2); the squared distance 0.039 exceeds r * r = 0.0225, so the corner stays empty.
        bool InTile(Vector2 p)
        {
            var q = Vector2.Clamp(p, min + new Vector2(r), max - new Vector2(r));
            return Vector2.DistanceSquared(p, q) <= r * r;
        }
        // Dividing the offset by the radii turns the ellipse into a unit circle. A centre may lie
        // beyond the tile, as the first drift's y of 1.02 does, because InTile trims whatever
        // falls outside.
        void Drift(Vector2 centre, Vector2 radii, Color color) =>
            c.Paint(centre - radii, centre + radii, color, p => InTile(p) && ((p - centre) / radii).LengthSquared() <= 1f);

        c.RoundRect(min, max, r, Color.FromHex("#CFE6FA"));
        Drift(new(0.5f, 1.02f), new(0.7f, 0.42f), Color.FromHex("#F4FAFF"));
        Drift(new(0.18f, 0.04f), new(0.26f, 0.16f), Color.White);
        Drift(new(0.55f, 0.0f), new(0.3f, 0.14f), Color.White);
        Drift(new(0.9f, 0.06f), new(0.22f, 0.15f), Color.White);
        // These flakes are not clipped by InTile, so their centres must keep well inside the face.
        foreach (var (x, y) in new[] { (0.25f, 0.38f), (0.78f, 0.32f), (0.14f, 0.62f), (0.86f, 0.6f), (0.5f, 0.26f) })
            c.Circle(new(x, y), 0.025f, Color.White);
        return c.ToSprite("ShopSnowCover");
    }
}
