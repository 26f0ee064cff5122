using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The game's skin catalog: six hair variants, six characters (three with hair, then a robot, a
/// penguin suit and a yeti) and six boards. Ids are list positions. Rivals never get the last
/// character or board, so those are the rarest looks.
/// </summary>
public static class SkinCatalog
{
    /// <summary>Board paints by board id.</summary>
    public static readonly (string Name, string Hex, float Glow)[] Boards =
    [
        ("Cherry", "#E53935", 0f),
        ("Ocean", "#1E88E5", 0f),
        ("Lime", "#7CD836", 0f),
        ("Violet", "#8E44EC", 0f),
        ("Bubblegum", "#FF4FA8", 0f),
        ("Gold", "#FFC928", 0.25f),
    ];

    private static readonly Lazy<Sprite[]> hairIcons = new(() =>
        Enumerable.Range(0, HairStyles.Count).Select(SkinIcons.Hair).ToArray());

    private static readonly Lazy<Sprite[]> boardIcons = new(() =>
        Boards.Select(b => SkinIcons.Board("Board" + b.Name, Color.FromHex(b.Hex))).ToArray());

    public static SkinData Create()
    {
        var data = new SkinData();
        for (int id = 0; id < HairStyles.Count; id++)
            data.listHairSkins.Add(new SkinData.HairSkin { id = id, skinImage = hairIcons.Value[id] });
        for (int id = 0; id < RiderModels.CharacterCount; id++)
        {
            int which = id;
            string name = CharacterLook.Catalog[id].Name;
            data.listCharacterSkins.Add(new SkinData.CharacterSkin
            {
                id = id,
                skinTemplate = new Template("Character" + name, () => RiderModels.BuildCharacter(which), which),
                skinInShop = new Template("Preview" + name, () => RiderModels.BuildShopPreview(which), which),
            });
        }
        for (int id = 0; id < Boards.Length; id++)
        {
            var (name, hex, glow) = Boards[id];
            data.listBoardSkins.Add(new SkinData.BoardSkin
            {
                id = id,
                material = new Material("Board" + name, Color.FromHex(hex)) { Emission = glow },
                skinImage = boardIcons.Value[id],
            });
        }
        return data;
    }
}
