/*
 * Tests the race controller's rules: building a level, ranking and crowns, rival catch-up, revive,
 * gold, the shop and the win screen. Load builds the level and leaves it idle, and Start begins
 * the race. Tests that need exact positions then call Freeze, so that nobody moves on, and Place,
 * which sets the percents and runs one frame for the controller to react. Events go through the
 * hub, and their effects are often checked without a further frame.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

public class RaceControllerTests
{
    /// <summary>
    /// Levels repeat in tens: the last digit picks the layout, and digits 0 to 4 use the first
    /// chapter and sky 0, while 5 to 9 use the second chapter and sky 1. Level 23 gives layout 3 in
    /// the first chapter.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, 0)]
    [InlineData(4, true, 0, 4)]
    [InlineData(5, false, 1, 5)]
    [InlineData(9, false, 1, 9)]
    [InlineData(10, true, 0, 0)]
    [InlineData(23, true, 0, 3)]
    public void Level_number_picks_chapter_sky_and_layout(int level, bool firstChapter, int sky, int layout)
    {
        using var race = new RaceWorld(level: level).Load();

        Assert.Equal(firstChapter, race.Chapter1.ActiveSelf);
        Assert.Equal(!firstChapter, race.Chapter2.ActiveSelf);
        Assert.Same(race.Manager.skyBox[sky], race.World.Render.Sky);
        Assert.Equal("Level" + layout, race.Controller.level!.Name);
    }

    [Fact]
    public void Building_a_level_places_rider_pace_object_camera_and_rivals_ahead()
    {
        using var race = new RaceWorld().Load();
        var c = race.Controller;
        var spline = c.spline;

        Assert.Same(spline, race.Manager.spline);
        Assert.Equal(STATE.IDLE_STATE, c.currentState);
        // No real count can be -1, so this marks that no ranking has been made yet.
        Assert.Equal(-1, c.preCount);
        Assert.Equal(0.0, race.Player.Result.Percent, 6);
        Assert.Equal("PlayerFake", c.playerFake!.Name);
        Assert.False(c.playerFakeFollower.Follow);
        Assert.Equal(5, c.enemies.Count);
        // Rivals start spaced out ahead of the rider, from 0.015 for the first to 0.075 for the
        // fifth.
        for (int j = 1; j <= 5; j++) Assert.Equal(0.015 * j, race.Rival(j - 1).startPosition, 9);
        Assert.Equal("Player", race.Player.playerName.Text);
        Assert.Same(Camera.Main, race.Player.root.WorldCamera);
    }

    /// <summary>
    /// The shown rank is numOfBot - preCount + 1, where preCount is the number of rivals behind. In
    /// the second case 0.3 and 0.4 are behind 0.5, so the rank is 5 - 2 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6, 0.6, 0.6, 0.6, 0.6 }, 6)]
    [InlineData(new[] { 0.3, 0.4, 0.6, 0.6, 0.6 }, 4)]
    [InlineData(new[] { 0.45, 0.4, 0.3, 0.2, 0.1 }, 1)]
    public void Rank_counts_the_rivals_behind_the_player(double[] rivals, int shownRank)
    {
        using var race = new RaceWorld().Load().Start();
        race.Freeze();

        race.Place(0.5, rivals);

        Assert.Equal(shownRank, race.Controller.numOfBot - race.Controller.preCount + 1);
    }

    [Fact]
    public void Leader_wears_the_crown_and_a_tie_goes_to_the_first_created()
    {
        using var race = new RaceWorld().Load().Start();
        race.Freeze();

        // Rivals 1 and 2 tie at 0.7, and only the one earlier in the list gets the crown.
        race.Place(0.5, 0.3, 0.7, 0.7, 0.2, 0.1);
        Assert.Equal([false, true, false, false, false], Crowns(race));
        Assert.False(Crown(race.Player.characterHairSkin));

        race.Place(0.9, 0.3, 0.7, 0.7, 0.2, 0.1);
        Assert.Equal([false, false, false, false, false], Crowns(race));
        Assert.True(Crown(race.Player.characterHairSkin));
    }

    [Fact]
    public void A_finished_rival_is_ahead_whatever_the_player_percent()
    {
        using var race = new RaceWorld().Load().Start();
        race.Freeze();
        var first = race.Controller.enemies[0];
        first.ChangeState(first.GetComponent<EnemyStateEnd>());
        // The change to the end state needs a frame to take effect before the ranking can see it.
        race.Host.Step();

        race.Place(0.99, 0.1, 0.1, 0.1, 0.1, 0.1);

        // All five rivals sit at 0.1, far behind 0.99, yet the finished one is not counted as
        // behind, which leaves 4.
        Assert.Equal(4, race.Controller.count);
        Assert.True(Crowns(race)[0]);
    }

    /// <summary>
    /// The pull starts once the best rival trails by more than about 0.02: 0.019 leaves the field
    /// alone and 0.021 moves it. Rival k then lands at 0.5 - step * k, so a step of 0.005 gives
    /// 0.495 down to 0.475. The longer track uses a smaller step.
    /// </summary>
    [Theory]
    [InlineData(600f, 0.019, false, 0.005)]
    [InlineData(600f, 0.021, true, 0.005)]
    [InlineData(6000f, 0.019, false, 0.002)]
    [InlineData(6000f, 0.021, true, 0.002)]
    public void Catch_up_pulls_rivals_behind_a_runaway_player(float length, double lead, bool pulled, double step)
    {
        using var race = new RaceWorld(new TestTrack { Length = length }).Load().Start();
        race.Freeze();
        double p = 0.5, best = p - lead;

        race.Place(p, best, 0.3, 0.2, 0.1, 0.05);

        for (int k = 1; k <= 5; k++)
        {
            var rival = race.Rival(k - 1);
            if (pulled)
            {
                Assert.Equal(p - step * k, rival.Result.Percent, 9);
                Assert.InRange(rival.followSpeed, rival.followSpeedDefault + 1f, rival.followSpeedDefault * 1.3f);
            }
            else
            {
                Assert.NotEqual(p - step * k, rival.Result.Percent, 6);
            }
        }
        // Without a pull the frozen leader must stay exactly where Place put it, at 0.481.
        Assert.Equal(pulled ? p - step : best, race.Rival(0).Result.Percent, 9);
    }

    /// <summary>
    /// The rider returns 0.01 further on, but no further than 0.95: 0.5 becomes 0.51, while 0.97
    /// would pass the limit and is moved back.
    /// </summary>
    [Theory]
    [InlineData(0.97, 0.95)]
    [InlineData(0.5, 0.51)]
    public void Revive_puts_rider_ahead_and_pace_object_just_behind_it(double lost, double revived)
    {
        using var race = new RaceWorld().Load().Start();
        race.Freeze();
        race.Place(lost);
        race.Hub.OnEndPlay.Dispatch();
        Assert.Equal(STATE.LOSE_STATE, race.Controller.currentState);
        Assert.All(race.Controller.enemyStateRun, r => Assert.True(r.isPause && r.enemyFollow.pause));

        // No frame runs after this, so the checks below see what the handler itself has set.
        race.Hub.OnContinue.Dispatch();

        var spline = race.Controller.spline;
        var t = race.Player.Transform;
        AssertNear(spline.EvaluatePosition(revived) + new Vector3(0, 3, 0), t.Position);
        AssertNear(spline.EvaluatePosition(revived - 0.001), race.Controller.playerFake!.Transform.Position);
        AssertNear(t.Position - 10f * t.Forward + 8f * Vector3.UnitY, race.Camera.Transform.Position);
        Assert.Equal(STATE.PLAY_STATE, race.Controller.currentState);
        Assert.True(race.Controller.playerFakeFollower.Follow);
        Assert.All(race.Controller.enemyStateRun, r => Assert.False(r.isPause || r.enemyFollow.pause));
        // The transform has moved, but the spline result still holds the percent at which the race
        // was lost.
        Assert.Equal(lost, race.Player.Result.Percent, 9);
    }

    [Fact]
    public void Knocks_count_gold_and_a_retry_rebuilds_with_zeroed_counters()
    {
        // The pad is here for the rebuild: it keeps a reference to a rider, which must be the new
        // one afterwards.
        using var race = new RaceWorld(new TestTrack { Pads = { (0.4f, 10f) } }).Load().Start();
        var oldRider = race.Player;
        race.Hub.OnKillEnemy.Dispatch();
        race.Hub.OnKillEnemy.Dispatch();
        Assert.Equal(2, race.Controller.numOfKill);
        Assert.Equal(20, race.Controller.gold);
        race.Host.Step();
        race.Hub.OnEndPlay.Dispatch();
        // Each knock earned 10 gold in the race, but a loss adds none of it to the manager's data.
        Assert.Equal(0, race.Manager.Data.Gold);

        race.Hub.OnLoadLevel.Dispatch();
        race.Host.Step();

        var c = race.Controller;
        Assert.True(oldRider.IsDestroyed);
        Assert.NotSame(oldRider, c.player);
        Assert.Equal((0, 0, 0, -1), (c.rank, c.gold, c.numOfKill, c.preCount));
        Assert.Equal(5, c.enemies.Count);
        // Counting by tag in the scene shows that the old rivals are gone too, which the
        // controller's new list alone would not reveal.
        Assert.Equal(5, SceneObject.FindAllWithTag("Enemy").Count);
        // The old rider is still in the scene until the end of the frame; the new pads must not find it.
        Assert.Same(c.player, Assert.Single(SceneObject.FindAll<Acceleration>()).player);
        race.Start();
        Assert.Equal(c.count, c.preCount);
    }

    [Fact]
    public void Landing_gold_ranges_from_1_to_39_and_perfect_landings_add_20()
    {
        using var race = new RaceWorld(bots: 0).Load();
        var c = race.Controller;
        var plain = new HashSet<int>();
        var perfect = new HashSet<int>();
        // Enough random draws for each of the 39 amounts to turn up with near certainty, so the
        // full range can be compared and not just its bounds.
        for (int i = 0; i < 3000; i++)
        {
            int before = c.gold;
            c.OnLanding();
            plain.Add(c.gold - before);
            before = c.gold;
            c.OnPerfectLanding();
            perfect.Add(c.gold - before);
        }
        Assert.Equal(Enumerable.Range(1, 39), plain.Order());
        // The second argument of Range is a count, so this covers 21 to 59, the plain amounts plus
        // 20.
        Assert.Equal(Enumerable.Range(21, 39), perfect.Order());
    }

    [Fact]
    public void Shop_parks_rider_and_camera_and_closing_returns_to_the_start()
    {
        using var race = new RaceWorld().Load();
        race.Controller.OpenShop();
        race.RunFor(1f);

        Assert.Equal(STATE.SHOP_STATE, race.Controller.currentState);
        AssertNear(new Vector3(-70, 18, -50), race.Player.Transform.Position);
        AssertNear(new Vector3(-60, 18.7f, -50), race.Camera.Transform.Position);
        AssertNear(new Vector3(14, 270, 0), race.Camera.Transform.EulerAngles);
        Assert.False(race.Player.playerName.SceneObject.ActiveSelf);

        // Closing takes effect at once: rider and camera are back at the start without a frame in
        // between.
        race.Controller.CloseShop();

        var t = race.Player.Transform;
        Assert.Equal(STATE.IDLE_STATE, race.Controller.currentState);
        AssertNear(race.Controller.spline.EvaluatePosition(0), t.Position);
        AssertNear(t.Position - 10f * t.Forward + 5f * Vector3.UnitY, race.Camera.Transform.Position);
    }

    [Fact]
    public void A_win_opens_the_win_screen_two_seconds_later()
    {
        using var race = new RaceWorld().Load().Start();
        race.Controller.OnWin();

        Assert.Equal(STATE.WIN_STATE, race.Controller.currentState);
        Assert.Same(race.Player.Transform, race.Camera.tartgetTranform);
        // At 1.9 seconds the call must still be pending, and at 2.1 it must have run, which
        // brackets the two-second delay.
        race.RunFor(1.9f);
        Assert.True(race.Controller.IsInvoking(nameof(GamePlayController.OpenWinScreen)));
        race.RunFor(0.2f);
        Assert.False(race.Controller.IsInvoking(nameof(GamePlayController.OpenWinScreen)));
    }

    internal static bool Crown(CharacterHairSkin look) => look.crown!.ActiveSelf;

    /// <summary>
    /// Follows the order of the enemies list, so index i matches rival i in Place.
    /// </summary>
    private static bool[] Crowns(RaceWorld race) => race.Controller.enemies.Select(e => Crown(e.characterHairSkin!)).ToArray();

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each axis.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
