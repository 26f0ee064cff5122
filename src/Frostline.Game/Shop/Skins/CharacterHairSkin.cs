using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// On the root of every character model: switches its hair variant, paints its board from the
/// catalog and shows or hides the leader's crown.
/// </summary>
public sealed class CharacterHairSkin : Behaviour
{
    /// <summary>Hair variants by hair id; empty on characters without hair.</summary>
    public List<SceneObject> listHairSkin = new();
    public MeshRenderer? boardMaterial;
    public SceneObject? crown;

    public void setHairSkin(int idx)
    {
        foreach (var hair in listHairSkin) hair.SetActive(false);
        listHairSkin[idx].SetActive(true);
    }

    public void setBoardSkin(int id)
    {
        var board = GameManager.Instance!.skinData.GetBoardSkin(id)
            ?? throw new ArgumentOutOfRangeException(nameof(id), id, "No board skin has this id.");
        if (boardMaterial != null) boardMaterial.Material = board.material;
    }

    public List<SceneObject> GetHairSkins() => listHairSkin;

    public void SetActiveCrown(bool b)
    {
        if (crown != null) crown.SetActive(b);
    }
}
