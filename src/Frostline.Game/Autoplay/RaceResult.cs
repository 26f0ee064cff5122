using System.Globalization;

namespace Frostline.Game;

/// <summary>One finished race as the autoplay bot saw it; a race on a chosen track names the track and, in a time trial, the medal.</summary>
public readonly record struct RaceResult(int Level, bool Won, int Rank, int Gold, int Knocks, float Seconds)
{
    public Track? Track { get; init; }
    public RaceMode Mode { get; init; }
    public Medal Medal { get; init; }

    public override string ToString()
    {
        if (Track is not { } t || Mode == RaceMode.Level)
            return $"level {Level + 1L}: {(Won ? "win" : "lose")}, rank {Rank}, gold {Gold}, knocks {Knocks}, {Seconds:0.0} s";
        string where = $"track {t.Number} ({t.Name})";
        if (Mode == RaceMode.Trial)
            return Won
                ? string.Create(CultureInfo.InvariantCulture, $"{where} trial: finish, {Seconds:0.00} s, {Medals.Name(Medal).ToLowerInvariant()}")
                : string.Create(CultureInfo.InvariantCulture, $"{where} trial: fell, {Seconds:0.00} s");
        return $"{where} race: {(Won ? "win" : "lose")}, rank {Rank}, gold {Gold}, knocks {Knocks}, {Seconds:0.0} s";
    }
}
