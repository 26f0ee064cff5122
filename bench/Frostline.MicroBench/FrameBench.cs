/*
 * Times a stepped frame of the headless host under a steady mixed load. Setup fills the scene
 * once, then runs the benchmark method itself as warm-up, so timing begins with tweens already
 * spread over the targets. The frame counter carries on from there and picks the next target in
 * turn.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Frostline.Engine;

namespace Frostline.MicroBench;

/// <summary>One engine frame with 1000 behaviours, 100 timed sequences and 200 live tweens.</summary>
public class FrameBench
{
    private sealed class Spinner : Behaviour
    {
        private float angle;
        protected override void Update() => angle += Time.DeltaTime;
    }

    private sealed class Looper : Behaviour
    {
        /// <summary>
        /// One wait object is shared by the looping sequences, so a turn of the loop creates no new
        /// one.
        /// </summary>
        private static readonly WaitForSeconds Wait = new(0.05f);
        protected override void Start() => StartSequence(Loop());
        private static IEnumerator Loop()
        {
            while (true) yield return Wait;
        }
    }

    private HeadlessHost host = null!;
    private readonly List<Transform> targets = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) new SceneObject("spin" + i).AddComponent<Spinner>();
        for (int i = 0; i < 100; i++) new SceneObject("seq" + i).AddComponent<Looper>();
        for (int i = 0; i < 200; i++) targets.Add(new SceneObject("tw" + i).Transform);
        // Two full rounds of the 200 targets, so each has had its tween replaced once.
        for (int i = 0; i < 400; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // Keep 200 tweens alive: every frame one more starts on a recycled slot.
        var t = targets[frame++ % targets.Count];
        // Killing first keeps a target from holding two tweens when its turn comes round again.
        Tweens.KillAll(t);
        t.DoLocalMove(new Vector3(frame % 7, 0, 0), 3.3f);
        host.Step();
    }
}
