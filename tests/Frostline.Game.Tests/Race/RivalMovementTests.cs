/*
 * Checks how a rival moves by itself: speed, jumps and landings, being pushed off and brought
 * back, slide poses, and what happens at the end of the track. Racing supplies a started race with
 * a still player and a rival whose random drift is off, so positions and speeds can be compared
 * with exact figures. Tests then call the rival's own methods and run a measured time before
 * looking at its state. The finishing tests build their own race, because there the rivals must
 * run to the end and change state.
 */
using Frostline.Game.Content;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

public class RivalMovementTests
{
    // The rivals' shipped speed; the timeline test checks the rival starts at it.
    private const float R = 58.5f;

    // A started race with the player held still and the rival's own random drift switched off.
    private static (RaceWorld Race, EnemyFollow Rival) Racing(int bots = 1)
    {
        // The sequences are stopped before motionX is cleared, as a running drift could set it
        // again. Unlike after Freeze, the rival itself keeps running. The caller owns the returned
        // race and must dispose of it.
        var race = new RaceWorld(bots: bots).Load().Start();
        race.Player.followSpeed = 0f;
        var rival = race.Rival(0);
        rival.StopAllSequences();
        rival.motionX = 0f;
        return (race, rival);
    }

    /// <summary>
    /// A rival in the air does not follow the spline, so following again with no jump under way
    /// marks the landing.
    /// </summary>
    private static bool Landed(EnemyFollow r) => r.follow && !r.isJumping;

    [Fact]
    public void Speed_and_start_setters_clamp_and_place_before_following()
    {
        using var race = new RaceWorld(bots: 1).Load();
        var rival = race.Rival(0);

        rival.followSpeed = -5f;
        Assert.Equal(0f, rival.followSpeed);
        // The setter clamps 1.5 to 1 and places the rival at once; no frame runs before the
        // checks.
        rival.startPosition = 1.5;

        Assert.Equal(1.0, rival.startPosition);
        Assert.Equal(1.0, rival.Result.Percent);
        Assert.Equal(1.0, rival.lastClippedPercent);
        RaceControllerTests.AssertNear(race.Controller.spline.EvaluatePosition(1.0), rival.Transform.Position);
    }

    /// <summary>
    /// An offset beyond 3.57 is set to 3.55 and not to the limit itself, while 3.56 is inside and
    /// kept. After one easing step, 3.55 reads 3.55 × (1 − 5/60) ≈ 3.254.
    /// </summary>
    [Theory]
    [InlineData(4.1f, 3.55f)]
    [InlineData(3.56f, 3.56f)]
    [InlineData(-3.58f, -3.55f)]
    public void Landing_keeps_the_lateral_offset_within_3_57(float x, float offset)
    {
        var (race, rival) = Racing();
        using var _ = race;
        rival.Jump(6f, 0f);
        // The rival must already be in the air when its x is overwritten, so that the landing has
        // to deal with the new value.
        race.Host.Step(2);
        var p = rival.Transform.Position;
        rival.Transform.Position = new Vector3(x, p.Y, p.Z);

        Assert.True(race.RunUntil(() => Landed(rival), 4f));

        // The landing frame's steering step has already eased it once toward the centre (drift off).
        Assert.Equal(offset * (1f - 5f / 60f), rival.Motion.Offset.X, 4);
        Assert.True(rival.autoStartPosition);
        Assert.Equal(5f, rival.smoothFator);
    }

