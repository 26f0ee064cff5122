/*
 * Loads the saved game record from the settings file, replaces only its level and writes it back,
 * between one window's exit and the next one's start.
 */
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Shots;

/// <summary>Edits the player record that a finished window left in its data folder.</summary>
static class StoredRecord
{
    public static void MoveToLevel(string dataDir, int level)
    {
        var settings = new SettingsStore(Path.Combine(dataDir, "settings.json"), new Log());
        if (!settings.HasKey(Database.Key)) throw new InvalidOperationException($"no stored record in {dataDir}");
        var data = JsonRecord.Deserialize<GameData>(settings.GetString(Database.Key));
        data.Level = level;
        settings.SetString(Database.Key, JsonRecord.Serialize(data));
        // Save reports failure by returning false; unchecked, the next window would open on the
        // old level.
        if (!settings.Save()) throw new IOException($"could not save the record in {dataDir}");
    }
}
