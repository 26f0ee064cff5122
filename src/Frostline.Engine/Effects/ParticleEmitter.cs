/*
 * Keeps live particles packed in the first `count` slots of one array, so the span handed to
 * readers covers just those. Each Update ages and moves them, then, while playing, turns elapsed
 * time into new ones through Spawn, which Emit also uses. Stop ends only the timed emission:
 * particles already out keep moving until they expire or Clear drops them.
 */
using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// A simple particle system simulated by the engine and drawn by the host as camera-facing quads.
/// Particles live in world space once emitted.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private Particle[] particles = new Particle[64];
    private int count;
    /// <summary>
    /// Particles owed but not yet spawned, carried between frames: at Rate 20 and 0.02 s steps it
    /// grows 0.4 a frame, so the third frame spawns one and keeps 0.2.
    /// </summary>
    private float emitDebt;
    private bool playing;

    public float Rate { get; set; } = 20f;
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;
    public float Spread { get; set; } = 0.5f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.05f;
    public Vector3 Gravity { get; set; }
    public Vector3 LocalDirection { get; set; } = -Vector3.UnitZ;
    public Vector3 BoxExtents { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public int MaxParticles { get; set; } = 64;
    public bool PlayOnAwake { get; set; }

    /// <summary>Particles follow the emitter instead of staying where they were emitted.</summary>
    public bool LocalSpace { get; set; }

    public bool IsPlaying => playing;
    public int Count => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play() => playing = true;

    public void Stop() => playing = false;

    public void Clear() => count = 0;

    /// <summary>Emits a burst at once.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) Spawn();
    }

    protected override void Awake()
    {
        if (PlayOnAwake) playing = true;
        // The array grows only here, so a MaxParticles above the current capacity must be set
        // before Awake.
        if (particles.Length < MaxParticles) particles = new Particle[MaxParticles];
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap, so order is not kept; stepping back lets
                // the moved one be aged this frame too.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!playing) { emitDebt = 0; return; }
        emitDebt += Rate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Spawn();
        }
    }

    private void Spawn()
    {
        // When full, the spawn is dropped; Update has already paid its debt, so no backlog builds
        // up.
        if (count >= particles.Length) return;
        var rng = World.Random;
        var offset = new Vector3(rng.Range(-1f, 1f) * BoxExtents.X, rng.Range(-1f, 1f) * BoxExtents.Y, rng.Range(-1f, 1f) * BoxExtents.Z);
        // The sum is not normalized, so Spread varies speed as well as heading.
        var dir = LocalDirection + new Vector3(rng.Range(-Spread, Spread), rng.Range(-Spread, Spread), rng.Range(-Spread, Spread));
        particles[count++] = new Particle
        {
            Position = LocalSpace ? offset : Transform.TransformPoint(offset),
            Velocity = (LocalSpace ? dir : Transform.TransformDirection(dir)) * Speed,
            Life = Lifetime * rng.Range(0.7f, 1.1f),
            Size = StartSize,
        };
    }

    /// <summary>Size and colour of a particle at its age, for the host.</summary>
    public (float Size, Color Color) Look(in Particle p)
    {
        // A lifetime of zero or less counts as fully aged, which avoids dividing by zero.
        float t = p.Life <= 0 ? 1 : p.Age / p.Life;
        return (StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t));
    }
}
