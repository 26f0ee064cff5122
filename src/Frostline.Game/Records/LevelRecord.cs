namespace Frostline.Game;

/// <summary>The best of one level (0 = nothing yet): place, seconds and gold, each from any won race.</summary>
public sealed class LevelRecord
{
    public int Level;
    public int BestRank;
    public float BestSeconds;
    public int MostGold;
}
