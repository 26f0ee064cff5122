using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A hair item: its icon when unlocked, and a greyed look while the worn character has no hair.</summary>
public class HairButton : ItemButton
{
    public Image bg = null!;
    public Sprite? hideBg;
    public Sprite? showBg;
    public Image skinImage = null!;
    public Image blurImage = null!;

    public void UnLock(int id)
    {
        ShowCover(false);
        SetShown(skinImage, true);
        skinImage.Sprite = GameManager.Instance.skinData.GetHairSkin(id)?.skinImage;
    }

    public void Lock()
    {
        ShowCover(true);
        SetShown(skinImage, false);
    }

    public void Show()
    {
        bg.Sprite = showBg;
        SetShown(blurImage, false);
    }

    /// <summary>The greyed look; the overlay also catches taps so the item cannot be chosen.</summary>
    public void Hide()
    {
        bg.Sprite = hideBg;
        SetShown(blurImage, true);
    }
}
