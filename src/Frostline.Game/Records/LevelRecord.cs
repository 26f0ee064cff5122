namespace Frostline.Game;

/// <summary>
/// The best on one track (0 = nothing yet): place, seconds and gold, each from any won race. Levels
/// cycle through the tracks, so level 11 races for the records of level 1.
/// </summary>
public sealed class LevelRecord
{
    public int Track;
    public int BestRank;
    public float BestSeconds;
    public int MostGold;
}
