namespace Frostline.Game;

/// <summary>How a race ended: place (0 when the rider never finished), game seconds from the start, gold, knocks, lost.</summary>
public readonly record struct ReplayResult(int Rank, float Seconds, int Gold, int Knocks, bool Lost)
{
    public override string ToString() =>
        $"{(Lost ? "lost" : "won")}, rank {Rank}, {Seconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s, gold {Gold}, knocks {Knocks}";
}
