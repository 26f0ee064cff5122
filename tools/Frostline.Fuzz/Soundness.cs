/*
 * Decides whether a repaired record is sound by testing its numbers, its three unlock lists and
 * its name against fixed rules and the catalogue's sizes. The lists and the name must not be null;
 * the fuzz loop drops such records before it calls `Holds`.
 */
using Frostline.Game;

namespace Frostline.Fuzz;

/// <summary>What every reader of the record relies on, checked apart from the repair's own code.</summary>
internal static class Soundness
{
    public static bool Holds(GameData d, SkinData catalog, out string why)
    {
        // The first broken rule supplies the reason, and an empty reason means the record is
        // sound.
        why = d.Level < 0 ? "negative level"
            : d.Gold < 0 ? "negative gold"
            : Unlocks(d.ListUnlockCharacterSkin, d.selectedCharacterSkin, catalog.listCharacterSkins.Count) is { } c ? "characters: " + c
            : Unlocks(d.ListUnlockHairSkin, d.selectedHairSkin, catalog.listHairSkins.Count) is { } h ? "hair: " + h
            : Unlocks(d.ListUnlockBoardSkin, d.selectedBoardSkin, catalog.listBoardSkins.Count) is { } b ? "boards: " + b
            : Name(d.playerName) ?? "";
        return why.Length == 0;
    }

    /// <summary>
    /// The order matters: the count is checked before `list[0]`, and the range of `selected` before
    /// it is used as an index.
    /// </summary>
    private static string? Unlocks(List<bool> list, int selected, int count) =>
        list.Count < 1 || list.Count > count ? $"{list.Count} entries for {count} skins"
        : !list[0] ? "first skin locked"
        : selected < 0 || selected >= list.Count || !list[selected] ? $"skin {selected} worn but not unlocked"
        : null;

    private static string? Name(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > PlayerName.Limit) return $"name of {name.Length} characters";
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsControl(name[i])) return "control character in the name";
            // A high and low surrogate together form one character, so the low half is stepped
            // over; either half alone fails.
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1])) i++;
            else if (char.IsSurrogate(name[i])) return "broken character in the name";
        }
        return null;
    }
}
