/*
 * Plays whole races from start to finish, so that steering, contacts, the final flight, losing and
 * reviving are checked together. Each test starts a RaceWorld and then leaves the rider alone,
 * holds a drag, or lets an Autopilot feed the pointer, until the controller's state shows how the
 * race ended. The revive tests first lose on purpose, lift the pointer and step a frame, and only
 * then dispatch OnContinue.
 */
using System.Numerics;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Race;

public class FullRaceTests
{
    /// <summary>
    /// A crowded 900 m track that still leaves a way through: where two obstacles share a percent,
    /// the third lane is free, the right one at 0.2 and the middle one at 0.62.
    /// </summary>
    private static TestTrack Busy() => new()
    {
        Length = 900f,
        Obstacles = { (0.12f, Obstacle.POSITION.MID), (0.2f, Obstacle.POSITION.LEFT), (0.2f, Obstacle.POSITION.MID),
                      (0.35f, Obstacle.POSITION.RIGHT), (0.5f, Obstacle.POSITION.MID), (0.62f, Obstacle.POSITION.LEFT),
                      (0.62f, Obstacle.POSITION.RIGHT), (0.8f, Obstacle.POSITION.MID) },
        Ramps = { (0.3f, 9.5f), (0.7f, 9.5f) },
        Pads = { (0.42f, 13f) },
    };

    [Fact]
    public void Hands_off_rider_reaches_the_end_flies_and_wins()
    {
        using var race = new RaceWorld(bots: 0).Load().Start();

        // The win comes in two stages, flight off the end and then landing in the finish zone,
        // each with its own time limit so that a failure tells which stage was missed.
        Assert.True(race.RunUntil(() => race.Controller.currentState == STATE.FLY_STATE, 60f), "never reached the end of the track");
        Assert.Equal(1, race.Player.rank);
        Assert.True(race.Player.blockInput);
        Assert.True(race.RunUntil(() => race.Controller.currentState == STATE.WIN_STATE, 20f), "never landed in the finish zone");
        Assert.Equal(1, race.Controller.rank);
    }

    [Fact]
    public void Autopilot_steers_past_obstacles_and_rivals_and_finishes_as_recorded()
    {
        using var race = new RaceWorld(Busy()).Load().Start();
        var pilot = new Autopilot(race.Controller);

        bool won = race.AutoplayUntil(pilot, () => race.Controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE, 120f);

        // A lost race also ends AutoplayUntil with true, so the state has to be checked as well.
        Assert.True(won && race.Controller.currentState == STATE.WIN_STATE, $"ended in {race.Controller.currentState}");
        // As recorded since contacts that begin together are told in a fixed order: the rider
        // knocks two rivals on the way down and one of the others gets home first.
        Assert.Equal(2, race.Player.rank);
        Assert.Equal(2, race.Controller.numOfKill);
    }

    [Fact]
    public void A_hard_drag_throws_the_rider_off_the_side_and_the_race_is_lost()
    {
        using var race = new RaceWorld(bots: 0).Load().Start();
        // DragFor(0.6) is 0.4 of the screen width, which ends at 0.9 of it when started from the
        // centre. The pointer is never lifted, so the rider keeps drifting until it falls.
        race.HoldDrag(race.DragFor(0.6f));

        Assert.True(race.RunUntil(() => race.Controller.currentState == STATE.LOSE_STATE, 15f));
        Assert.False(race.Player.playerName.SceneObject.ActiveSelf);
        Assert.Equal(1f, race.Player.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_revive_continues_the_race_to_the_finish()
    {
        using var race = new RaceWorld(bots: 3).Load().Start();
        race.HoldDrag(race.DragFor(0.6f));
        Assert.True(race.RunUntil(() => race.Controller.currentState == STATE.LOSE_STATE, 15f));
        // The drag must end before the revive, or it would go on steering the rider next to the
        // autopilot.
        race.Host.PointerUp();
        race.Host.Step();

        race.Hub.OnContinue.Dispatch();
        var pilot = new Autopilot(race.Controller);

        Assert.True(race.AutoplayUntil(pilot, () => race.Controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE, 90f));
        Assert.Equal(STATE.WIN_STATE, race.Controller.currentState);
        // Three rivals and the player make four places, and winning here asks only for reaching
        // the finish.
        Assert.InRange(race.Player.rank, 1, 4);
    }

    [Fact]
    public void A_revive_forgets_the_drag_that_threw_the_rider_off()
    {
        using var race = new RaceWorld(bots: 0).Load().Start();
        race.HoldDrag(race.DragFor(0.6f));
        Assert.True(race.RunUntil(() => race.Controller.currentState == STATE.LOSE_STATE, 15f));
        // The finger lifts on the lose screen, where the rider reads no input.
        race.Host.PointerUp();
        race.Host.Step();

        race.Hub.OnContinue.Dispatch();
        // Six seconds with no input give a leftover drag time to show as movement or as an offset
        // from the centre.
        race.RunFor(6f);

        Assert.Equal(STATE.PLAY_STATE, race.Controller.currentState);
        Assert.Equal(Vector3.Zero, race.Player.movement);
        Assert.InRange(race.Player.Motion.Offset.X, -0.5f, 0.5f);
    }

    /// <summary>
    /// Levels count from zero, so these are the first and the fifth of the catalog.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Autopilot_wins_a_real_level_in_a_race_of_40_to_90_seconds(int level)
    {
        using var race = new RaceWorld(level: level, levels: LevelCatalog.CreateLevelInstance()).Load().Start();
        var pilot = new Autopilot(race.Controller);
        float start = race.World.Clock.GameTime;

        // The result is not needed: a race that ran out of time fails the state check below.
        race.AutoplayUntil(pilot, () => race.Controller.currentState is STATE.WIN_STATE or STATE.LOSE_STATE, 120f);

        Assert.Equal(STATE.WIN_STATE, race.Controller.currentState);
        Assert.InRange(race.World.Clock.GameTime - start, 40f, 90f);
        Assert.InRange(race.Player.rank, 1, 3);
    }
}
