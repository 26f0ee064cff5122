using System.Globalization;
using System.Text;

namespace Frostline.Engine;

// Loading, saving and setting aside of the settings file.
public sealed partial class SettingsStore
{
    /// <summary>
    /// Throws on malformed bytes, so a damaged file counts as unreadable instead of loading with
    /// replacement characters in its values.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Set when a file could not be read and could not be moved aside either: it must not be
    // overwritten until it has been moved, or the player's old data would be lost.
    private bool _unreadableFileInPlace;

    /// <summary>
    /// Lies beside the settings file, so both are in the same folder when one replaces the other.
    /// </summary>
    private string TempPath => FilePath + ".tmp";

    private string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>
    /// Writes every setting to disk at once. Never throws: a failure is logged as an error, the
    /// previous file stays as it was and false is returned.
    /// </summary>
    public bool Save()
    {
        if (_unreadableFileInPlace && !TrySetAside("it could not be read when the game started"))
        {
            _log.Error($"Settings not saved: {FilePath} could not be read or moved aside, and is kept as it is.");
            LastSaveProblem = SaveProblem.OldFileInTheWay;
            return false;
        }
        try
        {
            // Serializing inside the try and before any disk access means that a value that cannot
            // be encoded also ends as a logged failure, with nothing written.
            byte[] bytes = StrictUtf8.GetBytes(JsonRecord.Serialize(ToRecord()));
            _files.CreateDirectory(Folder);
            // The content has to be durable before the replacement; in the other order a power cut
            // could leave the settings file incomplete.
            _files.WriteDurably(TempPath, bytes);
            _files.Replace(TempPath, FilePath);
        }
        catch (Exception e)
        {
            _log.Error($"Settings not saved to {FilePath}: {e.Message}");
            TryDelete(TempPath);
            LastSaveProblem = SaveProblem.Of(e);
            return false;
        }
        // Cleared before the folder is flushed, because a failed flush still counts as a
        // successful save.
        LastSaveProblem = null;
        try
        {
            _files.SyncDirectory(Folder);
        }
        catch (Exception e)
        {
            // The new file is in place; only its survival of a power cut is in doubt.
            _log.Warning($"Settings saved, but the folder {Folder} could not be flushed: {e.Message}");
        }
        return true;
    }

    private void Load()
    {
        if (!_files.FileExists(FilePath)) return;
        FileWasPresent = true;
        byte[] bytes;
        try
        {
            bytes = _files.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing of it can be read (a folder, a FIFO, a device, too large, no permission).
            _loadProblems.Add(e.Message);
            _unreadableFileInPlace = true;
            TrySetAside(e.Message);
            return;
        }
        try
        {
            FromRecord(JsonRecord.Deserialize<SettingsFileRecord>(StrictUtf8.GetString(bytes).TrimStart('\uFEFF')));
            // The strict reader passes over members it does not know: settings under another name would be lost.
            if (UnknownMember(bytes) is { } odd) throw new InvalidDataException($"unknown member \"{Printable(odd)}\"");
            if (_loadProblems.Count == 0) return;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _values.Clear();
            _copies.Clear();
            _loadProblems.Clear();
            _loadProblems.Add(e.Message);
            Recover(bytes);
        }
        // The file as it was is kept beside the sound one the next save writes.
        _unreadableFileInPlace = true;
        TrySetAside(string.Join("; ", _loadProblems));
    }

    private bool TrySetAside(string reason)
    {
        string aside = "";
        try
        {
            if (!_files.FileExists(FilePath))
            {
                _unreadableFileInPlace = false;
                return true;
            }
            aside = FreeAsidePath();
            _files.Move(FilePath, aside);
            _unreadableFileInPlace = false;
            SetAsidePath ??= aside;
            string kept = _values.Count == 0 ? "started with empty settings" : $"kept the {_values.Count} settings that could be read";
            _log.Warning($"Settings file {FilePath} was unusable ({reason}); moved it to {aside} and {kept}.");
            return true;
        }
        catch (Exception e)
        {
            _log.Error($"Settings file {FilePath} was unusable ({reason}) and could not be moved aside: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The stamp is only precise to a second, so a second file within it gets "-2", the next "-3",
    /// and earlier copies are kept.
    /// </summary>
    private string FreeAsidePath()
    {
        string stamp = _utcNow().ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string path = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; _files.FileExists(path); n++)
            path = $"{FilePath}.corrupt-{stamp}-{n}";
        return path;
    }

    /// <summary>
    /// Runs while another failure is being handled, so its own errors are swallowed and the first
    /// one stays the one reported.
    /// </summary>
    private void TryDelete(string path)
    {
        try { _files.Delete(path); }
        catch (Exception) { /* a stale temporary file is harmless; the next save overwrites it */ }
    }

    private SettingsFileRecord ToRecord()
    {
        var record = new SettingsFileRecord();
        // Ordinal sorting makes equal settings produce the same text, whatever order they were set
        // in.
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            record.Entries.Add(value.Kind switch
            {
                SettingKind.Int => Entry(key, SettingsFileEntry.IntType, value.Int.ToString(CultureInfo.InvariantCulture)),
                SettingKind.Float => Entry(key, SettingsFileEntry.FloatType, value.Float.ToString("R", CultureInfo.InvariantCulture)),
                _ => Entry(key, SettingsFileEntry.StringType, value.Text),
            });
        }
        return record;
    }

    private static SettingsFileEntry Entry(string key, string type, string value) => new() { Key = key, Type = type, Value = value };

    private void FromRecord(SettingsFileRecord record)
    {
        if (record.Version != SettingsFileRecord.CurrentVersion)
            throw new InvalidDataException($"unknown settings format version {record.Version}");
        foreach (var entry in record.Entries ?? throw new InvalidDataException("no entries list"))
        {
            if (entry?.Key == null || entry.Value == null) throw new InvalidDataException("an entry without key or value");
            Put(entry.Key, entry.Type switch
            {
                SettingsFileEntry.StringType => SettingValue.Of(entry.Value),
                SettingsFileEntry.IntType => SettingValue.Of(ParseInt(entry)),
                SettingsFileEntry.FloatType => SettingValue.Of(ParseFloat(entry)),
                _ => throw new InvalidDataException($"unknown type \"{entry.Type}\" for key \"{entry.Key}\""),
            }, entry.Value);
        }
    }

    /// <summary>
    /// Only digits with an optional leading sign pass: "1,000", " 5" and 2147483648 make the whole
    /// file unusable.
    /// </summary>
    private static int ParseInt(SettingsFileEntry entry) =>
        int.TryParse(entry.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v : throw new InvalidDataException($"\"{entry.Key}\" is not a whole number");

    /// <summary>
    /// The invariant culture also reads back "NaN" and "Infinity", which ToRecord can write for a
    /// float.
    /// </summary>
    private static float ParseFloat(SettingsFileEntry entry) =>
        float.TryParse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            ? v : throw new InvalidDataException($"\"{entry.Key}\" is not a number");
}
