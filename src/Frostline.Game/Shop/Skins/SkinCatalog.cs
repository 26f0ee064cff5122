using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The game's skin catalog, built from <c>assets/skins.json</c>: hair variants, characters (three
/// with hair, then costumes without) and boards. Ids are list positions. Rivals never get the last
/// character or board, so those are the rarest looks.
/// </summary>
public static class SkinCatalog
{
    /// <summary>Board paints by board id, from the skin catalog file.</summary>
    public static (string Name, string Hex, float Glow)[] Boards =>
        ShippedContent.Current.Skins.Boards.Select(b => (b.Name, b.Hex, b.Glow)).ToArray();

    private static readonly PerContent<Sprite[]> hairIcons = new(_ =>
        Enumerable.Range(0, HairStyles.Count).Select(SkinIcons.Hair).ToArray());

    private static readonly PerContent<Sprite[]> boardIcons = new(_ =>
        Boards.Select(b => SkinIcons.Board("Board" + b.Name, Color.FromHex(b.Hex))).ToArray());

    /// <summary>Every hair and board icon, painted on first use.</summary>
    internal static IEnumerable<Sprite> Icons => hairIcons.Value.Concat(boardIcons.Value);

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
