/*
 * Times projecting scattered points onto a long winding spline. Setup builds the track and 256
 * fixed probes near it, and the benchmark projects them in one batch.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Frostline.Engine;

namespace Frostline.MicroBench;

/// <summary>Projecting a point onto a 2000-point track spline, as every rider does every frame.</summary>
public class SplineBench
{
    private const int Probes = 256;
    private Spline spline = null!;
    private readonly Vector3[] probes = new Vector3[Probes];
    private SplineSample sample = new();

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        spline = new SceneObject("track").AddComponent<Spline>();
        var pts = new Vector3[2000];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = new Vector3(MathF.Sin(i * 0.05f) * 40f, -i * 0.8f, i * 5f);
        spline.SetPoints(pts);
        // Read here so that any work the getter does on first use stays out of the timing.
        _ = spline.Length;
        var rng = new Random(3);
        for (int i = 0; i < probes.Length; i++)
        {
            // Probes lie up to 4 units to either side of the curve and 2 above it.
            var on = spline.EvaluatePosition(rng.NextDouble());
            probes[i] = on + new Vector3((float)rng.NextDouble() * 8 - 4, 2, 0);
        }
    }

    /// <summary>
    /// Divides the batch time by 256, so the report is per projection.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Probes)]
    public void Project()
    {
        for (int k = 0; k < Probes; k++) spline.Project(probes[k], ref sample);
    }
}
