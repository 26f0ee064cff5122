using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The game's particle looks. Each factory adds a configured <see cref="ParticleEmitter"/> on a
/// new child of <paramref name="parent"/> (so its local placement is its own) and returns it
/// stopped; the race code plays and stops it.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Snow spray kicked up behind the board while riding; sits at the board's tail.</summary>
    public static ParticleEmitter Trail(Transform parent) =>
        Add(parent, "Trail", new Vector3(0f, -0.85f, -0.7f), e =>
        {
            e.Rate = 45f;
            e.Lifetime = 0.32f;
            e.Speed = 2.2f;
            e.Spread = 0.55f;
            e.LocalDirection = new Vector3(0f, 0.7f, -1f);
            e.BoxExtents = new Vector3(0.3f, 0.05f, 0.15f);
            e.Gravity = new Vector3(0f, -3f, 0f);
            // A short plume at the board: bigger, longer-lived puffs drift back to the lens as blurs.
            e.StartSize = 0.45f;
            e.EndSize = 0.8f;
            // A touch of blue so the spray reads against white snow.
            e.StartColor = new Color(0.88f, 0.94f, 1f, 0.85f);
            e.EndColor = new Color(0.84f, 0.91f, 1f, 0f);
            e.MaxParticles = 32;
        });

    /// <summary>Glowing streaks streaming back from the rider during a speed-up.</summary>
    public static ParticleEmitter SpeedUp(Transform parent) =>
        Add(parent, "SpeedUp", new Vector3(0f, 0.1f, -0.3f), e =>
        {
            e.Rate = 70f;
            e.Lifetime = 0.35f;
            e.Speed = 9f;
            e.Spread = 0.25f;
            e.LocalDirection = new Vector3(0f, 0.1f, -1f);
            e.BoxExtents = new Vector3(0.6f, 0.8f, 0.2f);
            e.StartSize = 0.32f;
            e.EndSize = 0.04f;
            e.StartColor = new Color(0.55f, 0.95f, 1f, 1f);
            e.EndColor = new Color(1f, 0.9f, 0.35f, 0f);
            e.MaxParticles = 40;
        });

    /// <summary>
    /// Snow rushing past the camera while the rider is airborne: flakes appear in a box ahead of
    /// the camera and drift toward and below it.
    /// </summary>
    public static ParticleEmitter AirSnow(Transform camera) =>
        Add(camera, "AirSnow", new Vector3(0f, 2f, 22f), e =>
        {
            e.Rate = 90f;
            e.Lifetime = 1.6f;
            e.Speed = 14f;
            e.Spread = 0.15f;
            e.LocalDirection = new Vector3(0f, -0.25f, -1f);
            e.BoxExtents = new Vector3(14f, 8f, 6f);
            e.StartSize = 0.16f;
            e.EndSize = 0.1f;
            e.StartColor = new Color(1f, 1f, 1f, 0.95f);
            e.EndColor = new Color(1f, 1f, 1f, 0f);
            e.MaxParticles = 160;
        });

    /// <summary>Snow and gold sparks for a knock, shot in bursts (<see cref="ParticleEmitter.Emit"/>) by the knock effect.</summary>
    public static ParticleEmitter Knock(Transform parent) =>
        Add(parent, "Knock", Vector3.Zero, e =>
        {
            e.Rate = 0f;
            e.Lifetime = 0.5f;
            e.Speed = 5f;
            e.Spread = 1f;
            e.LocalDirection = new Vector3(0f, 0.6f, 0f);
            e.BoxExtents = new Vector3(0.3f, 0.3f, 0.3f);
            e.Gravity = new Vector3(0f, -6f, 0f);
            e.StartSize = 0.5f;
            e.EndSize = 0.1f;
            e.StartColor = new Color(1f, 0.86f, 0.3f, 1f);
            e.EndColor = new Color(1f, 1f, 1f, 0f);
            e.MaxParticles = 24;
        });

    private static ParticleEmitter Add(Transform parent, string name, Vector3 localPosition, Action<ParticleEmitter> configure)
    {
        var obj = new SceneObject(name);
        // Held inactive while configuring: the emitter sizes its pool from MaxParticles when it wakes.
        obj.SetActive(false);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        var e = obj.AddComponent<ParticleEmitter>();
        configure(e);
        e.Stop();
        obj.SetActive(true);
        return e;
    }
}
