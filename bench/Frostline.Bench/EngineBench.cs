/*
 * Measures three engine workloads with none of the game's code: a frame of behaviours, sequences
 * and tweens, projection on a spline, and a physics contact pass. Each method builds its own
 * HeadlessHost and scene, wraps one unit of work in a delegate and hands it to Measure.Samples,
 * then adds the p50 and p99 to the shared BenchTable. The host comes before the scene objects,
 * which are created without being given one.
 */
using System.Collections;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Bench;

/// <summary>Frame cost and allocations of the engine alone.</summary>
public static class EngineBench
{
    private sealed class Spinner : Behaviour
    {
        private float angle;
        protected override void Update() => angle += Time.DeltaTime;
    }

    private sealed class Looper : Behaviour
    {
        /// <summary>
        /// One wait object serves the hundred loopers, so yielding it adds no allocation of the
        /// bench's own to the bytes-per-frame row.
        /// </summary>
        private static readonly WaitForSeconds Wait = new(0.05f);
        protected override void Start() => StartSequence(Loop());
        private IEnumerator Loop()
        {
            while (true) yield return Wait;
        }
    }

    /// <summary>
    /// A quick run only lowers the number of timed samples; scene sizes and warm-ups stay the same,
    /// so the rows still describe the same work.
    /// </summary>
    public static void Run(BenchTable table, bool quick)
    {
        FrameWithBehaviours(table, quick);
        SplineProjection(table, quick);
        ContactPass(table, quick);
    }

    private static void FrameWithBehaviours(BenchTable table, bool quick)
    {
        var host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) new SceneObject("spin" + i).AddComponent<Spinner>();
        for (int i = 0; i < 100; i++) new SceneObject("seq" + i).AddComponent<Looper>();
        var targets = new List<Transform>();
        for (int i = 0; i < 200; i++) targets.Add(new SceneObject("tw" + i).Transform);
        int frame = 0;
        void Frame()
        {
            // Keep 200 tweens alive: every frame one more starts on a recycled slot.
            var t = targets[frame++ % targets.Count];
            // Each target comes round again after 200 frames. Its old tween is killed before the
            // new one starts, so a target doesn't carry two moves at once.
            Tweens.KillAll(t);
            // The counter has already been incremented here: the first call takes target 0 and
            // moves it to x = 1.
            t.DoLocalMove(new Vector3(frame % 7, 0, 0), 3.3f);
            host.Step();
        }
        // 400 frames are two rounds of the 200 targets, so before sampling starts each one has had
        // a tween started, killed and started again.
        for (int i = 0; i < 400; i++) Frame();
        var samples = Measure.Samples(100, quick ? 300 : 2000, Frame);
        table.Add("engine", "frame: 1000 behaviours, 100 sequences, 200 tweens (p50 / p99)",
            $"{Measure.Us(Measure.Percentile(samples, 0.5))} / {Measure.Us(Measure.Percentile(samples, 0.99))}");
        // This runs on the same, already settled scene. The 1000 here must match the 1000.0 that
        // divides the total in the next row.
        long bytes = Measure.Allocated(1000, Frame);
        table.Add("engine", "bytes allocated per steady-state frame", $"{bytes / 1000.0:0.#} B");
    }

    private static void SplineProjection(BenchTable table, bool quick)
    {
        _ = new HeadlessHost();
        var spline = new SceneObject("track").AddComponent<Spline>();
        var pts = new Vector3[2000];
        // The track sways 40 units to either side while it drops 0.8 and runs 5 forward per point,
        // so the last point is at z = 9995.
        for (int i = 0; i < pts.Length; i++)
            pts[i] = new Vector3(MathF.Sin(i * 0.05f) * 40f, -i * 0.8f, i * 5f);
        spline.SetPoints(pts);
        _ = spline.Length;
        // A fixed seed gives the same probes on each run, which keeps figures comparable.
        var rng = new Random(3);
        var probes = new Vector3[256];
        for (int i = 0; i < probes.Length; i++)
        {
            var on = spline.EvaluatePosition(rng.NextDouble());
            // Probes sit off the curve, up to 4 units to the side and 2 above.
            probes[i] = on + new Vector3((float)rng.NextDouble() * 8 - 4, 2, 0);
        }
        var sample = new SplineSample();
        int k = 0;
        // The mask wraps the index only because there are 256 probes, a power of two: call 256
        // uses probe 0 again. Another array size needs another wrap. The same sample variable is
        // passed by reference to each call.
        var samples = Measure.Samples(2000, quick ? 5000 : 50000, () => spline.Project(probes[k++ & 255], ref sample));
        table.Add("engine", "project a point on a 2000-point spline (p50 / p99)",
            $"{Measure.Us(Measure.Percentile(samples, 0.5))} / {Measure.Us(Measure.Percentile(samples, 0.99))}");
    }

    private static void ContactPass(BenchTable table, bool quick)
    {
        var host = new HeadlessHost();
        var boxes = new List<Transform>();
        var rng = new Random(5);
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("box" + i);
            var c = o.AddComponent<BoxCollider>();
            c.IsTrigger = true;
            o.Transform.Position = new Vector3((float)rng.NextDouble() * 400, 0, (float)rng.NextDouble() * 400);
            boxes.Add(o.Transform);
        }
        var physics = host.World.Physics;
        int frame = 0;
        void Pass()
        {
            frame++;
            for (int i = 0; i < boxes.Count; i++)
            {
                var p = boxes[i].Position;
                // The index shifts the phase of the sine, so boxes move sideways against each
                // other and their overlaps change between passes, while the shared 0.2 forward
                // drift keeps the field together.
                boxes[i].Position = p + new Vector3(MathF.Sin(frame * 0.1f + i) * 0.3f, 0, 0.2f);
            }
            // Physics is stepped directly, not through the host, so the rest of a frame stays out
            // of the timing.
            physics.Step();
        }
        var samples = Measure.Samples(50, quick ? 200 : 1000, Pass);
        table.Add("engine", "contact pass over 1000 moving boxes incl. moves (p50 / p99)",
            $"{Measure.Us(Measure.Percentile(samples, 0.5))} / {Measure.Us(Measure.Percentile(samples, 0.99))}");
    }
}
