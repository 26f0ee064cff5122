namespace Frostline.Game.Content;

/// <summary>Seeded white noise (xorshift), so every render of a sound is identical.</summary>
internal struct Noise
{
    uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Mixes a hit position into a seed so each drum hit gets its own but repeatable grain.</summary>
    public static uint Seed(int position, uint salt) => (uint)position * 2654435761u ^ salt;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
