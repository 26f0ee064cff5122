namespace Frostline.Game;

/// <summary>
/// The best on one track (0 = nothing yet): place, seconds and gold, each from any won race, and
/// the fastest time-trial run. <see cref="Key"/> names the track (<see cref="TrackKey"/>);
/// <see cref="Track"/> is its place in the list when last raced (files of version 1 had only that).
/// </summary>
public sealed class LevelRecord
{
    public string Key = "";
    public int Track;
    public int BestRank;
    public float BestSeconds;
    public int MostGold;
    public float BestTrialSeconds;
    /// <summary>When a record on the track was last beaten, UTC, "yyyy-MM-ddTHH:mm:ssZ"; empty when unknown.</summary>
    public string Date = "";
}
