/*
 * Checks how the player's sideways steering reacts to drag, offset and interruptions by driving a
 * headless race without rivals frame by frame. A test builds a race through Racing, writes
 * steering values into the player or holds a pointer drag, steps the host, then reads back the
 * motion, movement and animator flags. Input is blocked or game time paused where a step would
 * otherwise overwrite a value set by hand. Time.TimeScale is static, so changing it reaches beyond
 * the test's own race.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

public class RiderSteeringTests
{
    private static RaceWorld Racing() => new RaceWorld(bots: 0).Load().Start();

    /// <summary>
    /// The rate is 4 without drag, 14 for the drags up to 0.69 and 18 from 0.7, whatever the sign.
    /// The gain is 8.2 up to an offset of 3.25 on either side and 10.5 beyond it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 8.2f)]
    [InlineData(1f, 0.5f, 14f, 8.2f)]
    [InlineData(-1f, -0.69f, 14f, 8.2f)]
    [InlineData(1f, 0.7f, 18f, 8.2f)]
    [InlineData(3.25f, 0.3f, 14f, 8.2f)]
    [InlineData(3.26f, 0.3f, 14f, 10.5f)]
    [InlineData(-3.5f, -0.8f, 18f, 10.5f)]
    [InlineData(2f, 0f, 4f, 8.2f)]
    public void Steering_step_picks_rate_by_drag_and_gain_by_offset(float o, float m, float rate, float gain)
    {
        using var race = Racing();
        var p = race.Player;
        // With input active, the step would replace the movement set below with the one read from
        // the pointer.
        p.blockInput = true;
        p.movement = new Vector3(m, 0f, 0f);
        p.Motion.Offset = new Vector2(o, 0.1f);
        p.Motion.RotationOffset = new Vector3(4f, -6f, 2f);

        race.Host.Step();

        // A step lasts 1/60 s. For offset 1, drag 0.5 and rate 14, k is 0.2333 and the target is
        // 8.2 * 0.5 = 4.1, so X becomes 1 + 3.1 * 0.2333 = 1.7233.
        float k = rate / 60f;
        Assert.Equal(rate, p.smoothFator);
        Assert.Equal(o + (gain * m - o) * k, p.Motion.Offset.X, 4);
        Assert.Equal(0.1f + (MathF.Abs(m) * 0.4f - 0.1f) * k, p.Motion.Offset.Y, 4);
        var r = p.Motion.RotationOffset;
        Assert.Equal(4f - 4f * k, r.X, 4);
        Assert.Equal(-6f + 6f * k, r.Y, 4);
        Assert.Equal(2f + (m * 20f - 2f) * k, r.Z, 4);
    }

    /// <summary>
    /// A drag of 0.39 aims at 8.2 * 0.39 = 3.198, inside the 3.25 boundary, so the rider settles
    /// there. At 0.40 the target is 3.28; crossing 3.25 switches the gain to 10.5 and moves the
    /// target to 4.2, past the 3.9 edge.
    /// </summary>
    [Theory]
    [InlineData(0.39f, false)]
    [InlineData(-0.39f, false)]
    [InlineData(0.40f, true)]
    [InlineData(-0.40f, true)]
    public void A_steady_drag_past_the_gain_boundary_always_ends_in_an_edge_jump(float m, bool jumps)
    {
        using var race = Racing();
        race.HoldDrag(race.DragFor(m));

        bool jumped = race.RunUntil(() => race.Player.isJumping, 3f);

        Assert.Equal(jumps, jumped);
        if (!jumps) Assert.InRange(MathF.Abs(race.Player.Motion.Offset.X), 3.1f, 3.25f);
    }

    [Theory]
    [InlineData(3.9f, false)]
    [InlineData(3.9001f, true)]
    [InlineData(-3.9f, false)]
    [InlineData(-3.9001f, true)]
    public void Edge_jump_needs_an_offset_beyond_3_9(float offset, bool jumps)
    {
        using var race = Racing();
        var p = race.Player;
        // Paused game time: the steering step cannot move the offset set here.
        Time.TimeScale = 0f;
        p.Motion.Offset = new Vector2(offset, 0f);

        race.Host.Step();

        Assert.Equal(jumps, p.isJumpSequenceRunning);
        Assert.Equal(offset, p.Motion.Offset.X);
    }

    [Theory]
    [InlineData(-1.81f, -1, true, false)]
    [InlineData(-1.8f, 0, false, false)]
    [InlineData(1.8f, 0, false, false)]
    [InlineData(1.81f, 1, false, true)]
    public void Slide_pose_follows_three_zones_of_the_offset(float offset, int slide, bool left, bool right)
    {
        using var race = Racing();
        var p = race.Player;
        // Starting in the opposite zone forces the second call to change the pose and clear the
        // earlier flag. The middle rows start at 0.
        p.Motion.Offset = new Vector2(-slide * 3f, 0f);
        p.SetSlideAnim();

        p.Motion.Offset = new Vector2(offset, 0f);
        p.SetSlideAnim();

        Assert.Equal(slide, p.slide);
        Assert.Equal(left, p.animUsed.GetBool("SlideLeft"));
        Assert.Equal(right, p.animUsed.GetBool("SlideRight"));
    }

    [Fact]
    public void No_input_or_a_still_press_keeps_the_rider_on_the_centre_line()
    {
        using var race = Racing();
        race.RunFor(1f);
        Assert.Equal(Vector3.Zero, race.Player.movement);

        race.HoldDrag(0f);
        race.RunFor(1f);

        var p = race.Player;
        Assert.Equal(Vector3.Zero, p.AmountToDrag);
        Assert.Equal(0f, p.Motion.Offset.X);
        Assert.Equal(4f, p.smoothFator);
        Assert.Equal(0, p.slide);
    }

    [Fact]
    public void Drag_is_measured_from_the_press_and_scaled_by_the_screen()
    {
        using var race = Racing();
        race.HoldDrag(90f);
        race.Host.Step();
        // This is 90 pixels from the previous pointer position but 180 from the press, so
        // measuring from the last frame would fail here.
        race.Host.PointerMove(new Vector2(race.Width / 2f + 180f, race.Height / 3f + 96f));
        race.Host.Step();

        var p = race.Player;
        Assert.Equal(new Vector3(180f, 96f, 0f), p.AmountToDrag);
        Assert.Equal(180f / race.Width * 1.5f, p.movement.X, 5);
        Assert.Equal(96f / race.Height * 1.5f, p.movement.Y, 5);

        race.Host.PointerUp();
        race.Host.Step();
        Assert.Equal(Vector3.Zero, p.AmountToDrag);
        Assert.Equal(Vector3.Zero, p.movement);
    }

    [Fact]
    public void A_push_ignores_drags_for_one_and_a_half_seconds()
    {
        using var race = Racing();
        // High in the air, so no edge jump (whose take-off unblocks input) cuts the push short.
        race.Player.Jump(25f, 0f);
        race.RunFor(0.5f);
        race.HoldDrag(race.DragFor(-0.2f));
        race.Host.Step();
        race.Player.Pushed(true);

        race.RunFor(1.4f);
        // The push value must survive 1.4 s of a held opposite drag; by 1.6 s the drag, still
        // held, takes over without a new press.
        Assert.Equal(0.77f, race.Player.movement.X);
        race.RunFor(0.2f);
        Assert.Equal(-0.2f, race.Player.movement.X, 4);
    }

    [Fact]
    public void Speed_and_start_setters_clamp_and_ignore_repeats()
    {
        using var race = new RaceWorld(bots: 0).Load();
        var p = race.Player;

        p.followSpeed = -5f;
        Assert.Equal(0f, p.followSpeed);

        Assert.False(p.followStarted);
        // Before following starts, the setter both clamps the value and moves the rider there.
        p.startPosition = 1.5;
        Assert.Equal(1.0, p.startPosition);
        Assert.Equal(1.0, p.Result.Percent);

        race.Controller.CloseShop();
        p.startPosition = 0.0;
        race.Start();
        race.RunFor(0.5f);
        double reached = p.Result.Percent;
        // Once the rider follows the track, the setter changes the stored start but leaves the
        // rider at the percent reached.
        p.startPosition = 0.5;
        Assert.Equal(0.5, p.startPosition);
        Assert.Equal(reached, p.Result.Percent);
    }

    [Fact]
    public void The_P_key_toggles_game_time()
    {
        using var race = Racing();
        race.Host.KeyPress(Key.P);
        Assert.Equal(0f, Time.TimeScale);
        race.Host.Step();
        race.Host.KeyPress(Key.P);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_step_that_starts_past_the_end_wraps_to_the_start()
    {
        using var race = Racing();
        var p = race.Player;
        p.Result.Percent = 1.0;

        // The step starts at exactly 1, so the whole 30 units count from the start: on a track 600
        // long that is 0.05.
        p.Move(30f);

        Assert.Equal(30.0 / race.Controller.spline.CalculateLength(), p.Result.Percent, 4);
        Assert.True(p.follow);
        Assert.Equal(STATE.PLAY_STATE, race.Controller.currentState);
    }
}
