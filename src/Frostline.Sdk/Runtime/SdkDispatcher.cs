using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// Hands work to the main thread of one world: posts from any thread run at the start of the next
/// frame; timed items run once the world's unscaled time has passed their due time, so they keep
/// going while the game is paused. A failing item is logged and the others still run.
/// </summary>
public sealed class SdkDispatcher
{
    private static readonly ConditionalWeakTable<World, SdkDispatcher> dispatchers = new();

    private readonly World world;
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<(double Due, Action Action)> timed = new();
    private readonly List<Action> due = new();

    private SdkDispatcher(World world)
    {
        this.world = world;
        world.AfterInput += Pump;
    }

    /// <summary>The dispatcher of <paramref name="world"/>, made on first use.</summary>
    public static SdkDispatcher Of(World world) => dispatchers.GetValue(world, static w => new SdkDispatcher(w));

    public World World => world;

    /// <summary>World time the timed items are measured on.</summary>
    public double Now => world.Clock.UnscaledTimeDouble;

    /// <summary>Runs <paramref name="action"/> on the main thread at the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs <paramref name="action"/> once <paramref name="delay"/> seconds of unscaled time have passed (main thread only).</summary>
    public void Schedule(double delay, Action action)
    {
        // Kept in due order as they come (a later one after every earlier one due at the same time),
        // so a frame never sorts: sorting made a comparison delegate each time.
        double at = Now + Math.Max(0, delay);
        int i = timed.Count;
        while (i > 0 && timed[i - 1].Due > at) i--;
        timed.Insert(i, (at, action));
    }

    /// <summary>Items not run yet.</summary>
    public int Pending => posted.Count + timed.Count;

    private void Pump()
    {
        DrainPosted();
        if (timed.Count == 0) return;
        double now = Now;
        int n = 0;
        while (n < timed.Count && timed[n].Due <= now + 1e-6) n++;
        if (n == 0) return;
        due.Clear();
        for (int i = 0; i < n; i++) due.Add(timed[i].Action);
        timed.RemoveRange(0, n);
        foreach (var action in due) Run(action);
        // What the timed items posted (task continuations) runs in the same frame.
        DrainPosted();
    }

    private void DrainPosted()
    {
        while (posted.TryDequeue(out var action)) Run(action);
    }

    private void Run(Action action)
    {
        try { action(); }
        catch (Exception e) { world.Log.Error($"Service callback failed: {e}"); }
    }
}
