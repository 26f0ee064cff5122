namespace Frostline.Engine;

/// <summary>
/// The settings file as written to disk. Every value is kept as text in its kind's round-trip form
/// (floats as "R"), so an int stays an int and a float comes back bit for bit.
/// </summary>
internal sealed class SettingsFileRecord
{
    public const int CurrentVersion = 1;

    public int Version = CurrentVersion;
    public List<SettingsFileEntry> Entries = [];
}

internal sealed class SettingsFileEntry
{
    public const string StringType = "string", IntType = "int", FloatType = "float";

    public string Key = "";
    public string Type = "";
    public string Value = "";
}
