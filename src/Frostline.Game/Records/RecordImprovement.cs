namespace Frostline.Game;

/// <summary>Which records a race beat, with the values it beat (0 when there was none before).</summary>
public readonly record struct RecordImprovement(
    string Key, bool Rank, int OldRank, bool Time, float OldSeconds, bool Gold, int OldGold)
{
    public bool Any => Rank || Time || Gold;
}
