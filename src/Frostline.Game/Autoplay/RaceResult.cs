namespace Frostline.Game;

/// <summary>One finished race as the autoplay bot saw it.</summary>
public readonly record struct RaceResult(int Level, bool Won, int Rank, int Gold, int Knocks, float Seconds)
{
    public override string ToString() =>
        $"level {Level + 1L}: {(Won ? "win" : "lose")}, rank {Rank}, gold {Gold}, knocks {Knocks}, {Seconds:0.0} s";
}
