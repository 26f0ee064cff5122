/*
 * Asserts the rules a player record must keep for a given catalog. Numbers are not negative, each
 * unlock list fits its catalog and its worn skin, and the name is short, visible and made of whole
 * characters. It only reads the record and stops at the first broken rule.
 */
namespace Frostline.Game.Tests.Core;

/// <summary>What every reader of the record relies on, checked field by field and apart from the repair's own code.</summary>
internal static class RecordSoundness
{
    public static void AssertSound(GameData d, SkinData catalog)
    {
        Assert.InRange(d.Level, 0, int.MaxValue);
        Assert.InRange(d.Gold, 0, int.MaxValue);
        Unlocks(d.ListUnlockCharacterSkin, d.selectedCharacterSkin, catalog.listCharacterSkins.Count);
        Unlocks(d.ListUnlockHairSkin, d.selectedHairSkin, catalog.listHairSkins.Count);
        Unlocks(d.ListUnlockBoardSkin, d.selectedBoardSkin, catalog.listBoardSkins.Count);
        Assert.NotNull(d.playerName);
        Assert.False(string.IsNullOrWhiteSpace(d.playerName));
        // Length counts UTF-16 units, so a snowboarder emoji uses two of the allowed places.
        Assert.InRange(d.playerName.Length, 1, PlayerName.Limit);
        for (int i = 0; i < d.playerName.Length; i++)
        {
            char c = d.playerName[i];
            Assert.False(char.IsControl(c), $"control character U+{(int)c:X4} in the name");
            // The increment steps over the low half of a pair, so the next round doesn't take it
            // for a lone one. A high half at the very end fails the bounds test before the index
            // is used.
            if (char.IsHighSurrogate(c)) Assert.True(i + 1 < d.playerName.Length && char.IsLowSurrogate(d.playerName[++i]), "a broken character in the name");
            else Assert.False(char.IsLowSurrogate(c), "a broken character in the name");
        }
    }

    private static void Unlocks(List<bool> list, int selected, int catalogCount)
    {
        Assert.NotNull(list);
        // A list may be shorter than the catalog but not longer or empty. With three skins, 1 to 3
        // entries pass.
        Assert.InRange(list.Count, 1, catalogCount);
        Assert.True(list[0], "the first skin is locked");
        // This range check must come before the lookup below, which would otherwise throw on a bad
        // index instead of failing with a clear message.
        Assert.InRange(selected, 0, list.Count - 1);
        Assert.True(list[selected], "the worn skin is locked");
    }
}
