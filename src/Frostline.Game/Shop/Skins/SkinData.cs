using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The skin catalog: hair variants, characters and boards. A record's id is its position in its
/// list, so the unlock lists of the player record and the shop's buttons can index by it.
/// </summary>
public sealed partial class SkinData
{
    /// <summary>Characters with an id above this have no hair variants.</summary>
    public const int LastCharacterWithHair = 2;

    public List<HairSkin> listHairSkins = new();
    public List<CharacterSkin> listCharacterSkins = new();
    public List<BoardSkin> listBoardSkins = new();

    public CharacterSkin? GetCharacterSkin(int id) => listCharacterSkins.Find(s => s.id == id);

    public BoardSkin? GetBoardSkin(int id) => listBoardSkins.Find(s => s.id == id);

    public HairSkin? GetHairSkin(int id) => listHairSkins.Find(s => s.id == id);

    /// <summary>
    /// Creates a character's model under <paramref name="modelHolder"/> and dresses it: the hair only
    /// on characters that have hair, the board always.
    /// </summary>
    public CharacterHairSkin DressCharacter(Transform modelHolder, int characterId, int hairId, int boardId)
    {
        var skin = GetCharacterSkin(characterId)
            ?? throw new ArgumentOutOfRangeException(nameof(characterId), characterId, "No character skin has this id.");
        var model = Template.Instantiate(skin.skinTemplate, modelHolder);
        var look = model.GetComponent<CharacterHairSkin>()
            ?? throw new InvalidOperationException($"Character model '{model.Name}' has no {nameof(CharacterHairSkin)}.");
        if (skin.id <= LastCharacterWithHair) look.setHairSkin(hairId);
        look.setBoardSkin(boardId);
        return look;
    }
}
