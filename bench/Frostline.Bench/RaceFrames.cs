using System.Diagnostics;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>Time and managed allocation of each race frame (World.Step only) while the race is on.</summary>
public sealed class RaceFrames
{
    /// <summary>The farthest start a spread field uses, short of the finish.</summary>
    private const double SpreadTo = 0.95;

    public List<double> Us { get; } = new();
    public List<long> Bytes { get; } = new();
    /// <summary>What the game logged in each frame, if anything: tells what happened in a frame that allocated.</summary>
    public List<string?> Logged { get; } = new();
    public STATE EndState { get; private set; }
    /// <summary>Gen-0 collections while the race frames ran.</summary>
    public int Gen0 { get; private set; }
    /// <summary>Managed bytes of the two frames of the tap on Play (the race starts in the second); not among <see cref="Bytes"/>.</summary>
    public long StartBytes { get; private set; }

    /// <summary>
    /// A fresh game with <paramref name="rivals"/> rivals on the first level, raced by the autopilot
    /// until the race leaves the play state or <paramref name="maxFrames"/> frames have run. With
    /// <paramref name="spread"/> the rivals start evenly between the player and near the finish
    /// instead of the controller's fixed spacing, which puts every rival past the 66th on the
    /// finish line. With <paramref name="skipVisualOnly"/> the world runs as under --headless.
    /// </summary>
    /// <summary>Told true just before each timed race step and false just after (for a listener that counts only those).</summary>
    public static Action<bool>? StepTimed;

    public static RaceFrames Record(int rivals, int maxFrames, bool spread = false, int seed = 5, bool skipVisualOnly = false)
    {
        using var game = new GameSession(seed, skipVisualOnly: skipVisualOnly);
        game.RunToMainScreen();
        game.LoadLevel(rivals);
        if (spread) Spread(game.Controller);
        long start = game.PressPlayMeasured();
        var result = new RaceFrames { StartBytes = start };
        var world = game.World;
        var sw = new Stopwatch();
        int logged = world.Log.Entries.Count;
        int gen0 = GC.CollectionCount(0);
        while (game.State == STATE.PLAY_STATE && result.Us.Count < maxFrames)
        {
            game.Steer();
            long before = GC.GetAllocatedBytesForCurrentThread();
            StepTimed?.Invoke(true);
            sw.Restart();
            world.Step(GameSession.Frame);
            sw.Stop();
            StepTimed?.Invoke(false);
            result.Bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            result.Us.Add(sw.Elapsed.TotalMilliseconds * 1000.0);
            var log = world.Log.Entries;
            // The log keeps a bounded tail; when it was trimmed this frame the lines are not told apart.
            result.Logged.Add(log.Count > logged ? string.Join(" / ", log.Skip(logged).Select(e => e.Text)) : null);
            logged = log.Count;
        }
        result.Gen0 = GC.CollectionCount(0) - gen0;
        result.EndState = game.State;
        return result;
    }

    // Before the rivals' first frame, as the controller sets them: their start-up reads this.
    private static void Spread(GamePlayController c)
    {
        int n = c.enemyStateRun.Count;
        for (int j = 1; j <= n; j++)
            c.enemyStateRun[j - 1].enemyFollow.startPosition = c.startPosition + (SpreadTo - c.startPosition) * j / n;
    }

    public double[] SortedUs()
    {
        var a = Us.ToArray();
        Array.Sort(a);
        return a;
    }
}
