/*
 * Checks where the race camera stands and looks in the idle, racing, flying, losing, winning and
 * shop situations. Still builds a race whose target does not move, the test lets game time pass so
 * the smoothing can settle, and AssertFraming compares the camera with a goal worked out from the
 * target's own position and direction. The last tests cover the loss of the target and the
 * smoothing function by itself.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

public class CameraFollowTests
{
    /// <summary>
    /// X is the distance along the target's forward direction and Y the height above it, as the
    /// goals below use them.
    /// </summary>
    private static readonly Vector2 Offset = new(9f, 4.5f);

    // The pace object stands still so the camera settles on its goal.
    private static RaceWorld Still(STATE state)
    {
        var race = new RaceWorld(bots: 0).Load();
        race.Camera.offset = Offset;
        if (state != STATE.IDLE_STATE)
        {
            race.Start();
            race.Controller.playerFakeFollower.Follow = false;
            race.Player.followSpeed = 0f;
        }
        // Written directly and last, so that losing or flying can be framed without a real fall or
        // jump, and starting the race cannot overwrite it.
        race.Controller.currentState = state;
        return race;
    }

    private static void AssertFraming(RaceWorld race, Vector3 goal, Vector3 aim)
    {
        var cam = race.Camera.Transform;
        RaceControllerTests.AssertNear(goal, cam.Position, 0.02f);
        var look = Vector3.Normalize(aim - cam.Position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9999
        // allows the view to be off by about 0.8 degrees.
        Assert.True(Vector3.Dot(look, cam.Forward) > 0.9999f, $"looks along {cam.Forward}, wanted {look}");
    }

    [Theory]
    [InlineData(STATE.IDLE_STATE, -1f, 3f, 2f)]
    [InlineData(STATE.LOSE_STATE, 1f, 3f, -2.5f)]
    public void Idle_and_lose_frame_behind_and_in_front_of_the_target(STATE state, float side, float height, float aimHeight)
    {
        using var race = Still(state);
        race.RunFor(2f);

        var t = race.Controller.playerFake!.Transform;
        // A side of -1 puts the camera 9 behind the target and 1 puts it 9 in front, both 3 above.
        // The aim lies 2 above the target when idle and 2.5 below it after a loss.
        AssertFraming(race, t.Position + side * Offset.X * t.Forward + height * Vector3.UnitY, t.Position + aimHeight * Vector3.UnitY);
    }

    [Theory]
    [InlineData(STATE.PLAY_STATE)]
    [InlineData(STATE.FLY_STATE)]
    public void The_race_camera_keeps_height_3_for_the_first_3_seconds_then_uses_the_offset(STATE state)
    {
        using var race = Still(state);
        var t = race.Controller.playerFake!.Transform;
        var behind = t.Position - Offset.X * t.Forward;
        var aim = t.Position + 0.5f * Vector3.UnitY;

        race.RunFor(2.5f);
        AssertFraming(race, behind + 3f * Vector3.UnitY, aim);

        // The first look came at 2.5 seconds, inside the low phase. This one comes at 5.5, which
        // leaves 2.5 seconds after the change for the height to settle from 3 to 4.5.
        race.RunFor(3f);
        AssertFraming(race, behind + Offset.Y * Vector3.UnitY, aim);
    }

    [Fact]
    public void A_win_pulls_back_for_a_second_then_orbits_on_game_time()
    {
        using var race = Still(STATE.PLAY_STATE);
        race.RunFor(1f);
        race.Controller.OnWin();
        var p = race.Player.Transform.Position;

        race.RunFor(0.95f);
        var f = race.Player.Transform.Forward;
        AssertFraming(race, p - 15f * f + 8f * Vector3.UnitY, p + Vector3.UnitY);

        // The look at 0.95 seconds was just inside the pull-back; this moves to 1.05, so the first
        // heading is taken in the orbit. One more second must then turn it by 10 degrees, give or
        // take 0.5.
        race.RunFor(0.1f);
        float a0 = Heading(race, p);
        race.RunFor(1f);
        Assert.Equal(10f, Heading(race, p) - a0, 0.5f);

        // With game time stopped the host still steps, so a heading that went on changing would
        // show an orbit driven by real time.
        Time.TimeScale = 0f;
        float a1 = Heading(race, p);
        race.RunFor(1f);
        Assert.Equal(a1, Heading(race, p), 3);
    }

    [Fact]
    public void The_shop_pose_holds_every_frame()
    {
        using var race = Still(STATE.IDLE_STATE);
        race.Controller.OpenShop();
        race.RunFor(2f);

        RaceControllerTests.AssertNear(new Vector3(-60f, 18.7f, -50f), race.Camera.Transform.Position);
        RaceControllerTests.AssertNear(new Vector3(14f, 270f, 0f), race.Camera.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void Losing_the_target_brings_the_pace_object_to_the_rider_to_resume_from_there()
    {
        using var race = new RaceWorld(bots: 0).Load().Start();
        race.Player.Jump(8f, 0f);
        race.RunFor(1f);
        var follower = race.Controller.playerFakeFollower;

        race.Camera.SetTarget(null);

        RaceControllerTests.AssertNear(race.Player.Transform.Position, race.Controller.playerFake!.Transform.Position);
        Assert.False(follower.FollowStarted);
        Assert.True(follower.AutoStartPosition);
        Assert.Same(race.Controller.playerFake!.Transform, race.Camera.tartgetTranform);
    }

    [Theory]
    [InlineData(0.016f)]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void Smoothing_approaches_without_overshooting(float dt)
    {
        var v = Vector3.Zero;
        var c = Vector3.Zero;
        var goal = new Vector3(10f, 0f, 0f);
        // The velocity is carried from call to call through the ref argument. At 0.016 the loop
        // covers 3.2 seconds, 16 times the smoothing time of 0.2; at 5 a single step is 25 times
        // that long, the case most likely to overshoot.
        for (int i = 0; i < 200; i++)
        {
            c = CameraFollow.Smooth(c, goal, ref v, 0.2f, dt);
            Assert.InRange(c.X, 0f, 10f);
        }
        Assert.Equal(10f, c.X, 3);
    }

    private static float Heading(RaceWorld race, Vector3 pivot)
    {
        var d = race.Camera.Transform.Position - pivot;
        // Gives the camera's bearing around the pivot in degrees, ignoring height: 0 when it
        // stands towards +Z and 90 towards +X.
        return MathF.Atan2(d.X, d.Z) * EulerMath.Rad2Deg;
    }
}
