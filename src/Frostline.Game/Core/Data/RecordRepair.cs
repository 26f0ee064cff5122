namespace Frostline.Game;

/// <summary>
/// Makes a decoded record safe for everything that reads it, whatever the stored text held. A list
/// shorter than the catalog is sound (items past it are locked), so only longer lists are cut.
/// </summary>
public static class RecordRepair
{
    /// <summary>
    /// Repairs <paramref name="data"/> in place against <paramref name="catalog"/> and returns one
    /// line per repaired field; none when the record was already sound.
    /// </summary>
    public static List<string> Repair(GameData data, SkinData catalog)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(catalog);
        var repairs = new List<string>();
        if (data.Level < 0)
        {
            repairs.Add($"Level {data.Level} raised to 0");
            data.Level = 0;
        }
        if (data.Gold < 0)
        {
            repairs.Add($"Gold {data.Gold} raised to 0");
            data.Gold = 0;
        }
        data.ListUnlockCharacterSkin = Unlocks(data.ListUnlockCharacterSkin, catalog.listCharacterSkins.Count, nameof(GameData.ListUnlockCharacterSkin), repairs);
        data.selectedCharacterSkin = Selected(data.selectedCharacterSkin, data.ListUnlockCharacterSkin, nameof(GameData.selectedCharacterSkin), repairs);
        data.ListUnlockHairSkin = Unlocks(data.ListUnlockHairSkin, catalog.listHairSkins.Count, nameof(GameData.ListUnlockHairSkin), repairs);
        data.selectedHairSkin = Selected(data.selectedHairSkin, data.ListUnlockHairSkin, nameof(GameData.selectedHairSkin), repairs);
        data.ListUnlockBoardSkin = Unlocks(data.ListUnlockBoardSkin, catalog.listBoardSkins.Count, nameof(GameData.ListUnlockBoardSkin), repairs);
        data.selectedBoardSkin = Selected(data.selectedBoardSkin, data.ListUnlockBoardSkin, nameof(GameData.selectedBoardSkin), repairs);
        string name = PlayerName.Clean(data.playerName);
        if (name != data.playerName)
        {
            repairs.Add(data.playerName is null ? "playerName missing, set to the default"
                : $"playerName of {data.playerName.Length} characters cleaned to \"{name}\"");
            data.playerName = name;
        }
        return repairs;
    }

    /// <summary>True when <see cref="Repair"/> would change nothing.</summary>
    public static bool IsSound(GameData data, SkinData catalog) => Repair(Copy(data), catalog).Count == 0;

    /// <summary>A deep copy, so a check or a repair can leave the original alone.</summary>
    public static GameData Copy(GameData d) => new()
    {
        Level = d.Level,
        Gold = d.Gold,
        ListUnlockCharacterSkin = d.ListUnlockCharacterSkin is null ? null! : [.. d.ListUnlockCharacterSkin],
        selectedCharacterSkin = d.selectedCharacterSkin,
        ListUnlockHairSkin = d.ListUnlockHairSkin is null ? null! : [.. d.ListUnlockHairSkin],
        selectedHairSkin = d.selectedHairSkin,
        ListUnlockBoardSkin = d.ListUnlockBoardSkin is null ? null! : [.. d.ListUnlockBoardSkin],
        selectedBoardSkin = d.selectedBoardSkin,
        playerName = d.playerName,
        Vibrate = d.Vibrate,
        Sound = d.Sound,
    };

    // A catalog without skins of a kind (a bare test scene) says nothing about the list's length.
    private static List<bool> Unlocks(List<bool>? list, int catalogCount, string field, List<string> repairs)
    {
        if (list is null)
        {
            repairs.Add($"{field} missing, rebuilt with only the first skin unlocked");
            list = [];
        }
        if (catalogCount > 0 && list.Count > catalogCount)
        {
            repairs.Add($"{field} cut from {list.Count} to the catalog's {catalogCount} entries");
            list.RemoveRange(catalogCount, list.Count - catalogCount);
        }
        if (catalogCount > 0 && list.Count == 0)
        {
            repairs.Add($"{field} was empty; the first skin unlocked");
            list.Add(true);
        }
        else if (list.Count > 0 && !list[0])
        {
            repairs.Add($"{field}: the first skin unlocked again");
            list[0] = true;
        }
        return list;
    }

    private static int Selected(int id, List<bool> unlocks, string field, List<string> repairs)
    {
        if (id == 0 || (id > 0 && id < unlocks.Count && unlocks[id])) return id;
        repairs.Add($"{field} {id} is not an unlocked skin; set to 0");
        return 0;
    }
}