    [Fact]
    public void A_pushed_rival_leaves_the_track_and_reappears_near_the_player_seven_seconds_later()
    {
        var (race, rival) = Racing();
        using var _ = race;
        // The player stands still at 50%, which gives the return a fixed point to be measured
        // from.
        race.Place(0.5);

        rival.Pushed(true);
        Assert.Equal(28f, rival.smoothFator);
        Assert.True(race.RunUntil(() => rival.isJumping, 1f));
        Assert.True(rival.isCollision);
        // Still away after 6.8 s and back within the next 0.5 s, which brackets the seven seconds.
        race.RunFor(6.8f);
        Assert.False(rival.follow);

        Assert.True(race.RunUntil(() => rival.follow, 0.5f));
        double p = race.Player.Result.Percent;
        double d = rival.Result.Percent - p;
        // The rival returns either 0.8 to 1 percent of the track behind the player or 1.2 to 1.4
        // percent ahead, with a rounding margin of 0.0001. For a player at 0.5 that is
        // 0.490..0.492 or 0.512..0.514.
        Assert.True(d is >= -0.0101 and <= -0.0079 or >= 0.0119 and <= 0.0141, $"reappeared {d} from the player");
        Assert.Equal(Vector2.Zero, rival.Motion.Offset);
        Assert.False(rival.isJumping);
    }

    [Fact]
    public void Two_jumps_in_one_wind_up_start_only_the_first()
    {
        var (race, rival) = Racing();
        using var _ = race;

        rival.Jump(8f, 0.3f);
        // This one has no wind-up and would take off first if it were accepted.
        rival.Jump(20f, 0f);
        race.RunFor(0.35f);

        Assert.False(rival.follow);
        // About 0.05 s after take-off a jump of 8 has lost a little speed; a jump of 20 would
        // still be far above this range.
        Assert.InRange(rival.velocity, 6f, 8f);
        Assert.Equal(2f, rival.anim!.GetFloat("BeforeBackFlipSpeed"));
    }

    // Jump routines are reused: one asked for in the frame after a take-off, while the last jump's
    // routine still has its closing step to run, must be a routine of its own and wind up in full.
    [Fact]
    public void A_jump_asked_right_after_a_take_off_winds_up_before_it_takes_off()
    {
        var (race, rival) = Racing();
        using var _ = race;

        rival.Jump(8f, 0f);
        race.Host.Step();
        Assert.True(rival.isJumping);
        Assert.InRange(rival.velocity, 7f, 8f);

        rival.Jump(20f, 0.3f);
        race.Host.Step();
        // The velocity is still what is left of the first jump; a second take-off would have
        // raised it close to 20.
        Assert.True(rival.velocity < 8f, $"took off again before its wind-up ({rival.velocity})");
        // Together with the frame above this makes about 0.35 s, just past the 0.3 s wind-up.
        race.RunFor(0.33f);
        Assert.InRange(rival.velocity, 17f, 20f);
    }

    [Fact]
    public void Collisions_last_0_4_seconds_and_the_body_is_kinematic_for_0_1()
    {
        var (race, rival) = Racing();
        using var _ = race;

        rival.OnCollsion();
        Assert.True(rival.isCollision && rival.rb!.IsKinematic);
        // 0.12 s lies past the kinematic time but inside the collision time; the 0.3 s added later
        // gives 0.42 s, past both.
        race.RunFor(0.12f);
        Assert.True(rival.isCollision);
        Assert.False(rival.rb!.IsKinematic);
        race.RunFor(0.3f);
        Assert.False(rival.isCollision);
    }

    /// <summary>
    /// A hit drops the speed by 4 at once, to 54.5, then slides it toward 15% of R: at 0.95 s it is
    /// 54.5 + (8.775 − 54.5) × 0.95 ≈ 11.1, and by 1.6 s it is back at R. A boost starts at R + 1,
    /// reaches 1.3 R ≈ 76 and is over by 3.8 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, R - 4f)]
    [InlineData(false, 0.95f, R - 4f + (R * 0.15f - (R - 4f)) * 0.95f)]
    [InlineData(false, 1.6f, R)]
    [InlineData(true, 0f, R + 1f)]
    [InlineData(true, 1.05f, R * 1.3f)]
    [InlineData(true, 3.8f, R)]
    public void Slow_down_and_speed_up_follow_their_timelines(bool speedUp, float at, float expected)
    {
        var (race, rival) = Racing();
        using var _ = race;
        Assert.Equal(R, rival.followSpeed);

        if (speedUp) rival.OnIncreaseSpeed(2.5f);
        else rival.HitObstacle();
        race.RunFor(at);

        Assert.Equal(expected, rival.followSpeed, 0.5f);
    }

