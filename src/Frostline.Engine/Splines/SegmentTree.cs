using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Bounding boxes over runs of consecutive polyline segments, halved down to leaves of a few
/// segments. Because the runs follow the curve's order, limiting a search to a percent range is
/// just skipping nodes outside an index range. Nearest-point search is branch and bound: the
/// closer child first, anything whose box is farther than the best hit so far is skipped.
/// </summary>
internal sealed class SegmentTree
{
    private const int LeafSize = 8;

    private Vector3[] points = Array.Empty<Vector3>();
    private Vector3[] boxMin = Array.Empty<Vector3>();
    private Vector3[] boxMax = Array.Empty<Vector3>();
    private int[] first = Array.Empty<int>();
    private int[] last = Array.Empty<int>();
    private int[] left = Array.Empty<int>();
    private int[] right = Array.Empty<int>();
    private int nodeCount;

    public int SegmentCount { get; private set; }

    public void Build(Vector3[] polyline, int pointCount)
    {
        points = polyline;
        SegmentCount = Math.Max(pointCount - 1, 0);
        int capacity = 2 * (SegmentCount / LeafSize + 1);
        boxMin = new Vector3[capacity];
        boxMax = new Vector3[capacity];
        first = new int[capacity];
        last = new int[capacity];
        left = new int[capacity];
        right = new int[capacity];
        nodeCount = 0;
        if (SegmentCount > 0) BuildNode(0, SegmentCount - 1);
    }

    private int BuildNode(int lo, int hi)
    {
        int n = nodeCount++;
        first[n] = lo;
        last[n] = hi;
        if (hi - lo + 1 <= LeafSize)
        {
            left[n] = -1;
            var mn = points[lo];
            var mx = mn;
            for (int i = lo + 1; i <= hi + 1; i++)
            {
                mn = Vector3.Min(mn, points[i]);
                mx = Vector3.Max(mx, points[i]);
            }
            boxMin[n] = mn;
            boxMax[n] = mx;
            return n;
        }
        int mid = lo + ((hi - lo + 1) / 2 + LeafSize - 1) / LeafSize * LeafSize - 1;
        int a = BuildNode(lo, mid);
        int b = BuildNode(mid + 1, hi);
        left[n] = a;
        right[n] = b;
        boxMin[n] = Vector3.Min(boxMin[a], boxMin[b]);
        boxMax[n] = Vector3.Max(boxMax[a], boxMax[b]);
        return n;
    }

    /// <summary>
    /// Closest point to <paramref name="q"/> on segments <paramref name="segLo"/>..<paramref name="segHi"/>,
    /// the first one cut to start at fraction <paramref name="tLo"/> and the last to end at <paramref name="tHi"/>.
    /// Returns the squared distance; <paramref name="segment"/> and <paramref name="t"/> say where.
    /// </summary>
    public float Nearest(Vector3 q, int segLo, int segHi, float tLo, float tHi, out int segment, out float t)
    {
        segment = segLo;
        t = tLo;
        float best = float.MaxValue;
        if (nodeCount == 0) return best;
        Span<int> stack = stackalloc int[96];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int n = stack[--top];
            if (first[n] > segHi || last[n] < segLo) continue;
            if (BoxDistance2(n, q) >= best) continue;
            int l = left[n];
            if (l < 0)
            {
                int from = Math.Max(first[n], segLo), to = Math.Min(last[n], segHi);
                for (int i = from; i <= to; i++)
                {
                    float lo = i == segLo ? tLo : 0f, hi = i == segHi ? tHi : 1f;
                    float d2 = SegmentDistance2(q, points[i], points[i + 1], lo, hi, out float f);
                    if (d2 < best) { best = d2; segment = i; t = f; }
                }
                continue;
            }
            int r = right[n];
            float dl = BoxDistance2(l, q), dr = BoxDistance2(r, q);
            if (dl <= dr) { stack[top++] = r; stack[top++] = l; }
            else { stack[top++] = l; stack[top++] = r; }
        }
        return best;
    }

    private float BoxDistance2(int n, Vector3 q)
    {
        var d = Vector3.Max(Vector3.Max(boxMin[n] - q, q - boxMax[n]), Vector3.Zero);
        return d.LengthSquared();
    }

    private static float SegmentDistance2(Vector3 q, Vector3 a, Vector3 b, float lo, float hi, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 > 1e-12f ? Vector3.Dot(q - a, ab) / len2 : lo;
        t = Math.Clamp(t, lo, hi);
        return Vector3.DistanceSquared(q, a + ab * t);
    }
}
