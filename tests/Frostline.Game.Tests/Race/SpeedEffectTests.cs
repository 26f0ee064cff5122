/*
 * Checks how the rider's speed moves over game time after an obstacle hit or a speed pad. Idle
 * supplies a loaded but unstarted race; a test triggers an effect on the player and steps the race
 * with RunFor, so each later assertion sits at the sum of the run times so far. The flag
 * changeSpeed is true while an effect is under way, and an effect ends at followSpeedDefault
 * whatever the speed was before. The ramp test also steps ChangeFloatCor by hand to pin down what
 * a finished ramp may still write.
 */
namespace Frostline.Game.Tests.Race;

public class SpeedEffectTests
{
    // The rider stands still at the start; the effects run on game time all the same.
    private static (RaceWorld Race, Player Rider) Idle(float speed)
    {
        var race = new RaceWorld(bots: 0).Load();
        race.Player.followSpeedDefault = 10f;
        race.Player.followSpeed = speed;
        return (race, race.Player);
    }

    [Theory]
    [InlineData(0.0f, 1f)]
    [InlineData(0.05f, 1f)]
    [InlineData(0.7f, 5.5f)]
    [InlineData(1.35f, 10f)]
    public void A_slow_down_drops_by_4_holds_a_tenth_then_recovers_over_1_2_seconds(float at, float expected)
    {
        // From 5 the hit leaves 1, held until 0.1 s; the recovery then aims at the default 10, not
        // at the old 5. At 0.7 s half of the 1.2 s ramp is done: 1 + 9 × 0.5 = 5.5.
        var (race, p) = Idle(5f);
        using var _ = race;

        p.HitObstacle();
        race.RunFor(at);

        Assert.Equal(expected, p.followSpeed, 0.35f);
        Assert.Equal(at < 1.3f, p.changeSpeed);
    }

    [Fact]
    public void A_speed_pad_boost_ramps_up_holds_and_returns_leaving_the_trail_off()
    {
        var (race, p) = Idle(10f);
        using var _ = race;

        p.OnIncreaseSpeed(3f);
        Assert.Equal(11f, p.followSpeed);
        Assert.True(p.particle2!.IsPlaying);
        Assert.False(p.particle1!.IsPlaying);

        // Times add up from the call: full boost by 1.05 s, still held at 2.95 s, on the way down
        // at 3.35 s, back at 10 by 3.85 s.
        race.RunFor(1.05f);
        Assert.Equal(12f, p.followSpeed, 3);
        race.RunFor(1.9f);
        Assert.Equal(12f, p.followSpeed, 3);
        race.RunFor(0.4f);
        Assert.InRange(p.followSpeed, 10.5f, 11.5f);
        race.RunFor(0.5f);
        Assert.Equal(10f, p.followSpeed, 3);
        Assert.False(p.changeSpeed);
        Assert.False(p.particle2.IsPlaying);
        Assert.False(p.particle1.IsPlaying);
    }

    [Fact]
    public void A_slow_down_interrupting_a_boost_stops_its_effect_at_once()
    {
        var (race, p) = Idle(10f);
        using var _ = race;
        p.OnIncreaseSpeed(3f);
        race.RunFor(0.5f);

        p.HitObstacle();

        Assert.False(p.particle2!.IsPlaying);
        Assert.True(p.changeSpeed);
        // This is 2 s after the boost began, when an uninterrupted one would still hold 12, so
        // reaching 10 shows its ramps were dropped as well.
        race.RunFor(1.5f);
        Assert.Equal(10f, p.followSpeed, 3);
        Assert.False(p.changeSpeed);
    }

    [Fact]
    public void While_the_speed_changes_the_pace_object_keeps_the_rider_pace()
    {
        using var race = new RaceWorld(bots: 0).Load().Start();
        race.Player.OnIncreaseSpeed(3f);
        race.RunFor(0.5f);

        // Handed over each frame before the ramps of that frame move the speed on.
        Assert.Equal(race.Player.followSpeed, race.Controller.playerFakeFollower.FollowSpeed, race.Player.followSpeedDefault * 0.005f);
        race.RunFor(3.5f);
        Assert.Equal(race.Player.followSpeedDefault, race.Controller.playerFakeFollower.FollowSpeed);
    }

    [Fact]
    public void A_ramp_stepped_again_after_its_end_leaves_the_speed_and_the_next_ramps_alone()
    {
        var (race, p) = Idle(10f);
        using var _ = race;

        // With zero duration the first MoveNext writes the target and ends the ramp, without
        // waiting for a frame.
        var done = p.ChangeFloatCor(4f, 0f);
        Assert.False(done.MoveNext());
        Assert.Equal(4f, p.followSpeed);
        p.followSpeed = 8f;
        Assert.False(done.MoveNext()); // over: it writes nothing more
        Assert.Equal(8f, p.followSpeed);

        // Two ramps running together each ease from where they started, to their own end.
        var up = p.ChangeFloatCor(12f, 1f);
        var down = p.ChangeFloatCor(2f, 1f);
        Assert.NotSame(up, down);
        p.StartSequence(up);
        p.StartSequence(down);
        // Both ramps last 1 s, so both are over here, and the rider is left on 2, the target of
        // the one started second.
        race.RunFor(1.2f);
        Assert.Equal(2f, p.followSpeed);
    }
}
