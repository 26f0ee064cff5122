using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One item of a skin page: a selection mark, a locked cover with a question mark, and the button that chooses it.</summary>
public class ItemButton : Behaviour
{
    public Image selectedImage = null!;
    public Image snowImage = null!;
    public Image questionImage = null!;
    public Button setBtn = null!;

    public void Selected() => SetShown(selectedImage, true);

    public void UnChecked() => SetShown(selectedImage, false);

    /// <summary>True while the selection mark shows.</summary>
    public bool IsMarked => selectedImage && selectedImage.SceneObject.ActiveSelf;

    /// <summary>True while the locked cover shows.</summary>
    public bool IsCovered => snowImage && snowImage.SceneObject.ActiveSelf;

    protected void ShowCover(bool covered)
    {
        SetShown(snowImage, covered);
        SetShown(questionImage, covered);
    }

    protected static void SetShown(Graphic? graphic, bool shown)
    {
        if (graphic) graphic!.SceneObject.SetActive(shown);
    }
}
