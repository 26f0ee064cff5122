using System.Globalization;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The three skin pages, in page order hair, clothes, board: a grid with one item per catalog
/// record, then the spin button with its price and the rewarded-gold button.
/// </summary>
internal static class ShopPages
{
    public sealed record Entry(SkinPage Page, string Label, Sprite? Icon);

    private const float Margin = 20f;
    private const float GridBottom = 252f;
    // Room above the top row for the selection badge.
    private const float GridTop = 16f;
    private const float Gap = 30f;
    private const float MaxCell = 230f;

    public static IReadOnlyList<Entry> Build(Transform sheet, SkinData catalog)
    {
        // Below the tab band, with a margin all round.
        var area = UIFactory.Rect(sheet, "Pages", Vector2.Zero, Vector2.One, new Vector2(0f, (Margin - ShopPanelTemplate.TabBand) / 2f),
            new Vector2(-2f * Margin, -(ShopPanelTemplate.TabBand + Margin)));
        var hair = Page<HairPage>(area.Transform, "HairPage");
        var clothes = Page<ClothesPage>(area.Transform, "ClothesPage");
        var board = Page<BoardPage>(area.Transform, "BoardPage");

        var characterIcons = CharacterIcons.All.ToList();
        Fill(hair, catalog.listHairSkins.Count, (grid, i, at, s) => hair.hairButtons.Add(ShopItems.Hair(grid, i, at, s)));
        Fill(clothes, catalog.listCharacterSkins.Count, (grid, i, at, s) => clothes.clothesButton.Add(ShopItems.Clothes(grid, i, at, s, characterIcons)));
        Fill(board, catalog.listBoardSkins.Count, (grid, i, at, s) => board.boardButtons.Add(ShopItems.Board(grid, i, at, s)));

        return
        [
            new(hair, "HAIR", catalog.listHairSkins.FirstOrDefault()?.skinImage),
            new(clothes, "CLOTHES", characterIcons.FirstOrDefault()),
            new(board, "BOARD", catalog.listBoardSkins.FirstOrDefault()?.skinImage),
        ];
    }

    private static T Page<T>(Transform parent, string name) where T : SkinPage, new()
    {
        var page = UIFactory.Stretched(parent, name).SceneObject.AddComponent<T>();
        var buy = PanelKit.Button(page.Transform, "BuyButton", PanelKit.Bottom, new Vector2(-240f, 85f), new Vector2(440f, 150f), Palette.Go,
            page.cost.ToString(CultureInfo.InvariantCulture), page.BuyGoldButton, 64f, PanelArt.Coin);
        page.buyGoldButton = buy;
        page.costText = buy.SceneObject.GetComponentInChildren<Label>(true)!;
        var caption = UIFactory.Text(page.Transform, "SpinCaption", "LUCKY SPIN", 40f, PanelKit.Bottom, PanelKit.Bottom,
            new Vector2(-240f, 192f), new Vector2(440f, 50f), color: Palette.Ink);
        caption.OutlineWidth = 0f;

        var more = PanelKit.Button(page.Transform, "MoreGoldButton", PanelKit.Bottom, new Vector2(240f, 85f), new Vector2(440f, 150f), Palette.Play,
            "+" + SkinPage.MoreGoldReward, page.MoreGoldButton, 64f, PanelArt.Coin);
        PanelKit.AdBadge(more);
        page.moreGoldButton = more;
        return page;
    }

    /// <summary>Lays <paramref name="count"/> items out in centred rows of three (four when there are many).</summary>
    private static void Fill(SkinPage page, int count, Action<Transform, int, Vector2, float> add)
    {
        var grid = UIFactory.Rect(page.Transform, "Grid", Vector2.Zero, Vector2.One, new Vector2(0f, GridBottom),
            new Vector2(0f, -GridBottom - GridTop), new Vector2(0.5f, 0f));
        if (count == 0) return;
        int columns = count <= 6 ? 3 : 4;
        int rows = (count + columns - 1) / columns;
        // Sized for the reference layout; the grid keeps its middle when the window is taller or wider.
        float height = PageHeight - GridBottom - GridTop;
        float cell = MathF.Min(MaxCell, MathF.Min((height - (rows - 1) * Gap) / rows, (PageWidth - (columns - 1) * Gap) / columns));
        float step = cell + Gap;
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, column = i % columns;
            int inRow = Math.Min(columns, count - row * columns);
            var at = new Vector2((column - (inRow - 1) / 2f) * step, ((rows - 1) / 2f - row) * step);
            add(grid.Transform, i, at, cell);
        }
    }

    // The page area of the sheet in the reference layout.
    private const float PageWidth = 1080f - 36f - 12f - 2f * Margin;
    private const float PageHeight = ShopPanelTemplate.SheetHeight - 12f - ShopPanelTemplate.TabBand - Margin;
}
