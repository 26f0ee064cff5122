/*
 * Checks that steps serving only the picture can be skipped without touching the race. RunIntoRace
 * takes a self-playing run with a fixed seed four seconds into a race; one test then looks at
 * whether poses and camera have moved, the other at what hangs below the posed joints.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Performance;

public class VisualOnlyTests
{
    /// <summary>Four seconds into the bot's first race; the camera's place as the race began.</summary>
    private static System.Numerics.Vector3 RunIntoRace(GameRun run)
    {
        run.WaitFor(() => run.Screen is PlayScreen && run.Controller.currentState == STATE.PLAY_STATE, 60f, "a race");
        var cameraAtStart = Camera.Main!.Transform.Position;
        run.Run(4f);
        return cameraAtStart;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Poses_and_camera_are_stepped_unless_the_host_skips_visual_only_steps(bool skip)
    {
        using var run = new GameRun(seed: 9, autoplay: true, skipVisualOnly: skip);
        var cameraAtStart = RunIntoRace(run);
        var poses = SceneObject.FindAll<RiderPose>();
        Assert.NotEmpty(poses);
        // With skipping on, all poses must still be idle; with it off, one pose in another mode is
        // enough.
        Assert.Equal(skip, poses.All(p => p.CurrentMode == RiderPose.Mode.Idle));
        Assert.Equal(skip, Camera.Main!.Transform.Position == cameraAtStart);
    }

    [Fact]
    public void Nothing_the_race_reads_hangs_under_a_posed_joint()
    {
        using var run = new GameRun(seed: 9, autoplay: true);
        RunIntoRace(run);
        var poses = SceneObject.FindAll<RiderPose>();
        Assert.True(poses.Count > 1, "the player and the rivals carry poses");
        foreach (var pose in poses)
        {
            // The pose moves what hangs below the body joint, and a host that skips poses leaves
            // it still. A collider, ground probe or rigid body there would make the race depend on
            // that setting.
            var body = pose.Transform.Find(RiderRig.Body)!;
            Assert.Empty(body.SceneObject.GetComponentsInChildren<Collider>(true));
            Assert.Empty(body.SceneObject.GetComponentsInChildren<GroundCheck>(true));
            Assert.Empty(body.SceneObject.GetComponentsInChildren<Rigidbody>(true));
        }
    }
}
