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
        }

        int axis = WidestAxis(proxies);
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            keys[i] = Component(proxies[i].Bounds.Min, axis);
        }
        Array.Sort(keys, order, 0, n);

        for (int i = 0; i < n - 1; i++)
        {
            int a = order[i];
            ref readonly var pa = ref proxies[a];
            float end = Component(pa.Bounds.Max, axis);
            for (int j = i + 1; j < n && keys[j] <= end; j++)
            {
                int b = order[j];
                ref readonly var pb = ref proxies[b];
                if (!pa.IsTrigger && !pb.IsTrigger) continue;
                if (!layers.Collides(pa.Layer, pb.Layer)) continue;
                if (!pa.Bounds.Overlaps(pb.Bounds)) continue;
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
