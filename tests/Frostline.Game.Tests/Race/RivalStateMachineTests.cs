/*
 * Checks the rivals' state machine, first on a bare object with two counting states, then inside a
 * loaded race. Machine builds the object and runs its first frame, so tests start with state A
 * entered. ChangeState and GoToPrevState only record a request, and the next host step carries it
 * out. A frame that swaps states updates neither of them. The race tests cover the idle and run
 * states and the random choice of looks.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Race;

public class RivalStateMachineTests
{
    /// <summary>
    /// Enter and exit still call the base so that its work is done as well as counted; the update
    /// only counts.
    /// </summary>
    private sealed class CountingState : EnemyState
    {
        public int Enters, Updates, Exits;
        public override void OnStateEnter() { base.OnStateEnter(); Enters++; }
        public override void OnStateUpdate() => Updates++;
        public override void OnStateExit() { base.OnStateExit(); Exits++; }
    }

    private static (HeadlessHost Host, EnemyStateController Machine, CountingState A, CountingState B) Machine()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("Rival");
        var machine = o.AddComponent<EnemyStateController>();
        var a = o.AddComponent<CountingState>();
        var b = o.AddComponent<CountingState>();
        // Must be set before the first step, since that frame enters the initial state.
        machine.initState = a;
        host.Step();
        return (host, machine, a, b);
    }

    [Fact]
    public void The_first_state_is_entered_on_the_first_frame_and_not_updated_on_it()
    {
        var (host, machine, a, _) = Machine();

        Assert.Same(a, machine.currentState);
        Assert.Equal((1, 0), (a.Enters, a.Updates));
        Assert.Equal(-1, machine.rank);
        host.Step();
        Assert.Equal(1, a.Updates);
        Assert.True(a.Enabled);
    }

    [Fact]
    public void The_last_request_before_the_update_wins()
    {
        var (host, machine, a, b) = Machine();

        machine.ChangeState(b);
        // Replaces the pending request for b. As a is already current, no exit or second enter
        // follows, and the frame is left free for a normal update.
        machine.ChangeState(a);
        host.Step();

        Assert.Same(a, machine.currentState);
        Assert.Equal((1, 0, 0), (a.Enters, a.Exits, b.Enters));
        Assert.Equal(1, a.Updates);
    }

    [Fact]
    public void A_change_exits_the_old_state_and_enters_the_new_without_updating_either()
    {
        var (host, machine, a, b) = Machine();

        machine.ChangeState(b);
        host.Step();

        Assert.Equal((1, 0), (a.Exits, a.Updates));
        Assert.Equal((1, 0), (b.Enters, b.Updates));
        // The old state is kept for GoToPrevState.
        Assert.Same(a, machine.prevState);
        Assert.False(a.Enabled);
        host.Step();
        Assert.Equal(1, b.Updates);
    }

    [Fact]
    public void Going_back_from_the_first_state_leaves_no_state_running()
    {
        var (host, machine, a, _) = Machine();

        // No earlier state exists yet, so the request leads to null. The second step then shows
        // that the machine runs on without a current state.
        machine.GoToPrevState();
        host.Step();
        host.Step();

        Assert.Null(machine.currentState);
        Assert.Equal((1, 0), (a.Exits, a.Updates));
    }

    [Fact]
    public void Rivals_never_get_the_last_character_or_board_of_the_catalog()
    {
        var catalog = SkinCatalog.Create();
        // Trimmed before the race is built, because the rivals take their looks from this catalog.
        // One character leaves index 0 as the only choice; three boards leave 0 and 1 once the
        // last is excluded.
        catalog.listCharacterSkins.RemoveRange(1, catalog.listCharacterSkins.Count - 1);
        catalog.listBoardSkins.RemoveRange(3, catalog.listBoardSkins.Count - 3);
        // Twelve rivals give the random choice twelve chances to hit a forbidden entry.
        using var race = new RaceWorld(bots: 12, catalog: catalog).Load();

        var boards = new HashSet<Material>();
        foreach (var rival in race.Controller.enemies)
        {
            var look = rival.characterHairSkin!;
            Assert.Equal(RiderModels.BuildCharacter(0).Name, look.SceneObject.Name);
            boards.Add(look.boardMaterial!.Material!);
            int hair = look.listHairSkin.FindIndex(h => h.ActiveSelf);
            // InRange includes both ends, so Count - 2 rules out the last hair style. FindIndex
            // gives -1 when none is active, which fails too.
            Assert.InRange(hair, 0, look.listHairSkin.Count - 2);
        }
        Assert.Subset(new HashSet<Material> { catalog.listBoardSkins[0].material, catalog.listBoardSkins[1].material }, boards);
    }

    [Fact]
    public void Rivals_wait_idle_until_the_race_starts_then_run()
    {
        using var race = new RaceWorld(bots: 2).Load();
        race.RunFor(1f);
        Assert.All(race.Controller.enemies, e => Assert.IsType<EnemyStateIdle>(e.currentState));
        // The follower component is disabled while idle, so a waiting rival cannot advance along
        // the track; entering the run state enables it.
        Assert.All(race.Controller.enemyStateRun, r => Assert.False(r.enemyFollow.Enabled));
        Assert.All(race.Controller.enemies, e => Assert.Contains(e.enemyName.Text, new[] { "Ada", "Bo", "Cy", "Dee", "Eli", "Fay", "Gus", "Hal" }));

        race.Start();

        Assert.All(race.Controller.enemies, e => Assert.IsType<EnemyStateRun>(e.currentState));
        Assert.All(race.Controller.enemyStateRun, r => Assert.True(r.enemyFollow.Enabled));
        double before = race.Rival(0).Result.Percent;
        race.RunFor(0.5f);
        Assert.True(race.Rival(0).Result.Percent > before);
    }
}
