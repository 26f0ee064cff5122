namespace Frostline.Game;

/// <summary>
/// records.json as stored: a version and one entry per track raced. Version 1 named a track by its
/// place among the ten shipped ones; version 2 by its key, and adds the trial time and the date.
/// </summary>
public sealed class RecordsFileRecord
{
    public const int CurrentVersion = 2;
    public const int FirstVersion = 1;
    public int Version = CurrentVersion;
    public List<LevelRecord> Levels = new();
}
