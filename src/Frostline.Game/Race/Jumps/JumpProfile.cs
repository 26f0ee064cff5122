using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// How a rider takes off and flies, shared by the player's rider and the rivals: the flip pose set
/// at take-off, when the ground probes look again, and the ballistic step off the track (gravity,
/// forward travel, snapping onto ground met). The riders differ only in the numbers held here.
/// </summary>
public sealed record JumpProfile(
    [property: Tuning("flipVariants", 1, 6, "flips", "A take-off picks one of this many flips at random.")] int FlipVariants,
    [property: Tuning("loopFlipSpeed", 0, 100, "× animation speed", "Speed of the flip's looping part.")] float LoopFlipSpeed,
    [property: Tuning("windUpFlipSpeed", 0, 100, "× animation speed", "Speed of the flip's start after a wind-up.")] float WindUpFlipSpeed,
    [property: Tuning("launchFlipSpeed", 0, 100, "× animation speed", "Speed of the flip's start on a launch with no wind-up.")] float LaunchFlipSpeed,
    [property: Tuning("probeResetDelay", 0, 10, "s", "After take-off, when the ground probes look again.")] float ProbeResetDelay,
    [property: Tuning("gravityScale", 0, 10, "× gravity", "Gravity in the air is multiplied by this.")] float GravityScale,
    [property: Tuning("flightSpeed", 0, 500, "m/s", "Forward speed in the air (the player's rider: in the final flight).")] float FlightSpeed)
{
    /// <summary>The player's rider: six flips, a slower loop and wind-up, a heavier fall.</summary>
    public static JumpProfile Rider => Content.RaceTuning.Current.RiderJump;

    /// <summary>A rival on the track: five flips, plain gravity.</summary>
    public static JumpProfile Rival => Content.RaceTuning.Current.RivalJump;

    /// <summary>A finished rival's leap into the finish area: the rival's flips with the rider's fall.</summary>
    public static JumpProfile FinishLeap => Content.RaceTuning.Current.FinishLeap;

    /// <summary>Flip variant and speeds for a take-off after <paramref name="windUp"/> seconds (0: launched at once).</summary>
    public void PoseTakeOff(Animator? anim, float windUp, Rng random)
    {
        if (anim == null) return;
        anim.SetInteger("BackFlipVer", random.Range(1, FlipVariants + 1));
        anim.SetBool("isJumping", true);
        anim.SetFloat("LoopBackFlipSpeed", LoopFlipSpeed);
        anim.SetFloat("BeforeBackFlipSpeed", windUp > 0f ? WindUpFlipSpeed : LaunchFlipSpeed);
    }

    /// <summary>The vertical speed after <paramref name="dt"/> seconds of this profile's fall.</summary>
    public float Fall(float velocity, float gravity, float dt) => velocity + gravity * dt * GravityScale;

    /// <summary>One frame of free flight at <paramref name="forwardSpeed"/>; a rider falling onto ground stops on it.</summary>
    public void Fly(Transform t, ref float velocity, float gravity, float forwardSpeed, float dt, GroundCheck? ground)
    {
        velocity = Fall(velocity, gravity, dt);
        t.Position += t.Forward * (forwardSpeed * dt);
        if (ground != null && ground.isGrounded && velocity <= 0f)
        {
            velocity = 0f;
            var surface = ground.hit.Collider;
            var pos = t.Position;
            if (surface != null) t.Position = new Vector3(pos.X, surface.ClosestPoint(pos).Y + 1f, pos.Z);
        }
        t.Position += t.Up * (velocity * dt);
    }
}
