/*
 * Drives contacts through the headless host's frames and checks what they do to speed, score,
 * gold, effects and race state. The tests between riders take a started, frozen race from Racing,
 * use PutRival to overlap chosen volumes, then call Contact to run the frames in which the overlap
 * is noticed. The obstacle, ramp and speed pad tests put the item on a TestTrack and bring the
 * rider to it. The floor and finish tests set the race state by hand and move the rider's
 * transform straight into the zone.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

/// <summary>
/// Contacts through the physics step: riders are frozen in place and a rival is put next to the
/// player so that exactly the volumes under test overlap. Rider volumes (local, metres): body
/// x ±0.4, z −0.55..0.95; back z −1.35..−0.75; sides x ±(0.45..0.95), z −0.6..0.7.
/// </summary>
public class ContactTests
{
    /// <summary>
    /// The player waits at 40% of the track and the rivals at 60%, 70% and so on, far enough apart
    /// that nothing touches until a test moves a rival. Freeze comes before Place, because Place
    /// runs a frame in which an unfrozen rider would already move on.
    /// </summary>
    private static RaceWorld Racing(TestTrack? track = null, int bots = 1)
    {
        var race = new RaceWorld(track, bots: bots).Load().Start();
        race.Freeze();
        race.Place(0.4, Enumerable.Range(0, bots).Select(i => 0.6 + 0.1 * i).ToArray());
        return race;
    }

    /// <summary>
    /// The offset is in world axes and the rotation is reset, so the local volume ranges can simply
    /// be shifted by dx and dz. Only the transform is written, not the spline percent, so the rival
    /// must be frozen to stay there.
    /// </summary>
    private static void PutRival(RaceWorld race, int i, float dx, float dz)
    {
        var t = race.Player.Transform;
        race.Rival(i).Transform.SetPositionAndRotation(t.Position + new Vector3(dx, 0f, dz), Quaternion.Identity);
    }

    // Physics runs in most frames but not all; a few frames make sure a contact pass happened.
    private static void Contact(RaceWorld race, bool steering = false)
    {
        for (int i = 0; i < 3; i++)
        {
            // Raised again before every frame, so that whichever frame holds the contact pass sees
            // the rider steering.
            if (steering) race.Player.isChangeMotion = true;
            race.Host.Step();
        }
    }

    [Fact]
    public void Running_into_a_rival_from_behind_slows_the_rider_and_speeds_the_rival()
    {
        using var race = Racing();
        var rival = race.Rival(0);
        // At 1.8 m ahead the rival's back volume spans z 0.45..1.05 and meets the rider's body,
        // which ends at 0.95; the rival's body starts at 1.25 and stays clear.
        PutRival(race, 0, 0f, 1.8f);

        Contact(race);

        Assert.True(rival.isCollision);
        Assert.True(race.Player.changeSpeed);
        Assert.True(rival.followSpeed > rival.followSpeedDefault);
        // A plain bump from behind is not a knock, so it must not score.
        Assert.Equal(0, race.Controller.numOfKill);
    }

    [Fact]
    public void The_special_character_knocks_a_rival_from_behind_without_slowing()
    {
        using var race = Racing();
        Context.isUseGrumbo = true;
        var rival = race.Rival(0);
        PutRival(race, 0, 0f, 1.8f);

        Contact(race);

        // The same overlap as in the plain bump now counts as a knock, and that single knock pays
        // the 10 gold.
        Assert.Equal(1, race.Controller.numOfKill);
        Assert.Equal(10, race.Controller.gold);
        Assert.Equal(28f, rival.smoothFator);
        // Only the size of the sideways push is checked, since a hit from straight behind may send
        // the rival to either side.
        Assert.Equal(0.75f, MathF.Abs(rival.motionX));
        Assert.False(race.Player.changeSpeed);
        Assert.Single(SceneObject.FindAll<PushFx>());
    }

    // Knock effects are made with the level and played again: one still rising is never taken for
    // a new knock, and one played again bursts and rises from where the rider is now, as a new one would.
    [Fact]
    public void A_knock_effect_played_again_starts_over_where_the_rider_is()
    {
        using var race = Racing(bots: 5);
        Context.isUseGrumbo = true;
        var player = race.Player.Transform;
        // Resting effects must be counted too, or an effect made anew could not be told from one
        // played again.
        List<PushFx> Effects() => SceneObject.FindAll<PushFx>(includeInactive: true).ToList();
        int knocked = 0;
        void Knock()
        {
            // Each knock uses up a fresh rival: the first call places rival 0 and then expects one
            // kill in total.
            PutRival(race, knocked++, 0f, 1.8f);
            Contact(race);
            Assert.Equal(knocked, race.Controller.numOfKill);
        }

        int ahead = Effects().Count;
        // The upper bound keeps the five rivals sufficient: with 3 effects made ahead, the loop
        // below knocks 4 rivals and the replay after it needs the fifth.
        Assert.InRange(ahead, 1, 3);
        Assert.All(Effects(), e => Assert.False(e.IsPlaying));
        // One knock more than were made, each while the ones before still rise.
        for (int k = 0; k <= ahead; k++) Knock();
        // Only the knock that found every effect busy added one, so the total grows by one and not
        // by the number of knocks.
        Assert.Equal(ahead + 1, Effects().Count);
        // At three frames a knock, even four knocks take 0.2 s, so the first effect is still
        // rising here.
        Assert.All(Effects(), e => Assert.True(e.IsPlaying));

        race.Host.RunFor(0.7f);
        Assert.All(Effects(), e => Assert.False(e.IsPlaying));

        // Moving the rider makes the new starting point differ from the earlier one, so an effect
        // replayed at its old place would fail the distance check below.
        race.Place(0.45);
        Knock();
        var again = Assert.Single(Effects(), e => e.IsPlaying);
        Assert.Equal(ahead + 1, Effects().Count);
        // A knock starts one unit above and one unit behind the rider. The rider is frozen, so
        // this point also holds for the final height check.
        var start = player.Position + player.Up - player.Forward;
        var sparks = again.GetComponentInChildren<ParticleEmitter>()!;
        Assert.Equal(PushFx.Burst, sparks.Count);
        foreach (var p in sparks.Particles) Assert.True(Vector3.Distance(p.Position, start) < 1f, $"spark at {p.Position}, knock at {start}");
        Assert.True(again.Transform.Position.Y > start.Y, "rising");

        race.Host.RunFor(0.5f);
        Assert.False(again.IsPlaying);
        // The full rise is 4 units, measured from the new start and not added to the height
        // reached the first time.
        Assert.Equal(start.Y + 4f, again.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_colliding_or_idle_rival_is_ignored_from_behind()
    {
        using var race = Racing();
        // The rival is put into its collision state first. That state lasts 0.4 s, well beyond the
        // three frames of Contact, so the overlap falls inside it.
        race.Rival(0).OnCollsion();
        PutRival(race, 0, 0f, 1.8f);
        Contact(race);
        Assert.False(race.Player.changeSpeed);

        // This race is loaded but never started, so the rival is still idle when the rider's body
        // meets its back.
        using var idle = new RaceWorld(bots: 1).Load();
        idle.Rival(0).Transform.Position = idle.Player.Transform.Position + new Vector3(0f, 0f, 1.8f);
        Contact(idle);
        Assert.False(idle.Player.changeSpeed);
        Assert.False(idle.Rival(0).isCollision);
    }

    /// <summary>
    /// Steering decides only whether the touch scores; the rival is pushed to positive x, away from
    /// the rider, in both cases. At the offset used, the rival's left side spans x 0.25..0.75 and z
    /// 0.8..2.1, so it cuts the corner of the rider's body, which ends at x 0.4 and z 0.95.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Touching_a_rival_side_pushes_it_and_scores_only_while_steering(bool steering, int kills)
    {
        using var race = Racing();
        var rival = race.Rival(0);
        // The rival's left side volume meets the rider's body; its body stays clear of the rider's side.
        PutRival(race, 0, 1.2f, 1.4f);

        Contact(race, steering);

        Assert.Equal(kills, race.Controller.numOfKill);
        Assert.Equal(0.75f, rival.motionX);
        Assert.True(rival.isCollision);
        Assert.Contains("left", race.LogLines());
        // The rider did the touching, so it keeps control.
        Assert.False(race.Player.blockInput);
    }

    /// <summary>
    /// The rival's body spans x 0.8..1.6 and z −1.95..−0.45, which overlaps the rider's right side
    /// volume by 0.15 m each way.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_rival_touching_the_rider_side_pushes_it_unless_steering_or_special(bool steering, bool special, bool pushed)
    {
        using var race = Racing();
        Context.isUseGrumbo = special;
        var rival = race.Rival(0);
        // The rival's body meets the rider's right side volume, and nothing else touches.
        PutRival(race, 0, 1.2f, -1.4f);

        Contact(race, steering);

        Assert.Equal(pushed, race.Player.blockInput);
        if (pushed)
        {
            // The push is negative because the rival is on the right and the rider is sent left.
            Assert.Equal(-0.77f, race.Player.movement.X);
            Assert.Contains("Righte", race.LogLines());
        }
        // The special character escapes the push but the rival is still marked as colliding;
        // steering leaves the rival unmarked as well.
        Assert.Equal(!steering, rival.isCollision);
        Assert.Equal(0, race.Controller.numOfKill);
    }

    [Fact]
    public void A_rival_running_into_the_rider_slows_itself_and_boosts_the_rider()
    {
        using var race = Racing();
        var rival = race.Rival(0);
        float before = rival.followSpeed;
        // The mirror of the bump from behind: the rival's body, z −2.35..−0.85, reaches into the
        // rider's back volume.
        PutRival(race, 0, 0f, -1.8f);

        Contact(race);

        Assert.True(rival.followSpeed < before);
        Assert.True(race.Player.changeSpeed);
        // changeSpeed is also raised when the rider is slowed, so the playing particle is what
        // shows a boost here.
        Assert.True(race.Player.particle2!.IsPlaying);
    }

    [Fact]
    public void Rivals_bumping_each_other_slow_the_one_behind_and_boost_the_one_ahead()
    {
        using var race = Racing(bots: 2);
        var ahead = race.Rival(0);
        var behind = race.Rival(1);
        // Both rivals stand about 30 m ahead of the player, so they can touch only each other; the
        // 1.8 m between them repeats the body against back overlap.
        PutRival(race, 0, 0f, 30f);
        PutRival(race, 1, 0f, 28.2f);
        float a = ahead.followSpeed, b = behind.followSpeed;

        Contact(race);

        Assert.True(behind.followSpeed < b);
        Assert.True(ahead.followSpeed > a);
    }

    [Fact]
    public void An_obstacle_slows_the_rider_and_is_gone_half_a_second_later()
    {
        var track = new TestTrack { Obstacles = { (0.2f, Obstacle.POSITION.LEFT), (0.5f, Obstacle.POSITION.MID) } };
        using var race = new RaceWorld(track, bots: 0).Load().Start();
        var obstacles = SceneObject.FindAll<Obstacle>();
        var left = obstacles.Single(o => o.pos == Obstacle.POSITION.LEFT);
        var mid = obstacles.Single(o => o.pos == Obstacle.POSITION.MID);
        RaceControllerTests.AssertNear(race.Controller.spline.EvaluatePosition(0.2f) + new Vector3(-2.5f, 0, 0), left.Transform.Position);

        Assert.True(race.RunUntil(() => race.Player.changeSpeed, 20f));
        // With no input the rider keeps to the middle, passes the left obstacle at 20% and is
        // slowed only by the one at 50%.
        Assert.True(race.Player.Result.Percent > 0.49);
        Assert.True(mid.anim!.IsTriggerSet(Obstacle.HitTrigger) || mid.IsDestroyed);
        // The two checks, at 0.4 s and 0.55 s after the hit, bracket the half second that the
        // obstacle stays on.
        race.RunFor(0.4f);
        Assert.False(mid.IsDestroyed);
        race.RunFor(0.15f);
        Assert.True(mid.IsDestroyed);
        Assert.False(left.IsDestroyed);
        Assert.Equal(STATE.PLAY_STATE, race.Controller.currentState);
    }

    [Fact]
    public void A_ramp_launches_the_rider_into_a_perfect_jump()
    {
        var track = new TestTrack { Ramps = { (0.3f, 9f) } };
        using var race = new RaceWorld(track, bots: 0).Load().Start();

        Assert.True(race.RunUntil(() => race.Player.isJumping, 20f));

        Assert.True(race.Player.isJumpByTorando);
        // The launch must happen at the ramp's own 30%, give or take one percent of the track.
        Assert.InRange(race.Player.Result.Percent, 0.29, 0.31);
    }

    [Fact]
    public void A_speed_pad_waits_for_the_rider_then_runs_ahead_and_is_used_up_on_contact()
    {
        var track = new TestTrack { Pads = { (0.3f, 10f), (0.95f, 10f) } };
        using var race = new RaceWorld(track, bots: 0);
        // The level is built without Load, whose two frames would already have removed the late
        // pad before the test could get hold of it.
        race.Hub.OnFinishLoadScene.Dispatch();
        var pads = SceneObject.FindAll<Acceleration>();
        var near = pads.Single(p => p.percent == 0.3f);
        var late = pads.Single(p => p.percent == 0.95f);
        race.Host.Step(2);
        Assert.True(late.IsDestroyed);
        Assert.False(near.IsDestroyed);

        race.Start();
        Assert.True(race.RunUntil(() => near.splineFollower.Follow, 20f));
        double p = race.Player.Result.Percent;
        // The pad sets off while the rider is still up to one percent of the track behind it.
        Assert.InRange(p, 0.29, 0.3);
        Assert.InRange(MathF.Abs(near.splineFollower.Motion.Offset.X), 0f, 1.5f);

        Assert.True(race.RunUntil(() => near.IsDestroyed, 5f));
        Assert.True(race.Player.particle2!.IsPlaying);
        Assert.True(race.Player.followSpeed > race.Player.followSpeedDefault);
    }

    [Fact]
    public void A_speed_pad_never_moves_if_no_frame_finds_the_rider_just_behind_it()
    {
        var track = new TestTrack { Pads = { (0.3f, 10f) } };
        using var race = new RaceWorld(track, bots: 0).Load().Start();
        var pad = SceneObject.FindFirst<Acceleration>()!;
        race.Freeze();
        // The two placements, one frame each, jump from too far behind the pad to already past it,
        // so no frame sees the rider between 0.29 and 0.30.
        race.Place(0.28);
        race.Place(0.305);
        race.RunFor(0.5f);

        Assert.False(pad.splineFollower.Follow);
    }

    [Theory]
    [InlineData(STATE.PLAY_STATE, STATE.LOSE_STATE)]
    [InlineData(STATE.FLY_STATE, STATE.FLY_STATE)]
    public void The_floor_beside_the_track_ends_the_race_only_while_racing(STATE during, STATE after)
    {
        using var race = Racing(bots: 0);
        race.Controller.currentState = during;
        // Taken off the spline, the rider stays where the test puts it.
        race.Player.follow = false;
        // The probe still remembers the snow; left set, the flight step would snap back onto it.
        race.Player.ground.isGrounded = false;
        var pos = race.Player.Transform.Position;
        race.Player.Transform.Position = new Vector3(pos.X + 20f, -30f, pos.Z);

        race.Host.Step(3);

        Assert.Equal(after, race.Controller.currentState);
    }

    /// <summary>
    /// The rider is put 3 m above the centre of the zone, and the state alone decides the outcome:
    /// an idle rider in the same place must not win.
    /// </summary>
    [Theory]
    [InlineData(STATE.PLAY_STATE, STATE.WIN_STATE)]
    [InlineData(STATE.FLY_STATE, STATE.WIN_STATE)]
    [InlineData(STATE.IDLE_STATE, STATE.IDLE_STATE)]
    public void The_finish_zone_accepts_the_rider_only_while_racing_or_flying(STATE during, STATE after)
    {
        using var race = Racing(bots: 0);
        race.Controller.currentState = during;
        race.Player.follow = false;
        race.Player.Transform.Position = race.Track.FinishCentre + new Vector3(0, 3, 0);

        race.Host.Step(3);

        Assert.Equal(after, race.Controller.currentState);
    }
}
