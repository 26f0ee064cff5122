/*
 * Checks that what the player sees of the track objects agrees with how they behave: obstacles
 * shrink when hit, trigger boxes enclose the meshes, and particle emitters start idle and stay
 * within their pools. The timed tests advance the host by hand, so the state they read is that
 * after a known stretch of simulated time.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

public class TrackObjectLookTests
{
    [Fact]
    public void A_hit_obstacle_shrinks_away_before_it_is_removed()
    {
        var host = WorldFixture.Host();
        var level = WorldFixture.BuildLevel(0);
        var obstacle = WorldFixture.Children(level, 1).First();
        host.Step();
        var knock = obstacle.GetComponent<ObstacleKnock>()!;
        Assert.False(knock.Knocked);

        obstacle.GetComponent<Animator>()!.SetTrigger(Obstacle.HitTrigger);
        host.RunFor(0.3f);

        Assert.True(knock.Knocked);
        // Read 0.3 s after the trigger, when the shrinking must be well under way but the obstacle
        // must still be there to be measured.
        Assert.True(obstacle.Transform.LocalScale.Y < 0.8f);
    }

    [Fact]
    public void Trigger_boxes_cover_their_looks()
    {
        WorldFixture.Host();
        var level = WorldFixture.BuildLevel(7);
        // Children 1 to 3 are the obstacles, ramps and pads.
        var objects = Enumerable.Range(1, 3).SelectMany(i => WorldFixture.Children(level, i));
        foreach (var o in objects)
        {
            var mesh = o.GetComponent<MeshRenderer>()!.Mesh!;
            var box = o.GetComponent<BoxCollider>()!;
            var min = box.Center - box.Size / 2 - new Vector3(0.15f);
            var max = box.Center + box.Size / 2 + new Vector3(0.15f);
            // Min and Max work per axis, so each equality holds only if the mesh stays within the
            // widened box on all three axes.
            Assert.True(Vector3.Min(mesh.BoundsMin, min) == min && Vector3.Max(mesh.BoundsMax, max) == max,
                $"{o.Name}: mesh {mesh.BoundsMin}..{mesh.BoundsMax} outside trigger {min}..{max}");
            // Riders ride with their pivot on the spline and the snow 1 below; their bodies fill
            // roughly -0.85..0.65 around the pivot, and the trigger must share a good part of that.
            float shared = MathF.Min(max.Y, 0.65f) - MathF.Max(min.Y, -0.85f);
            // A box from -1 to 0 widens to -1.15..0.15 and shares 0.15 + 0.85 = 1.0 of the body,
            // which passes; without any overlap the value turns negative.
            Assert.True(min.Y <= -0.85f && shared >= 0.8f, $"{o.Name} trigger misses a rider's body");
        }
    }

    [Fact]
    public void Particle_presets_come_stopped_with_room_for_their_particles()
    {
        var host = WorldFixture.Host();
        var rider = new SceneObject("Rider");
        var emitters = new[]
        {
            ParticlePresets.Trail(rider.Transform), ParticlePresets.SpeedUp(rider.Transform), ParticlePresets.AirSnow(rider.Transform),
        };
        Assert.All(emitters, e => Assert.False(e.IsPlaying));
        foreach (var e in emitters) e.Play();
        host.RunFor(2f);
        Assert.All(emitters, e => Assert.InRange(e.Count, 5, e.MaxParticles));
        Assert.True(emitters[2].Count > 64, "the air snow needs more than the default pool");

        var knock = ParticlePresets.Knock(rider.Transform);
        Assert.Equal(0, knock.Count);
        knock.Emit(PushFx.Burst);
        // No time passes between the emit and the count, so the pool must take the whole burst at
        // once.
        Assert.Equal(PushFx.Burst, knock.Count);
        host.RunFor(1f);
        Assert.Equal(0, knock.Count);
    }
}
