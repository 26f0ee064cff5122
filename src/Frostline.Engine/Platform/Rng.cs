namespace Frostline.Engine;

/// <summary>The world's seeded random source.</summary>
public sealed class Rng(int seed)
{
    private Random random = new(seed);

    public void Reseed(int seed) => random = new Random(seed);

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
