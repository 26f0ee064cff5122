using System.Diagnostics;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>Races the autoplay bot finishes per second of wall time on the headless host.</summary>
public static class ThroughputBench
{
    public static void Run(BenchTable table, bool quick)
    {
        int races = quick ? 3 : 12;
        using var game = new GameSession(5, new GameOptions { Autoplay = true });
        var driver = SceneObject.FindFirst<AutoplayDriver>() ?? throw new InvalidOperationException("no autoplay driver");
        // The first race pays for start-up and compiling; count from its end.
        if (!game.Host.RunUntil(() => driver.Results.Count >= 1, 400f)) throw new InvalidOperationException("no race finished");
        long frames = 0;
        var sw = Stopwatch.StartNew();
        float limit = races * 400f;
        while (driver.Results.Count < 1 + races && frames * GameSession.Frame < limit)
        {
            game.Host.Step();
            frames++;
        }
        sw.Stop();
        int done = driver.Results.Count - 1;
        if (done < races) throw new InvalidOperationException($"only {done} of {races} races finished");
        double seconds = sw.Elapsed.TotalSeconds;
        int wins = driver.Results.Skip(1).Count(r => r.Won);
        table.Add("headless", $"autoplay races per second, menus, ads and race included ({done} races, {wins} won)",
            $"{done / seconds:0.00} races/s ({frames * GameSession.Frame / done:0.0} s of game time per race)");
        table.Add("headless", "headless frames per second over those races", $"{frames / seconds:0}");
    }
}
