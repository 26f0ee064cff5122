/*
 * Supplies SkinPage with the board buttons, unlock flags and saved choice. A finished spin stores
 * the won id in Data.selectedBoardSkin and saves before calling Apply, which paints the rider from
 * that field.
 */
namespace Frostline.Game;

/// <summary>The board paints.</summary>
public class BoardPage : SkinPage
{
    /// <summary>Price of one spin, from the skin catalog file (1200 as shipped).</summary>
    public static int Price => Content.ShippedContent.Current.Skins.BoardPrice;

    public List<BoardButton> boardButtons = new();
    public int selectedBoard;

    public BoardPage() => cost = Price;

    protected override int ButtonCount => boardButtons.Count;
    protected override ItemButton ButtonAt(int position) => boardButtons[position];
    protected override int SelectedPosition { get => selectedBoard; set => selectedBoard = value; }
    protected override List<bool> UnlockFlags => Data.ListUnlockBoardSkin;
    protected override int SelectedId { get => Data.selectedBoardSkin; set => Data.selectedBoardSkin = value; }
    protected override IReadOnlyList<int> CatalogIds => GameManager.Instance.skinData.listBoardSkins.ConvertAll(s => s.id);

    /// <summary>
    /// The id is also the index into boardButtons, so the list must stay in id order: id 2 shows
    /// the third button.
    /// </summary>
    protected override void ShowUnlocked(int id) => boardButtons[id].Show(id);

    protected override void ShowLocked(int id) => boardButtons[id].Lock();

    protected override void Apply()
    {
        // With no rider look there is nothing to paint; the choice stays in Data.
        var look = RiderLook;
        if (look) look!.setBoardSkin(Data.selectedBoardSkin);
    }
}
