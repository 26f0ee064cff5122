using System.Numerics;
using BenchmarkDotNet.Attributes;
using Frostline.Engine;

namespace Frostline.MicroBench;

/// <summary>The contact pass over 1000 moving trigger boxes that listen for contacts, their moves included.</summary>
public class ContactBench
{
    private readonly List<Transform> boxes = new();
    private PhysicsWorld physics = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        var rng = new Random(5);
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("box" + i);
            var c = o.AddComponent<BoxCollider>();
            c.IsTrigger = true;
            // Someone to tell, or the pass would not work out contacts at all.
            o.AddComponent<Listener>();
            o.Transform.Position = new Vector3((float)rng.NextDouble() * 400, 0, (float)rng.NextDouble() * 400);
            boxes.Add(o.Transform);
        }
        physics = host.World.Physics;
    }

    [Benchmark]
    public void Pass()
    {
        frame++;
        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Position;
            boxes[i].Position = p + new Vector3(MathF.Sin(frame * 0.1f + i) * 0.3f, 0, 0.2f);
        }
        physics.Step();
    }
}

public sealed class Listener : Behaviour
{
    public int Heard;

    protected override void OnTriggerEnter(Collider other) => Heard++;
}
