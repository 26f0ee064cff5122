using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

/// <summary>
/// Flies riders over the built levels by the race's flight rules, frame by frame at 60 fps, with
/// the real ground probe ray (2 down from the pivot, on the Track layer, off for a while after
/// take-off), and checks where they come down.
/// </summary>
public class FlightTests
{
    const float Dt = 1f / 60f;
    static readonly int Track = 1 << GameLayers.Track;

    /// <summary>Free flight from <paramref name="from"/> heading <paramref name="heading"/>; returns the landed pivot.</summary>
    static Vector3? Fly(Vector3 from, Vector3 heading, float up, float forward, float gravity, float probesOff)
    {
        var p = from;
        float v = up, t = 0;
        heading = Vector3.Normalize(new Vector3(heading.X, 0, heading.Z));
        var physics = Frostline.Engine.World.Current!.Physics;
        while (t < 12f)
        {
            t += Dt;
            v += gravity * Dt;
            p += heading * forward * Dt;
            if (t > probesOff && v <= 0 && physics.Raycast(p, -Vector3.UnitY, out var hit, 2f, Track))
                return new Vector3(p.X, hit.Point.Y + 1f, p.Z);
            p.Y += v * Dt;
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void Final_jump_comes_down_inside_the_finish_zone_and_the_zone_covers_the_rivals_targets(int index)
    {
        WorldFixture.Host();
        var level = WorldFixture.BuildLevel(index);
        var spline = WorldFixture.SplineOf(level);
        var zone = WorldFixture.Zone(level);
        var box = zone.GetComponent<BoxCollider>()!;
        var end = spline.Evaluate(1.0);

        foreach (float side in new[] { -3.9f, 0f, 3.9f })
        {
            var landed = Fly(end.OffsetPosition(side, 0f), end.Forward, 20f, 40f, -9.81f * 1.2f, 0.5f);
            Assert.True(landed.HasValue, $"final jump from {side} never lands");
            // Once down, the rider's pivot is 1 above the snow: the lower half metre of its body
            // must be in the zone, while a rider still 1.5 up must not touch it yet.
            Assert.True(Inside(box, landed!.Value - Vector3.UnitY * 0.5f), $"landing {landed} is outside the zone {box.Bounds.Min}..{box.Bounds.Max}");
            Assert.True(Inside(box, landed.Value - Vector3.UnitY * 0.95f));
            Assert.False(Inside(box, landed.Value + Vector3.UnitY * (1.5f - 0.9f)), "the zone should not catch a rider still in the air");
        }

        // Rival targets: the zone's position ± 12 across (world X), 0 or 8 short (world Z), on the floor.
        var zonePos = zone.Transform.Position;
        foreach (float x in new[] { -12f, 0f, 12f })
            foreach (float z in new[] { -8f, 0f })
            {
                var target = zonePos + new Vector3(x, 0, z);
                Assert.True(Frostline.Engine.World.Current!.Physics.Raycast(target + Vector3.UnitY * 5f, -Vector3.UnitY, out var floor, 20f, Track));
                Assert.True(Inside(box, new Vector3(target.X, floor.Point.Y + 0.5f, target.Z)), $"rival target {x},{z} is outside the zone");
            }
    }

    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void Ramp_jumps_land_back_on_the_track(int index)
    {
        WorldFixture.Host();
        var level = WorldFixture.BuildLevel(index);
        var spline = WorldFixture.SplineOf(level);
        foreach (var ramp in WorldFixture.Children(level, 2).Select(o => o.GetComponent<JumpPlatform>()!))
        {
            var s = spline.Evaluate(ramp.percent);
            foreach (float side in new[] { -3f, 0f, 3f })
            {
                // The player flies at 45 with gravity × 1.2, probes back after 0.5 s; a rival at 35, plain gravity, 0.3 s.
                AssertLandsOnTrack(spline, Fly(s.OffsetPosition(side, 0f), s.Forward, ramp.jumpSpeed, 45f, -9.81f * 1.2f, 0.5f), ramp, "player");
                AssertLandsOnTrack(spline, Fly(s.OffsetPosition(side, 0f), s.Forward, ramp.jumpSpeed, 35f, -9.81f, 0.3f), ramp, "rival");
            }
        }
    }

    [Theory]
    [MemberData(nameof(WorldFixture.LevelIndices), MemberType = typeof(WorldFixture))]
    public void Ramps_sit_on_straights_from_60_m_before_them_to_past_where_their_flights_land(int index)
    {
        WorldFixture.Host();
        var level = WorldFixture.BuildLevel(index);
        var spline = WorldFixture.SplineOf(level);
        double length = spline.Length;
        foreach (var ramp in WorldFixture.Children(level, 2).Select(o => o.GetComponent<JumpPlatform>()!))
        {
            var s = spline.Evaluate(ramp.percent);
            // A rider that leaves the ramp without steering in the air: its heading is the track's.
            var landed = Fly(s.Position, s.Forward, ramp.jumpSpeed, 45f, -9.81f * 1.2f, 0.5f);
            Assert.True(landed.HasValue);
            double landing = spline.Project(landed!.Value).Percent;
            float heading = Heading(s.Forward);
            for (double p = ramp.percent - 60.0 / length; p <= landing + 10.0 / length; p += 2.0 / length)
            {
                float off = MathF.Abs(Turn(heading, Heading(spline.Evaluate(Math.Clamp(p, 0.0, 1.0)).Forward)));
                Assert.True(off < 1f, $"level {index}: the track turns {off:0.0}° at {p * length:0} m around the ramp at {ramp.percent * length:0} m");
            }
        }
    }

    static float Heading(Vector3 f) => MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;

    static float Turn(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    static void AssertLandsOnTrack(Spline spline, Vector3? landed, JumpPlatform ramp, string who)
    {
        Assert.True(landed.HasValue, $"{who} off the ramp at {ramp.percent:0.000} never lands");
        var near = spline.Project(landed!.Value);
        float lateral = Vector3.Dot(landed.Value - near.Position, near.Right);
        Assert.True(near.Percent > ramp.percent && near.Percent < 1.0, $"{who} lands at {near.Percent:0.000}, ramp at {ramp.percent:0.000}");
        Assert.True(MathF.Abs(lateral) < 3.9f, $"{who} off the ramp at {ramp.percent:0.000} lands {lateral:0.0} from the centre");
    }

    static bool Inside(BoxCollider box, Vector3 point)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var h = box.Size / 2f;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }
}
