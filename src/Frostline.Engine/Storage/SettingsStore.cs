namespace Frostline.Engine;

/// <summary>
/// Key/value settings (text, whole numbers, floats) kept in one file. Changes live in memory until
/// <see cref="Save"/>, which replaces the file atomically: a crash at any moment leaves either the
/// old or the new file. Reading a value with a getter of another kind returns the default.
/// </summary>
public sealed partial class SettingsStore
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly IStorageFileSystem _files;
    private readonly Func<DateTime> _utcNow;
    private readonly Log _log;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, loading it if it exists.</summary>
    public SettingsStore(string filePath, Log log)
        : this(filePath, log, DiskFileSystem.Instance, () => DateTime.UtcNow)
    {
    }

    internal SettingsStore(string filePath, Log log, IStorageFileSystem files, Func<DateTime> utcNow)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _files = files;
        _utcNow = utcNow;
        Load();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Why the last <see cref="Save"/> failed, in a few words a player can read ("disk full"); null
    /// after a save that worked or before the first one.
    /// </summary>
    public string? LastSaveProblem { get; private set; }

    /// <summary>Number of stored keys.</summary>
    public int Count => _values.Count;

    public bool HasKey(string key) => _values.ContainsKey(Checked(key));

    public void DeleteKey(string key) => _values.Remove(Checked(key));

    /// <summary>Removes every key (the file changes on the next <see cref="Save"/>).</summary>
    public void DeleteAll() => _values.Clear();

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Checked(key), out var v) && v.Kind == SettingKind.String ? v.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Checked(key), out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(Checked(key), out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[Checked(key)] = SettingValue.Of(value);
    }

    public void SetInt(string key, int value) => _values[Checked(key)] = SettingValue.Of(value);

    public void SetFloat(string key, float value) => _values[Checked(key)] = SettingValue.Of(value);

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
