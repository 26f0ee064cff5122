using System.Numerics;

namespace Frostline.Engine;

/// <summary>Bit-for-bit comparison, for caches that must hand back exactly what a fresh computation would (a -0 is not a 0).</summary>
internal static class FloatBits
{
    public static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
