namespace Frostline.Game;

/// <summary>records.json as stored: a version and one entry per level raced.</summary>
public sealed class RecordsFileRecord
{
    public const int CurrentVersion = 1;
    public int Version = CurrentVersion;
    public List<LevelRecord> Levels = new();
}
