/*
 * Follows the rider through jumps, landings, a loss and a revive, on a track without rivals. A
 * jump has a request, an optional wind-up, a flight and a landing: follow stays set until
 * take-off, is cleared in the air, and returns when the rider lands. The ground probes are
 * switched off for the first part of this, so tests step a frame or more after Jump before they
 * wait for the landing.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

public class RiderJumpTests
{
    private static RaceWorld Racing() => new RaceWorld(bots: 0).Load().Start();

    /// <summary>
    /// Needs both flags, and is only meaningful after take-off, since a rider that has just been
    /// asked to jump still has follow set.
    /// </summary>
    private static bool Landed(RaceWorld race) => race.Player.follow && !race.Player.isJumping;

    [Fact]
    public void A_ramp_jump_takes_off_next_frame_and_lands_perfectly()
    {
        using var race = Racing();
        var p = race.Player;

        // The second argument is the wind-up in seconds. With zero the jump counts as a ramp jump
        // and the rider leaves the track on the next frame, not inside this call.
        p.Jump(8f, 0f);
        Assert.True(p.follow);
        Assert.True(p.isJumpByTorando);
        Assert.Equal(30f, p.animUsed.GetFloat("BeforeBackFlipSpeed"));
        Assert.InRange(p.animUsed.GetInteger("BackFlipVer"), 1, 6);
        race.Host.Step();
        Assert.False(p.follow);
        Assert.True(p.isJumping);
        Assert.Same(p.Transform, race.Camera.tartgetTranform);
        Assert.True(race.Camera.particle1!.IsPlaying);

        int gold = race.Controller.gold;
        Assert.True(race.RunUntil(() => Landed(race), 5f));
        Assert.False(p.isJumpByTorando);
        // This is the range of a perfect landing, 1 to 39 plus 20, so a plain landing could fall
        // below it.
        Assert.InRange(race.Controller.gold - gold, 21, 59);
        Assert.Same(race.Controller.playerFake!.Transform, race.Camera.tartgetTranform);
        Assert.False(race.Camera.particle1!.IsPlaying);
    }

    [Fact]
    public void An_edge_jump_waits_its_wind_up_and_lands_ordinarily()
    {
        using var race = Racing();
        var p = race.Player;

        p.Jump(8f, 0.3f);
        // The wind-up lasts 0.3 seconds: at 0.25 the rider still follows the track, and at 0.35 it
        // has left.
        race.RunFor(0.25f);
        Assert.True(p.follow);
        Assert.True(p.isJumpSequenceRunning);
        Assert.Equal(3.5f, p.animUsed.GetFloat("BeforeBackFlipSpeed"));
        race.RunFor(0.1f);
        Assert.False(p.follow);

        Assert.True(race.RunUntil(() => Landed(race), 5f));
        Assert.False(p.isJumpByTorando);
    }

    [Fact]
    public void A_second_jump_during_the_wind_up_is_ignored_but_one_in_the_air_restarts()
    {
        using var race = Racing();
        var p = race.Player;

        p.Jump(8f, 0.2f);
        // Dropped because the first wind-up is still running. Had it counted, the speed at the
        // check would be near 20, not below 8.
        p.Jump(20f, 0f);
        race.RunFor(0.25f);
        Assert.InRange(p.velocity, 4f, 8f);

        // In the air a new jump replaces the current speed, so one frame later it is just under
        // 15.
        p.Jump(15f, 0f);
        race.Host.Step();
        Assert.InRange(p.velocity, 14f, 15f);
    }

    /// <summary>
    /// Offsets up to 3.6 are kept as they are, but wider ones are set to 3.55, not to 3.6. So 3.7
    /// lands at 3.55 and -4 at -3.55, with the sign kept.
    /// </summary>
    [Theory]
    [InlineData(3.58f, 3.58f)]
    [InlineData(3.6f, 3.6f)]
    [InlineData(3.7f, 3.55f)]
    [InlineData(-4f, -3.55f)]
    [InlineData(1.2f, 1.2f)]
    public void Landing_takes_the_lateral_offset_and_clamps_wide_ones(float x, float offset)
    {
        using var race = Racing();
        var p = race.Player;
        p.Jump(6f, 0f);
        // The rider must be off the track before its position is set by hand, as following would
        // place it again.
        race.Host.Step();
        var pos = p.Transform.Position;
        p.Transform.Position = new Vector3(x, pos.Y, pos.Z);

        Assert.True(race.RunUntil(() => Landed(race), 5f));

        Assert.Equal(offset, p.Motion.Offset.X, 4);
        Assert.Equal(0f, p.Motion.Offset.Y);
    }

    [Fact]
    public void A_rider_still_rising_over_the_snow_does_not_land()
    {
        using var race = Racing();
        var p = race.Player;
        p.Jump(6f, 0f);
        race.Host.Step();
        // Turns the probes back on early, so that they find the snow while the rider is still
        // going up.
        p.ResetDistanceToCheck();

        race.Host.Step(3);
        Assert.True(p.ground.isGrounded);
        // Grounded alone must not end a jump: while the speed is upwards the flight goes on, or a
        // rider would land at the moment of take-off.
        Assert.True(p.velocity > 0f);
        Assert.True(p.isJumping);
        Assert.True(race.RunUntil(() => Landed(race), 3f));
    }

    [Fact]
    public void Probes_are_blind_from_the_jump_request_until_half_a_second_after_take_off()
    {
        using var race = Racing();
        var g = race.Player.ground;

        race.Player.Jump(6f, 0f);
        Assert.Equal((0f, 0f), (g.distanceToCheck, g.distanceToCheckJump));
        // Take-off comes one frame after the request and the blind time runs 0.5 seconds from
        // there, so 0.45 is still inside it and 0.55 is past it.
        race.RunFor(0.45f);
        Assert.Equal(0f, g.distanceToCheck);
        race.RunFor(0.1f);
        Assert.Equal((2f, 5f), (g.distanceToCheck, g.distanceToCheckJump));
    }

    [Fact]
    public void Long_flights_change_the_flip_to_an_allowed_follow_up()
    {
        using var race = Racing();
        var p = race.Player;
        // A speed of 22 keeps the rider up long enough to reach the flip change at about 2.5
        // seconds.
        p.Jump(22f, 0f);
        race.Host.Step();
        int first = p.animUsed.GetInteger("BackFlipVer");

        race.RunFor(2.45f);
        Assert.Equal(first, p.animUsed.GetInteger("BackFlipVer"));
        race.RunFor(0.1f);

        // Flip versions count from 1 and the table rows from 0, hence the minus one. The row lists
        // the flips that may follow the first.
        Assert.Contains(p.animUsed.GetInteger("BackFlipVer"), race.Manager.jumpVersion[first - 1]);
    }

    [Fact]
    public void After_the_end_of_the_track_the_flip_changes_every_second()
    {
        using var race = Racing();
        Assert.True(race.RunUntil(() => race.Controller.currentState == STATE.FLY_STATE, 30f));
        float start = race.Player.timeStartJump;

        // Each wait is slightly longer than one second, so it holds one change, and timeStartJump
        // moves on with it.
        race.RunFor(1.05f);
        float once = race.Player.timeStartJump;
        race.RunFor(1.05f);

        Assert.InRange(once - start, 1f, 1.05f);
        Assert.InRange(race.Player.timeStartJump - once, 1f, 1.05f);
    }

    [Fact]
    public void Losing_turns_the_rider_round_on_the_floor_and_a_revive_stands_it_up()
    {
        using var race = Racing();
        var p = race.Player;
        float yaw = p.Transform.EulerAngles.Y;
        race.Hub.OnEndPlay.Dispatch();

        Assert.True(p.animUsed.GetBool("Lose"));
        Assert.True(p.animUsed.IsTriggerSet("LoseTrigger") || !p.animUsed.GetBool("isJumping"));
        Assert.Equal(1f, p.Transform.Position.Y, 4);
        // The remainder keeps the expected angle below 360: a yaw of 270 turns to 90, not 450.
        Assert.Equal((yaw + 180f) % 360f, p.Transform.EulerAngles.Y, 2);
        Assert.False(p.playerName.SceneObject.ActiveSelf);

        race.Hub.OnContinue.Dispatch();

        Assert.False(p.animUsed.GetBool("Lose"));
        Assert.False(p.animUsed.IsTriggerSet("LoseTrigger"));
        Assert.True(p.playerName.SceneObject.ActiveSelf);
        Assert.True(p.follow);
    }

    [Fact]
    public void The_special_character_rides_in_place_of_the_ordinary_model()
    {
        using var race = new RaceWorld(bots: 0).Load();
        // Set after Load but before Start, because the model is swapped when the race starts.
        Context.isUseGrumbo = true;
        race.Start();
        var p = race.Player;

        Assert.True(p.objGrumbo!.ActiveSelf);
        // The ordinary model is the first child of the model object, and it must be hidden or both
        // would show.
        Assert.False(p.model.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Same(p.animGrumbo, p.animUsed);
        Assert.False(p.animUsed.GetBool("Idle"));
        Assert.True(p.particle1!.IsPlaying);
    }
}
