/*
 * Switches a board item between its skin picture and its cover.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A board item: its paint icon when unlocked.</summary>
public class BoardButton : ItemButton
{
    public Image skinImage = null!;

    public void Show(int id)
    {
        ShowCover(false);
        SetShown(skinImage, true);
        // An id without a board skin sets a null sprite, while the image stays shown.
        skinImage.Sprite = GameManager.Instance.skinData.GetBoardSkin(id)?.skinImage;
    }

    public void Lock()
    {
        ShowCover(true);
        SetShown(skinImage, false);
    }
}
