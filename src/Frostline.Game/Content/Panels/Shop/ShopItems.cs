/*
 * Builds the three kinds of shop item for ShopPages, which adds each returned button to its page's
 * list. Hair, Board and Clothes all start from Item, which makes the slot, the selection frame and
 * the pressable tile, then add their own content and finish with Cover. Children created later are
 * drawn on top, so Cover has to come after the picture. Decorative images give up the pointer so
 * that a press reaches the tile's Button.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The item buttons, built in their locked look: the gold selection frame behind a tile, the
/// picture, then the snow cover and question mark on top (and, for hair, the greying overlay).
/// </summary>
internal static class ShopItems
{
    public static HairButton Hair(Transform grid, int i, Vector2 at, float size)
    {
        var item = Item<HairButton>(grid, i, at, size, out var tile);
        // Only hair items keep hold of their tile, together with the normal and greyed sprites it
        // can show.
        item.bg = tile;
        item.showBg = ShopArt.ItemTile;
        item.hideBg = ShopArt.ItemTileOff;
        item.skinImage = Picture(item.Transform, size);
        Cover(item, size);
        // Over everything and catching the pointer, so a greyed item cannot be chosen.
        item.blurImage = UIFactory.Panel(item.Transform, "Blur", Vector2.Zero, Vector2.One, new Color(0.32f, 0.36f, 0.44f, 0.55f),
            default, default, size * 0.18f);
        // While inactive the overlay blocks nothing, so the item can be pressed until the overlay
        // is switched on.
        item.blurImage.SceneObject.SetActive(false);
        return item;
    }

    public static BoardButton Board(Transform grid, int i, Vector2 at, float size)
    {
        var item = Item<BoardButton>(grid, i, at, size, out _);
        item.skinImage = Picture(item.Transform, size);
        Cover(item, size);
        return item;
    }

    /// <summary>
    /// Has no Icon image like the other two kinds; it gets an empty anchor and the list of previews
    /// instead. ShopPages passes the same list to every clothes item, so a change to it would reach
    /// them all.
    /// </summary>
    public static ClothesButton Clothes(Transform grid, int i, Vector2 at, float size, List<Sprite> previews)
    {
        var item = Item<ClothesButton>(grid, i, at, size, out _);
        // With stretched anchors a negative size is an inset shared by both sides: at size 230 the
        // anchor is 32.2 smaller, or 16.1 on each side.
        item.trans = UIFactory.Rect(item.Transform, "Anchor", Vector2.Zero, Vector2.One, default, new Vector2(-size * 0.14f)).Transform;
        item.previewIcons = previews;
        Cover(item, size);
        return item;
    }

    private static T Item<T>(Transform grid, int i, Vector2 at, float size, out Image tile) where T : ItemButton, new()
    {
        var rect = UIFactory.Rect(grid, "Slot" + i, PanelKit.Center, PanelKit.Center, at, new Vector2(size));
        var item = rect.SceneObject.AddComponent<T>();

        // Made before the tile, which then covers its middle. Being 26 larger in total, it shows
        // as a gold border 13 wide on each side.
        var mark = UIFactory.Panel(rect.Transform, "Selected", Vector2.Zero, Vector2.One, Palette.Gold, default, new Vector2(26f), size * 0.22f);
        mark.RaycastTarget = false;
        var check = UIFactory.Image(mark.Transform, "Check", Vector2.One, new Vector2(-size * 0.08f), new Vector2(size * 0.28f), PanelArt.Circle, Palette.Go);
        check.RaycastTarget = false;
        var tick = UIFactory.Image(check.Transform, "Tick", PanelKit.Center, Vector2.Zero, new Vector2(size * 0.2f), Sprite.Icon("check"));
        tick.RaycastTarget = false;
        // The check disc and tick are children of the frame, so this one switch hides or shows all
        // three.
        mark.SceneObject.SetActive(false);
        item.selectedImage = mark;

        // The tile is the button, named so the bot and tests can press an item by its position.
        tile = UIFactory.Panel(rect.Transform, "Item" + i, Vector2.Zero, Vector2.One, Color.White, sprite: ShopArt.ItemTile);
        var button = tile.SceneObject.AddComponent<Button>();
        button.TargetGraphic = tile;
        item.setBtn = button;
        return item;
    }

    /// <summary>
    /// Starts without a sprite and inactive; it must be given a picture and activated before
    /// anything shows.
    /// </summary>
    private static Image Picture(Transform item, float size)
    {
        var image = UIFactory.Panel(item, "Icon", Vector2.Zero, Vector2.One, Color.White, default, new Vector2(-size * 0.18f));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Leaves the cover visible, so a new item looks locked until its images are hidden. The "?"
    /// text is a child of the disc and disappears with it.
    /// </summary>
    private static void Cover(ItemButton item, float size)
    {
        item.snowImage = UIFactory.Panel(item.Transform, "Snow", Vector2.Zero, Vector2.One, Color.White, sprite: ShopArt.SnowCover);
        item.snowImage.RaycastTarget = false;
        item.questionImage = UIFactory.Image(item.Transform, "Question", PanelKit.Center, new Vector2(0f, -size * 0.04f),
            new Vector2(size * 0.42f), PanelArt.Circle, Palette.CardHeader);
        item.questionImage.RaycastTarget = false;
        UIFactory.Text(item.questionImage.Transform, "Mark", "?", size * 0.32f, Vector2.Zero, Vector2.One);
    }
}
