using Frostline.Engine;

namespace Frostline.Engine.Tests.Scene;

/// <summary>Which world code sees: its own and the one its tasks were started from, never a neighbour's.</summary>
public class CurrentWorldTests
{
    [Fact]
    public async Task AWorldIsSeenByTheTasksItStartsAndNotByAThreadThatRunsNone()
    {
        var mine = new World();
        World? onMyTask = await Task.Run(() => World.Current);
        Assert.Same(mine, World.Current);
        World? onMyThread = null;
        var thread = new Thread(() => onMyThread = World.Current);
        thread.Start();
        thread.Join();
        Assert.Same(mine, onMyTask);
        Assert.Same(mine, onMyThread);

        // A thread that starts from no world and makes none sees none, whatever others make.
        World? stranger = new World();
        var seen = new List<World?>();
        using (ExecutionContext.SuppressFlow())
        {
            var bare = new Thread(() => seen.Add(World.Current));
            bare.Start();
            bare.Join();
        }
        Assert.Equal([null], seen);
        Assert.Same(stranger, World.Current);
    }

    [Fact]
    public void WorldsMadeSideBySideEachStayCurrentWhereTheyWereMade()
    {
        using var ready = new Barrier(8);
        var pairs = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8).Select(_ =>
        {
            var w = new World();
            ready.SignalAndWait();
            for (int i = 0; i < 200; i++) w.Step(1f / 60f);
            return (made: w, seen: World.Current);
        }).ToList();
        Assert.All(pairs, p => Assert.Same(p.made, p.seen));
        Assert.Equal(8, pairs.Select(p => p.made).Distinct().Count());
    }
}
