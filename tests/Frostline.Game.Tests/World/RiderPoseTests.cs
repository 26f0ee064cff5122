/*
 * Drives a rider model through its Animator parameters and checks how RiderPose answers, in its
 * mode, its flip rotation and the joints it turns. Each test gets its own host and model from
 * Rider, sets parameters, and then runs the host, because the pose reacts only as time passes.
 * Joints are found by path, so the names in the model's hierarchy are part of what is tested.
 * Thresholds are loose angles rather than exact poses, which leaves room to retune the animation.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.WorldContent;

/// <summary>Writes the animator parameters the race code writes and watches the model's joints move.</summary>
public class RiderPoseTests
{
    /// <summary>
    /// The host is built before the model, since scene objects are created without being handed a
    /// world.
    /// </summary>
    static (HeadlessHost Host, SceneObject Model, Animator Anim) Rider(int character = 0)
    {
        var host = WorldFixture.Host();
        var model = RiderModels.BuildCharacter(character);
        return (host, model, model.GetComponent<Animator>()!);
    }

    static Transform Joint(SceneObject model, string path) => model.Transform.Find(path)!;

    /// <summary>
    /// The X part of the joint's rotated up vector: 0 when upright, and for a plain sideways lean
    /// the sine of its angle, positive toward +X. The 0.15 used below is therefore a lean of about
    /// 9 degrees.
    /// </summary>
    static float Roll(Transform t) => Vector3.Transform(Vector3.UnitY, t.LocalRotation).X;

    [Fact]
    public void Sliding_leans_the_upper_body_toward_the_side()
    {
        var (host, model, anim) = Rider();
        var torso = Joint(model, "Body/Torso");
        anim.SetBool("Idle", false);

        anim.SetBool("SlideLeft", true);
        host.RunFor(0.5f);
        float left = Roll(torso);
        // The left flag is cleared before the right one is set, so the two never compete; the half
        // second must carry the torso through upright to the other side.
        anim.SetBool("SlideLeft", false);
        anim.SetBool("SlideRight", true);
        host.RunFor(0.5f);
        float right = Roll(torso);

        Assert.True(left < -0.15f, $"leaning left tips the torso top to -X, got {left}");
        Assert.True(right > 0.15f, $"leaning right tips the torso top to +X, got {right}");
    }

    [Fact]
    public void Each_flip_variant_turns_the_body_its_own_way_and_landing_brings_it_upright()
    {
        var poses = new List<Quaternion>();
        for (int variant = 1; variant <= 6; variant++)
        {
            // A new rider for each variant, so every flip starts upright with nothing left over
            // from the one before.
            var (host, model, anim) = Rider();
            var pose = model.GetComponent<RiderPose>()!;
            anim.SetBool("Idle", false);
            anim.SetInteger("BackFlipVer", variant);
            anim.SetFloat("LoopBackFlipSpeed", 0.8f);
            // Far above the 3.5 of the wind-up test, where the flip is still held back at 0.2 s;
            // here it must be well under way at 0.4 s.
            anim.SetFloat("BeforeBackFlipSpeed", 30f);
            anim.SetBool("isJumping", true);
            host.RunFor(0.4f);
            Assert.Equal(RiderPose.Mode.Jump, pose.CurrentMode);
            poses.Add(pose.Flip);

            anim.SetBool("isJumping", false);
            host.RunFor(0.5f);
            // A quaternion and its negative are the same rotation, so a flip that ends after a
            // full turn may give -1 instead of 1. The dot product is the cosine of half the angle,
            // so 0.995 allows about 11 degrees off upright.
            Assert.True(Quaternion.Dot(pose.Flip, Quaternion.Identity) is > 0.995f or < -0.995f, $"variant {variant} did not come upright");
        }
        for (int a = 0; a < poses.Count; a++)
        {
            // Below 0.95 means turned by more than about 36 degrees; the pairwise check below asks
            // for about 23 degrees between any two variants.
            Assert.True(MathF.Abs(Quaternion.Dot(poses[a], Quaternion.Identity)) < 0.95f, $"variant {a + 1} barely turns");
            for (int b = a + 1; b < poses.Count; b++)
                Assert.True(MathF.Abs(Quaternion.Dot(poses[a], poses[b])) < 0.98f, $"variants {a + 1} and {b + 1} look the same");
        }
    }

    [Fact]
    public void The_wind_up_holds_the_flip_back_for_edge_jumps()
    {
        var (host, model, anim) = Rider();
        var pose = model.GetComponent<RiderPose>()!;
        anim.SetFloat("BeforeBackFlipSpeed", 3.5f);
        anim.SetBool("isJumping", true);
        host.RunFor(0.2f);
        // Still within 2 degrees of upright after 0.2 s of jumping; by 0.5 s the flip must have
        // passed about 16 degrees.
        Assert.True(Quaternion.Dot(pose.Flip, Quaternion.Identity) > 0.9999f);
        host.RunFor(0.3f);
        Assert.True(Quaternion.Dot(pose.Flip, Quaternion.Identity) < 0.99f);
    }

    [Fact]
    public void Losing_knocks_the_rider_over_and_a_revive_stands_it_up()
    {
        var (host, model, anim) = Rider(4);
        var body = Joint(model, "Body");
        var pose = model.GetComponent<RiderPose>()!;
        anim.SetBool("Idle", false);
        host.RunFor(0.3f);
        // Height of the body's up vector while riding, taken as the baseline that the revive must
        // get back to.
        float standing = Vector3.Transform(Vector3.UnitY, body.LocalRotation).Y;

        anim.SetBool("Lose", true);
        anim.SetTrigger("LoseTrigger");
        host.RunFor(1f);
        Assert.Equal(RiderPose.Mode.Lose, pose.CurrentMode);
        Assert.True(Vector3.Transform(Vector3.UnitY, body.LocalRotation).Y < 0.4f, "the rider should be lying down");
        // The trigger has been consumed, so clearing the Lose flag is enough to let the rider
        // stand up again.
        Assert.False(anim.IsTriggerSet("LoseTrigger"));

        anim.SetBool("Lose", false);
        host.RunFor(1f);
        Assert.Equal(RiderPose.Mode.Ride, pose.CurrentMode);
        Assert.True(Vector3.Transform(Vector3.UnitY, body.LocalRotation).Y > standing - 0.05f);
    }

    [Fact]
    public void Winning_raises_both_arms_and_keeps_celebrating()
    {
        var (host, model, anim) = Rider(2);
        var pose = model.GetComponent<RiderPose>()!;
        // The jump flag stays on throughout, so the test also shows that winning takes precedence
        // over jumping.
        anim.SetBool("isJumping", true);
        anim.SetTrigger("Win");
        host.RunFor(1f);

        Assert.Equal(RiderPose.Mode.Win, pose.CurrentMode);
        var armL = Joint(model, "Body/Torso/ArmL");
        var armR = Joint(model, "Body/Torso/ArmR");
        // An arm hangs along -Y; raised, its hand points up.
        Assert.True(Vector3.Transform(-Vector3.UnitY, armL.LocalRotation).Y > 0.5f);
        Assert.True(Vector3.Transform(-Vector3.UnitY, armR.LocalRotation).Y > 0.5f);
        // Win was triggered only once, so the mode has to last without being set again.
        host.RunFor(2f);
        Assert.Equal(RiderPose.Mode.Win, pose.CurrentMode);
    }

    [Fact]
    public void A_fresh_model_waits_in_its_idle_pose()
    {
        var (host, model, _) = Rider(3);
        host.Step();
        Assert.Equal(RiderPose.Mode.Idle, model.GetComponent<RiderPose>()!.CurrentMode);
    }
}