    /// <summary>
    /// The limit itself does not count: exactly one metre either way keeps the neutral pose.
    /// </summary>
    [Theory]
    [InlineData(-1.01f, -1)]
    [InlineData(-1f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.01f, 1)]
    public void Slide_pose_switches_beyond_one_metre(float offset, int slide)
    {
        var (race, rival) = Racing();
        using var _ = race;
        // A rival due to slide one way is first put into the opposite pose, so the check also
        // shows that the old flag is cleared.
        rival.Motion.Offset = new Vector2(-slide * 2f, 0f);
        rival.SetSlideAnim();

        rival.Motion.Offset = new Vector2(offset, 0f);
        rival.SetSlideAnim();

        Assert.Equal(slide, rival.slide);
        Assert.Equal(slide == -1, rival.anim!.GetBool("SlideLeft"));
        Assert.Equal(slide == 1, rival.anim.GetBool("SlideRight"));
    }

    [Fact]
    public void Reaching_the_end_wraps_the_percent_and_stops_there()
    {
        var (race, rival) = Racing();
        using var _ = race;
        rival.SetPercent(0.999, false, false);
        var before = rival.Transform.Position;

        // Called directly, with no frame run, so the result is that of a single move across the
        // end.
        rival.Move(20f);

        Assert.True(rival.end);
        Assert.False(rival.follow);
        Assert.InRange(rival.Result.Percent, 0.0, 0.04);
        // The percent wraps to the start of the track, but the rival must not be carried there.
        Assert.Equal(before, rival.Transform.Position);
    }

    [Fact]
    public void Finishing_order_gives_rivals_and_the_player_their_positions()
    {
        using var race = new RaceWorld(bots: 3).Load().Start();
        race.Freeze();
        // The first two rivals are just short of the end, in finishing order, and the player comes
        // behind them. The third stays paused at 20%, never finishes and keeps rank −1.
        race.Place(0.9, 0.99, 0.985, 0.2);
        // Freeze set the speed to zero, so it is restored from the default.
        race.Player.followSpeed = race.Player.followSpeedDefault;
        for (int i = 0; i < 2; i++)
        {
            race.Controller.enemyStateRun[i].isPause = false;
            race.Rival(i).pause = false;
        }

        Assert.True(race.RunUntil(() => race.Controller.currentState == STATE.WIN_STATE, 20f));

        var ranks = race.Controller.enemies.Select(e => e.rank).ToArray();
        Assert.Equal([1, 2, -1], ranks);
        Assert.Equal(3, race.Player.rank);
        Assert.IsType<EnemyStateEnd>(race.Controller.enemies[0].currentState);
    }

    [Fact]
    public void A_finished_rival_leaps_into_the_finish_zone_and_then_stands_still()
    {
        using var race = new RaceWorld(bots: 1).Load().Start();
        race.Player.followSpeed = 0f;
        race.Rival(0).SetPercent(0.995, false, false);
        var end = race.Controller.enemies[0].GetComponent<EnemyStateEnd>()!;

        // The rival starts half a percent from the end, so the 15 s cover the last stretch, the
        // leap and the landing.
        Assert.True(race.RunUntil(() => end.win, 15f));
        Assert.InRange(end.jumpFar, 38f, 41f);
        Assert.False(race.Controller.enemies[0].root.SceneObject.ActiveSelf);
        var at = end.Transform.Position;
        race.RunFor(1f);
        // Compared exactly, so even a slight drift after the landing would fail.
        Assert.Equal(at, end.Transform.Position);
    }
}
