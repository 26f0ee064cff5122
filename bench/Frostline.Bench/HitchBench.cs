using System.Diagnostics;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>
/// The longest frames of the bot's play with every behaviour stepped, as in the window: which
/// frame, how long, on which screen and in which race state, and what the game logged then.
/// </summary>
public static class HitchBench
{
    public static void Run(BenchTable table, bool quick)
    {
        // As the window does at launch.
        Frostline.Game.Content.PaintedArt.PaintAhead();
        using var game = new GameSession(5, new GameOptions { Autoplay = true, PrepareLevelsAhead = true });
        var driver = SceneObject.FindFirst<AutoplayDriver>()!;
        int races = quick ? 2 : 4;
        var slow = new List<(double Ms, long Frame, string Where)>();
        var sw = new Stopwatch();
        long frame = 0;
        int logged = game.World.Log.Entries.Count;
        while (driver.Results.Count < races && frame < races * 400 * 60)
        {
            sw.Restart();
            game.Host.Step();
            sw.Stop();
            frame++;
            var log = game.World.Log.Entries;
            string said = log.Count > logged ? string.Join(" / ", log.Skip(logged).Select(e => e.Text)) : "";
            logged = log.Count;
            double ms = sw.Elapsed.TotalMilliseconds;
            if (ms < 4) continue;
            var screen = GUIManager.Instance ? GUIManager.Instance.GetCurrentScreen()?.GetType().Name : null;
            var state = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>()?.currentState;
            slow.Add((ms, frame, $"{screen} {state}{(said.Length > 0 ? $" \"{Trim(said)}\"" : "")}"));
        }
        var worst = slow.OrderByDescending(s => s.Ms).Take(8).OrderBy(s => s.Frame);
        table.Add("hitch", $"update frames over 4 ms, all behaviours stepped ({races} races, {frame} frames)",
            $"{slow.Count}: " + string.Join("; ", worst.Select(s => $"frame {s.Frame} {s.Ms:0.0} ms ({s.Where})")));
    }

    private static string Trim(string s) => s.Length > 60 ? s[..60] + "…" : s;
}
