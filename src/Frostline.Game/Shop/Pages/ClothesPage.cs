using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The characters; choosing one replaces the rider's whole model.</summary>
public class ClothesPage : SkinPage
{
    /// <summary>Price of one spin, from the skin catalog file (1700 as shipped).</summary>
    public static int Price => Content.ShippedContent.Current.Skins.ClothesPrice;

    public List<ClothesButton> clothesButton = new();
    public int selectedClothes;

    public ClothesPage() => cost = Price;

    protected override int ButtonCount => clothesButton.Count;
    protected override ItemButton ButtonAt(int position) => clothesButton[position];
    protected override int SelectedPosition { get => selectedClothes; set => selectedClothes = value; }
    protected override List<bool> UnlockFlags => Data.ListUnlockCharacterSkin;
    protected override int SelectedId { get => Data.selectedCharacterSkin; set => Data.selectedCharacterSkin = value; }
    protected override IReadOnlyList<int> CatalogIds => GameManager.Instance.skinData.listCharacterSkins.ConvertAll(s => s.id);

    protected override void ShowUnlocked(int id) => clothesButton[id].Show(id);

    // A locked character keeps the covered look the button was built with.
    protected override void ShowLocked(int id) { }

    protected override void Apply()
    {
        var rider = Rider;
        if (!rider || !rider!.model) return;
        var holder = rider.model.Transform;
        if (holder.ChildCount > 0) SceneObject.Destroy(holder.GetChild(0).SceneObject);
        var data = Data;
        var look = GameManager.Instance.skinData.DressCharacter(holder, data.selectedCharacterSkin, data.selectedHairSkin, data.selectedBoardSkin);
        // The rider treats its model holder's first child as its ordinary model.
        look.Transform.SetAsFirstSibling();
    }
}
