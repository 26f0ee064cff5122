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

    /// <summary>Where stored text that could not be read is kept instead of being overwritten.</summary>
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
    /// A new record parsed from the stored text, or null when nothing is stored. Stored text that
    /// cannot be read is moved to <see cref="CorruptKey"/> with a warning and also gives null, so the
    /// caller starts afresh without destroying what was there.
    /// </summary>
    public static GameData? LoadData()
    {
        var settings = Settings;
        if (!settings.HasKey(Key)) return null;
        string text = settings.GetString(Key);
        string? problem;
        try
        {
            var data = JsonRecord.Deserialize<GameData>(text);
            problem = MissingPart(data);
            if (problem is null) return data;
        }
        catch (JsonFormatException e)
        {
            problem = e.Message;
        }
        SetAside(settings, text, problem);
        return null;
    }

    private static string? MissingPart(GameData data)
    {
        if (data.ListUnlockCharacterSkin is null) return "ListUnlockCharacterSkin is null";
        if (data.ListUnlockHairSkin is null) return "ListUnlockHairSkin is null";
        if (data.ListUnlockBoardSkin is null) return "ListUnlockBoardSkin is null";
        if (data.playerName is null) return "playerName is null";
        return null;
    }

    private static void SetAside(SettingsStore settings, string text, string problem)
    {
        // A copy kept from an earlier failure is not replaced; later ones get numbered keys.
        string key = CorruptKey;
        for (int n = 2; settings.HasKey(key) && settings.GetString(key) != text; n++) key = $"{CorruptKey}.{n}";
        settings.SetString(key, text);
        settings.DeleteKey(Key);
        settings.Save();
        Debug.LogWarning($"Stored record \"{Key}\" could not be read ({problem}); kept it under \"{key}\" and starting a new record.");
    }

    private static SettingsStore Settings =>
        (World.Current ?? throw new InvalidOperationException("No world is current.")).Platform.Settings;
}
