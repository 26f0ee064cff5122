using Frostline.Engine;
using Frostline.Game;

namespace Frostline.CrashLoop;

/// <summary>What a player would call their progress, read from the settings file the game left behind.</summary>
internal readonly record struct Progress(int Level, int Gold, int Unlocked)
{
    public static Progress Of(GameData d) => new(d.Level, d.Gold,
        d.ListUnlockCharacterSkin.Count(u => u) + d.ListUnlockHairSkin.Count(u => u) + d.ListUnlockBoardSkin.Count(u => u));

    /// <summary>
    /// Why <paramref name="now"/> is a step back from <paramref name="before"/>, or null. Gold may
    /// only fall when a spin bought a skin in the same save.
    /// </summary>
    public static string? Backwards(Progress before, Progress now)
    {
        if (now.Level < before.Level) return $"level fell from {before.Level} to {now.Level}";
        if (now.Unlocked < before.Unlocked) return $"unlocked skins fell from {before.Unlocked} to {now.Unlocked}";
        if (now.Gold < before.Gold && now.Unlocked == before.Unlocked) return $"gold fell from {before.Gold} to {now.Gold} with nothing bought";
        return null;
    }

    /// <summary>The stored record as the game would load it, or why it could not be.</summary>
    public static (GameData? Data, string? Problem) Read(string dataDir, SkinData catalog)
    {
        string settings = Path.Combine(dataDir, "settings.json");
        if (Directory.GetFiles(dataDir, "settings.json.corrupt-*").Length > 0) return (null, "the settings file was set aside as unreadable");
        if (!File.Exists(settings)) return (null, null);
        var log = new Log();
        var store = new SettingsStore(settings, log);
        if (log.Entries.Count > 0) return (null, "settings: " + log.Entries[0].Text);
        if (!store.HasKey(Database.Key)) return (null, null);
        try
        {
            var data = JsonRecord.Deserialize<GameData>(store.GetString(Database.Key));
            return RecordRepair.IsSound(data, catalog) ? (data, null) : (null, "the stored record is not sound");
        }
        catch (JsonFormatException e)
        {
            return (null, "the stored record does not parse: " + e.Message);
        }
    }
}
