using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Maps distance along the curve to curve parameters and back. Each cubic piece is cut into a
/// few sub-steps whose lengths come from Gauss-Legendre quadrature; lookups binary-search the
/// sub-step and finish with a Newton step on the exact integral, so percent stays proportional
/// to distance inside a sub-step too (no speed ripple at the sample points).
/// The entry positions double as the polyline that projection searches.
/// </summary>
internal sealed class ArcLengthTable
{
    private const int MinSteps = 8;
    private const int MaxSteps = 32;

    // Five-point Gauss-Legendre on [-1, 1].
    private static readonly float[] Nodes = { 0f, -0.5384693101056831f, 0.5384693101056831f, -0.9061798459386640f, 0.9061798459386640f };
    private static readonly float[] Weights = { 0.5688888888888889f, 0.4786286704993665f, 0.4786286704993665f, 0.2369268850561891f, 0.2369268850561891f };

    private CubicSegment[] segments = Array.Empty<CubicSegment>();
    private int segmentCount;
    private double[] distance = Array.Empty<double>();
    private double[] param = Array.Empty<double>();
    private Vector3[] position = Array.Empty<Vector3>();
    private int[] segmentFirst = Array.Empty<int>();

    public int EntryCount { get; private set; }
    public double Length { get; private set; }
    internal Vector3[] Positions => position;
    internal double DistanceOf(int entry) => distance[entry];

    public void Build(CubicSegment[] pieces, int count, float step)
    {
        segments = pieces;
        segmentCount = count;
        var steps = new int[count];
        int entries = 1;
        for (int s = 0; s < count; s++)
        {
            double len = Integrate(s, 0f, 1f);
            steps[s] = Math.Clamp((int)Math.Ceiling(len / step), MinSteps, MaxSteps);
            entries += steps[s];
        }
        distance = new double[entries];
        param = new double[entries];
        position = new Vector3[entries];
        segmentFirst = new int[count + 1];

        int e = 0;
        double total = 0;
        for (int s = 0; s < count; s++)
        {
            segmentFirst[s] = e;
            int k = steps[s];
            for (int j = 0; j < k; j++)
            {
                float u0 = (float)j / k;
                distance[e] = total;
                param[e] = s + (double)j / k;
                position[e] = segments[s].Position(u0);
                total += Integrate(s, u0, (float)(j + 1) / k);
                e++;
            }
        }
        segmentFirst[count] = e;
        distance[e] = total;
        param[e] = count;
        position[e] = count > 0 ? segments[count - 1].Position(1f) : Vector3.Zero;
        EntryCount = entries;
        Length = total;
    }

    /// <summary>Curve piece and its local u at a distance from the start (clamped into the curve).</summary>
    public void ParamAtDistance(double d, out int segment, out float u)
    {
        if (segmentCount == 0 || Length <= 0) { segment = 0; u = 0f; return; }
        d = Math.Clamp(d, 0, Length);
        int i = EntryAt(d);
        segment = Math.Min((int)param[i], segmentCount - 1);
        float u0 = (float)(param[i] - segment);
        float u1 = (float)(param[i + 1] - segment);
        double span = distance[i + 1] - distance[i];
        if (span <= 1e-12) { u = u0; return; }
        u = u0 + (u1 - u0) * (float)((d - distance[i]) / span);
        for (int it = 0; it < 2; it++)
        {
            float speed = segments[segment].Speed(u);
            if (speed < 1e-6f) break;
            double err = d - (distance[i] + Integrate(segment, u0, u));
            u = Math.Clamp(u + (float)(err / speed), u0, u1);
        }
    }

    /// <summary>Distance from the start of the curve to u on piece <paramref name="segment"/>.</summary>
    public double DistanceAtParam(int segment, float u)
    {
        if (segmentCount == 0) return 0;
        int first = segmentFirst[segment];
        int k = segmentFirst[segment + 1] - first;
        int j = Math.Clamp((int)(u * k), 0, k - 1);
        float u0 = (float)j / k;
        return distance[first + j] + Integrate(segment, u0, u);
    }

    /// <summary>Index of the sub-step whose distance span holds <paramref name="d"/>.</summary>
    public int EntryAt(double d)
    {
        int lo = 0, hi = EntryCount - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (distance[mid] <= d) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Curve piece and u at a fraction <paramref name="t"/> of sub-step <paramref name="entry"/>.</summary>
    public void ParamOfEntry(int entry, float t, out int segment, out float u)
    {
        segment = Math.Min((int)param[entry], segmentCount - 1);
        double p = param[entry] + (param[entry + 1] - param[entry]) * t;
        u = Math.Clamp((float)(p - segment), 0f, 1f);
    }

    private double Integrate(int s, float u0, float u1)
    {
        float half = 0.5f * (u1 - u0);
        if (half == 0f) return 0;
        float mid = 0.5f * (u0 + u1);
        ref readonly var seg = ref segments[s];
        double sum = 0;
        for (int i = 0; i < 5; i++) sum += Weights[i] * seg.Speed(mid + half * Nodes[i]);
        return sum * half;
    }
}
