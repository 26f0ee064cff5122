using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Where a rider in free flight comes down, flown ahead by the rider's own flight rule (its jump
/// profile and the race tuning): forward at the free-flight speed along a level heading, the
/// profile's gravity on the vertical speed, the short ground probe blind until the probes come
/// back. A flight that meets the out-of-bounds ground before any riding surface is a landing off
/// the track.
/// </summary>
public static class FlightPath
{
    /// <summary>Forward speed of the player's flight while racing.</summary>
    public static float PlayerForwardSpeed => Content.RaceTuning.Current.RiderFreeFlightSpeed;

    /// <summary>Seconds from take-off until the probes see ground again.</summary>
    public static float ProbesOffSeconds => JumpProfile.Rider.ProbeResetDelay;

    /// <summary>Length of the short probe under the pivot.</summary>
    public static float ProbeLength => Content.RaceTuning.Current.RiderProbe;

    public readonly record struct Landing(Vector3 Point, Vector3 Pivot, bool OnTrack, float Seconds);

    /// <summary>
    /// Flies from <paramref name="pivot"/> heading <paramref name="forward"/> (levelled) with
    /// vertical speed <paramref name="velocity"/>; <paramref name="probesOff"/> seconds remain
    /// before the probes look again. Null when nothing is met within <paramref name="maxSeconds"/>.
    /// </summary>
    public static Landing? Predict(PhysicsWorld physics, Vector3 pivot, Vector3 forward, float velocity, float probesOff,
        float? gravity = null, float? forwardSpeed = null, float step = 1f / 60f, float maxSeconds = 8f)
    {
        var profile = JumpProfile.Rider;
        float g = gravity ?? Content.RaceTuning.Current.Gravity;
        float speed = forwardSpeed ?? PlayerForwardSpeed;
        float probe = ProbeLength;
        var heading = new Vector3(forward.X, 0f, forward.Z);
        heading = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        int track = 1 << GameLayers.Track;
        int ground = 1 << GameLayers.Ground;
        var p = pivot;
        float v = velocity;
        for (float t = step; t <= maxSeconds; t += step)
        {
            v = profile.Fall(v, g, step);
            p += heading * (speed * step);
            if (v <= 0f)
            {
                if (t > probesOff && physics.Raycast(p, -Vector3.UnitY, out var hit, probe, track))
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
