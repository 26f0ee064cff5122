using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Where a rider in free flight comes down, flown ahead by the race's flight rule: forward at a
/// fixed speed along a level heading, gravity × 1.2 on the vertical speed, the short ground probe
/// (2 down from the pivot, on the riding surface) blind until the probes come back. A flight that
/// meets the out-of-bounds ground before any riding surface is a landing off the track.
/// </summary>
public static class FlightPath
{
    /// <summary>Forward speed of the player's flight while racing.</summary>
    public const float PlayerForwardSpeed = 45f;

    /// <summary>The player's flight pulls gravity this much harder than the world's.</summary>
    public const float PlayerGravityScale = 1.2f;

    /// <summary>Seconds from take-off until the probes see ground again.</summary>
    public const float ProbesOffSeconds = 0.5f;

    /// <summary>Length of the short probe under the pivot.</summary>
    public const float ProbeLength = 2f;

    public readonly record struct Landing(Vector3 Point, Vector3 Pivot, bool OnTrack, float Seconds);

    /// <summary>
    /// Flies from <paramref name="pivot"/> heading <paramref name="forward"/> (levelled) with
    /// vertical speed <paramref name="velocity"/>; <paramref name="probesOff"/> seconds remain
    /// before the probes look again. Null when nothing is met within <paramref name="maxSeconds"/>.
    /// </summary>
    public static Landing? Predict(PhysicsWorld physics, Vector3 pivot, Vector3 forward, float velocity, float probesOff,
        float gravity = -9.81f, float forwardSpeed = PlayerForwardSpeed, float step = 1f / 60f, float maxSeconds = 8f)
    {
        var heading = new Vector3(forward.X, 0f, forward.Z);
        heading = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        int track = 1 << LayerMask.NameToLayer("Track");
        int ground = 1 << LayerMask.NameToLayer("Ground");
        var p = pivot;
        float v = velocity;
        for (float t = step; t <= maxSeconds; t += step)
        {
            v += gravity * PlayerGravityScale * step;
            p += heading * (forwardSpeed * step);
            if (v <= 0f)
            {
                if (t > probesOff && physics.Raycast(p, -Vector3.UnitY, out var hit, ProbeLength, track))
                    return new Landing(hit.Point, new Vector3(p.X, hit.Point.Y + 1f, p.Z), true, t);
                // The body reaches the out-of-bounds snow: the race would be lost here.
                if (physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out var floor, 2f, ground, hitTriggers: true))
                    return new Landing(floor.Point, p, false, t);
            }
            p.Y += v * step;
        }
        return null;
    }
}
