namespace Frostline.Engine;

/// <summary>Which of the 32 layers meet which; all pairs meet until told otherwise. Symmetric.</summary>
internal sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;
    private readonly uint[] masks = new uint[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(masks, uint.MaxValue);

    /// <summary>
    /// Only the low five bits count here, so 33 reads as layer 1, whereas Ignore throws for it.
    /// </summary>
    public bool Collides(int a, int b) => (masks[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The layers that meet <paramref name="layer"/>, one bit each.</summary>
    public uint Mask(int layer) => masks[layer & 31];

    /// <summary>Bumps whenever a pair of layers is switched, so what was worked out from the old matrix can be dropped.</summary>
    public int Version { get; private set; }

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        Version++;
        if (ignore)
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        else
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
