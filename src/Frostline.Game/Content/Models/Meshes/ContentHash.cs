namespace Frostline.Game.Content;

/// <summary>Deterministic hashing for placing and roughening content the same way on every run.</summary>
public static class ContentHash
{
    public static uint Hash(int a, int b, int c = 0, int d = 0)
    {
        uint h = 2166136261u;
        foreach (int v in (ReadOnlySpan<int>)[a, b, c, d])
        {
            h ^= (uint)v;
            h *= 16777619u;
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
        }
        return h;
    }

    /// <summary>A value in 0..1 from the hash.</summary>
    public static float Unit(int a, int b, int c = 0, int d = 0) => (Hash(a, b, c, d) & 0xFFFFFF) / (float)0x1000000;
}
