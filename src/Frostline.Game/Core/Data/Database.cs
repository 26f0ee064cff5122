using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Reads and writes the <see cref="GameData"/> record in the settings store. Keeps no state:
/// the only in-memory record is <c>GameManager.Data</c>.
/// </summary>
public static partial class Database
{
    /// <summary>Settings key of the stored record.</summary>
    public const string Key = "GameData";

    /// <summary>Where earlier versions kept stored text that could not be read; never written now, never removed.</summary>
    public const string CorruptKey = "GameData.corrupt";

    /// <summary>
    /// Writes <c>GameManager.Instance.Data</c> under "GameData" and flushes the store at once. A
    /// failure is reported through <see cref="SaveStatus"/>; the next save writes everything again.
    /// </summary>
    public static void SaveData()
    {
        var settings = Settings;
        settings.SetString(Key, JsonRecord.Serialize(GameManager.Instance.Data));
        SaveStatus.Report(settings.Save(), settings.LastSaveProblem);
    }

    /// <summary>
    /// The stored record, read as far as it can be (see <see cref="RecordSalvage"/>), or null when
    /// none is stored or none of it could be read. Whenever progress is lost the stored text is
    /// first kept in a file beside the settings, the player is told on the main screen (see
    /// <see cref="ProgressNotice"/>) and the log says what was lost; a record stored twice keeps
    /// the copy with the most progress.
    /// </summary>
    public static GameData? LoadData() => LoadData(out _);

    private static GameData? LoadData(out string? keptAs)
    {
        var settings = Settings;
        keptAs = settings.SetAsidePath;
        var texts = StoredCopies(settings);
        if (texts.Count == 0)
        {
            // A settings file was there and did not read: whatever progress it held is in its copy.
            if (keptAs is not null) ProgressNotice.Report(keptAs, "the settings file could not be read");
            return null;
        }
        var reads = texts.Select(t => (Text: t, Read: RecordSalvage.Read(t))).ToList();
        var (text, best) = reads.OrderByDescending(r => r.Read.Data is not null)
            .ThenByDescending(r => r.Read.Progress).ThenBy(r => r.Read.Lost.Count).First();
        bool changed = texts.Count > 1 || best.Lost.Count > 0 || best.Reread.Count > 0;
        if (!changed && best.Data is not null) return best.Data;

        keptAs ??= KeepCopy(settings, texts.Count > 1 ? string.Join("\n", texts) : text);
        if (texts.Count > 1)
            Debug.LogWarning($"Stored record \"{Key}\" was stored {texts.Count} times; kept the copy with the most progress " +
                             $"(level {best.Data?.Level + 1L}, gold {best.Data?.Gold}); every copy is kept in {keptAs ?? "no file"}.");
        foreach (var line in best.Reread) Debug.LogWarning($"Stored record \"{Key}\": {line}.");
        foreach (var line in best.Lost) Debug.LogWarning($"Stored record \"{Key}\" lost a field: {line}.");
        if (best.Data is null || best.Lost.Count > 0)
            ProgressNotice.Report(keptAs, best.Data is null ? "the record could not be read" : $"{best.Lost.Count} of its fields could not be read");
        if (keptAs is null)
        {
            // Without a copy the stored text stays as it was; the record is used as read.
            Debug.LogWarning($"Stored record \"{Key}\" is left unchanged on disk, as no copy of it could be kept.");
            return best.Data;
        }
        if (best.Data is null) settings.DeleteKey(Key);
        else settings.SetString(Key, JsonRecord.Serialize(best.Data));
        SaveStatus.Report(settings.Save(), settings.LastSaveProblem);
        return best.Data;
    }

    private static IReadOnlyList<string> StoredCopies(SettingsStore settings)
    {
        if (settings.Copies(Key) is { Count: > 0 } copies) return copies;
        if (settings.HasKey(Key)) return [settings.GetString(Key)];
        return [];
    }

    private static string? KeepCopy(SettingsStore settings, string text)
    {
        string? copy = settings.KeepAside(RepairedLabel, text);
        if (copy is not null) Debug.LogWarning($"The stored record as it was is kept in {copy}.");
        return copy;
    }

    private static SettingsStore Settings =>
        (World.Current ?? throw new InvalidOperationException("No world is current.")).Platform.Settings;
}
