namespace Frostline.Engine;

/// <summary>The world's seeded random source.</summary>
public sealed class Rng(int seed)
{
    private SubtractiveRandom random = new(seed);

    public void Reseed(int seed) => random = new SubtractiveRandom(seed);

    /// <summary>The generator's state, for replays: draws after a restore repeat the draws after the save.</summary>
    public int[] SaveState()
    {
        var state = new int[SubtractiveRandom.StateLength];
        random.SaveState(state);
        return state;
    }

    public void SaveState(Span<int> state) => random.SaveState(state);

    public bool LoadState(ReadOnlySpan<int> state) => random.LoadState(state);

    /// <summary>A real drawn uniformly from the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        double u = random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * u);
    }

    /// <summary>A whole number drawn uniformly from min to maxExclusive − 1 (min when the range is empty).</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public double NextDouble() => random.NextDouble();

    /// <summary>A real in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}

/// <summary>Static entry to the current world's random source.</summary>
public static class RandomSource
{
    public static float Range(float min, float max) => World.Current!.Random.Range(min, max);
    public static int Range(int min, int maxExclusive) => World.Current!.Random.Range(min, maxExclusive);
    public static float Value => World.Current!.Random.Value;
}
