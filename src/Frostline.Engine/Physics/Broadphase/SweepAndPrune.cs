using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Sweep and prune: boxes sorted by their low end on one axis, then each box is compared only
/// with those that start before it ends. The axis is picked each pass as the one along which
/// the box centres spread most, so a long track running along Z does not pile every rider into
/// one X interval. Buffers grow once and are reused, so a steady pass allocates nothing.
/// </summary>
internal sealed class SweepAndPrune
{
    private float[] keys = new float[64];
    private int[] order = new int[64];
    // Per sorted place: the far end on the sweep axis and the layer with the trigger flag above it,
    // side by side so the inner sweep reads two small arrays instead of jumping through the proxies.
    private float[] ends = new float[64];
    private int[] kinds = new int[64];
    private const int TriggerBit = 1 << 8;

    /// <summary>
    /// Index pairs (lower index first) whose boxes overlap, where at least one side is a trigger
    /// and the layers meet.
    /// </summary>
    public void FindPairs(ReadOnlySpan<BroadphaseProxy> proxies, LayerCollisionMatrix layers, List<(int A, int B)> pairs)
    {
        pairs.Clear();
        int n = proxies.Length;
        if (n < 2) return;
        if (keys.Length < n)
        {
            keys = new float[Math.Max(n, keys.Length * 2)];
            order = new int[keys.Length];
            ends = new float[keys.Length];
            kinds = new int[keys.Length];
        }

        int axis = WidestAxis(proxies);
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            keys[i] = Component(proxies[i].Bounds.Min, axis);
        }
        Array.Sort(keys, order, 0, n);
        for (int i = 0; i < n; i++)
        {
            ref readonly var p = ref proxies[order[i]];
            ends[i] = Component(p.Bounds.Max, axis);
            kinds[i] = (p.Layer & 31) | (p.IsTrigger ? TriggerBit : 0);
        }

        for (int i = 0; i < n - 1; i++)
        {
            int a = order[i];
            int kindA = kinds[i];
            float end = ends[i];
            for (int j = i + 1; j < n && keys[j] <= end; j++)
            {
                int kindB = kinds[j];
                if (((kindA | kindB) & TriggerBit) == 0) continue;
                if (!layers.Collides(kindA & 31, kindB & 31)) continue;
                int b = order[j];
                if (!proxies[a].Bounds.Overlaps(proxies[b].Bounds)) continue;
                pairs.Add(a < b ? (a, b) : (b, a));
            }
        }
    }

    private static int WidestAxis(ReadOnlySpan<BroadphaseProxy> proxies)
    {
        var sum = Vector3.Zero;
        var sumSq = Vector3.Zero;
        foreach (ref readonly var p in proxies)
        {
            var c = p.Bounds.Center;
            sum += c;
            sumSq += c * c;
        }
        var variance = sumSq / proxies.Length - (sum / proxies.Length) * (sum / proxies.Length);
        return variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Y >= variance.Z ? 1 : 2;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
