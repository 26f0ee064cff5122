using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A character item. Once unlocked it shows a small picture of the character on the anchor; a
/// locked one keeps the covered look it was built with.
/// </summary>
/// <remarks>
/// The picture is a flat icon rather than the catalog's 3D shop model: UI is drawn over the scene,
/// so a model parented to a button would be drawn somewhere in the world, not on the button.
/// </remarks>
public class ClothesButton : ItemButton
{
    /// <summary>The rect on the button face the preview fills.</summary>
    public Transform trans = null!;
    /// <summary>The preview currently shown, if any.</summary>
    public SceneObject? p;
    /// <summary>One picture per character, by character id.</summary>
    public List<Sprite> previewIcons = new();

    public void Show(int id)
    {
        ShowCover(false);
        if (p) SceneObject.Destroy(p);
        p = null;
        var icon = id >= 0 && id < previewIcons.Count ? previewIcons[id] : null;
        if (icon is null || !trans) return;

        var rect = UIFactory.Stretched(trans, "Preview" + id);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        p = rect.SceneObject;
    }
}
