/*
 * Builds skin catalogs and random player records for the property tests. Each record is paired
 * with the catalog it was drawn for, because soundness depends on the catalog's list sizes. Sound
 * draws values that already obey the rules checked by RecordSoundness; Any ignores them, to feed
 * the repair. A change to the rules must be made in SoundUnlocks and SoundNames too, or the sound
 * records stop being sound.
 */
using CsCheck;

namespace Frostline.Game.Tests.Core;

/// <summary>Generators of catalogs and player records, sound ones and ones with anything in them.</summary>
internal static class RecordGen
{
    /// <summary>
    /// Each id equals its position in its list. A count of 0 leaves that list empty.
    /// </summary>
    public static SkinData Catalog(int characters, int hairs, int boards)
    {
        var catalog = new SkinData();
        for (int i = 0; i < characters; i++) catalog.listCharacterSkins.Add(new SkinData.CharacterSkin { id = i });
        for (int i = 0; i < hairs; i++) catalog.listHairSkins.Add(new SkinData.HairSkin { id = i });
        for (int i = 0; i < boards; i++) catalog.listBoardSkins.Add(new SkinData.BoardSkin { id = i });
        return catalog;
    }

    /// <summary>
    /// Each list has at least one skin, since a sound record needs a first skin to unlock and wear.
    /// </summary>
    public static readonly Gen<SkinData> Catalogs =
        Gen.Select(Gen.Int[1, 12], Gen.Int[1, 12], Gen.Int[1, 12], Catalog);

    // Letters from several scripts, spaces, digits and a character outside the basic plane.
    private static readonly Gen<string> NamePieces = Gen.OneOf(
        Gen.Char['a', 'z'].Select(c => c.ToString()), Gen.Char['А', 'я'].Select(c => c.ToString()),
        Gen.Char['一', '龥'].Select(c => c.ToString()), Gen.Const(" "), Gen.Const("🏂"), Gen.Const("\""), Gen.Const("\\"));

    /// <summary>
    /// Names pass through PlayerName.Clean because the raw pieces can add up to something unsound,
    /// such as spaces only.
    /// </summary>
    public static readonly Gen<string> SoundNames =
        NamePieces.Array[1, 12].Select(p => PlayerName.Clean(string.Concat(p)));

    /// <summary>
    /// Draws an unlock list and a worn skin that fit together. The list may be shorter than the
    /// catalog. With n = 3 and flags false, false, true, the first is forced to true, the unlocked
    /// indexes are 0 and 2, and the worn skin is one of those two.
    /// </summary>
    private static Gen<(List<bool> List, int Selected)> SoundUnlocks(int catalogCount) =>
        Gen.Int[1, catalogCount].SelectMany(n => Gen.Bool.Array[n].SelectMany(flags =>
        {
            // Besides being a rule of the record, this keeps the unlocked array from being empty,
            // so OneOf has something to choose from.
            flags[0] = true;
            var unlocked = Enumerable.Range(0, n).Where(i => flags[i]).ToArray();
            return Gen.OneOf(unlocked).Select(s => (flags.ToList(), s));
        }));

    /// <summary>A catalog and a record that is sound for it.</summary>
    public static readonly Gen<(SkinData Catalog, GameData Data)> Sound =
        Catalogs.SelectMany(c => Gen.Select(
            Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue],
            SoundUnlocks(c.listCharacterSkins.Count), SoundUnlocks(c.listHairSkins.Count), SoundUnlocks(c.listBoardSkins.Count),
            SoundNames, Gen.Bool, Gen.Bool,
            (level, gold, ch, hair, board, name, vibrate, sound) => (c, new GameData
            {
                Level = level, Gold = gold,
                ListUnlockCharacterSkin = ch.List, selectedCharacterSkin = ch.Selected,
                ListUnlockHairSkin = hair.List, selectedHairSkin = hair.Selected,
                ListUnlockBoardSkin = board.List, selectedBoardSkin = board.Selected,
                playerName = name, Vibrate = vibrate, Sound = sound,
            })));

    /// <summary>
    /// Three draws in five stay between -3 and 60, near the catalog and list sizes where limits
    /// matter; the others cover the whole int range and its extremes.
    /// </summary>
    private static readonly Gen<int> AnyInt = Gen.Frequency(
        (3, Gen.Int[-3, 60]), (1, Gen.Int), (1, Gen.OneOf(int.MinValue, int.MaxValue, -1)));

    /// <summary>
    /// Lists run from empty to 60 entries, well past the largest catalog of 12, so both too short
    /// and too long ones occur.
    /// </summary>
    private static readonly Gen<List<bool>> AnyList = Gen.Bool.List[0, 60];

    /// <summary>
    /// Covers arbitrary text, names of up to 300 characters, the empty name, and one mixing blanks,
    /// a tab and an escape character.
    /// </summary>
    private static readonly Gen<string> AnyName = Gen.Frequency(
        (3, Gen.String), (1, Gen.Char.Array[0, 300].Select(a => new string(a))), (1, Gen.Const("")),
        (1, Gen.Const(" \t\u001b[31m ")));

    /// <summary>A catalog and a record with any values a decoder could hand over.</summary>
    public static readonly Gen<(SkinData Catalog, GameData Data)> Any =
        Catalogs.SelectMany(c => Gen.Select(AnyInt, AnyInt, AnyList, AnyInt, AnyList, AnyInt, AnyList, AnyInt)
            .SelectMany(t => Gen.Select(AnyName, Gen.Bool, Gen.Bool, (name, vibrate, sound) => (c, new GameData
            {
                Level = t.Item1, Gold = t.Item2,
                ListUnlockCharacterSkin = t.Item3, selectedCharacterSkin = t.Item4,
                ListUnlockHairSkin = t.Item5, selectedHairSkin = t.Item6,
                ListUnlockBoardSkin = t.Item7, selectedBoardSkin = t.Rest.Item1,
                playerName = name, Vibrate = vibrate, Sound = sound,
            }))));
}
