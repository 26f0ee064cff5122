using Frostline.Game;

namespace Frostline.Desktop.Hosting;

public sealed partial record LaunchOptions
{
    /// <summary>Start on this track (1-based: the shipped ones, then the player's) instead of the next level.</summary>
    public int? Track { get; init; }

    /// <summary>How <see cref="Track"/> is raced: <c>--mode race</c> (practice against the rivals) or <c>--mode trial</c>.</summary>
    public RaceMode TrackMode { get; init; } = RaceMode.Practice;

    /// <summary>Whether --mode was given (it needs --track).</summary>
    public bool TrackModeGiven { get; init; }
}
