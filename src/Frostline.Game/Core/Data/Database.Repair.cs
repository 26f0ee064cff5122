using Frostline.Engine;

namespace Frostline.Game;

// Loading for the game itself: a decoded record is made sound before anything reads it.
public static partial class Database
{
    /// <summary>File-name label of the copies kept of records that had to be repaired.</summary>
    public const string RepairedLabel = "GameData";

    /// <summary>
    /// <see cref="LoadData"/>, then <see cref="RecordRepair.Repair"/> against <paramref name="catalog"/>.
    /// A repaired record is saved at once, after a copy of the stored text was kept in a file of its
    /// own beside the settings; if that copy cannot be written the stored text is left as it was.
    /// Every repaired field is logged.
    /// </summary>
    public static GameData? LoadSoundData(SkinData catalog)
    {
        var data = LoadData(out string? keptAs);
        if (data is null) return null;
        var repairs = RecordRepair.Repair(data, catalog);
        if (repairs.Count == 0) return data;

        var settings = Settings;
        string original = settings.GetString(Key);
        foreach (var line in repairs) Debug.LogWarning($"Stored record \"{Key}\" repaired: {line}.");
        string? copy = keptAs ?? settings.KeepAside(RepairedLabel, original);
        if (copy is null)
        {
            Debug.LogWarning($"Stored record \"{Key}\" is used repaired but left unchanged on disk, as no copy of it could be kept.");
            return data;
        }
        Debug.LogWarning($"The stored record as it was is kept in {copy}.");
        settings.SetString(Key, JsonRecord.Serialize(data));
        SaveStatus.Report(settings.Save(), settings.LastSaveProblem);
        return data;
    }
}
