using System.Diagnostics;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>
/// What changing level costs, with every behaviour stepped as in the window: the build of each
/// level (the first time in this process, and again later) and the frame after it, which clears
/// the old level and starts the new one.
/// </summary>
public static class LevelChangeBench
{
    public static void Run(BenchTable table, bool quick)
    {
        using var game = new GameSession(5);
        game.RunToMainScreen();
        int levels = quick ? 4 : 10;
        var first = new List<(double Build, double Next)>();
        var again = new List<(double Build, double Next)>();
        for (int pass = 0; pass < 2; pass++)
            for (int level = 0; level < levels; level++)
            {
                GameManager.Instance.Data.Level = level;
                var sw = Stopwatch.StartNew();
                game.LoadLevel(5);
                double build = sw.Elapsed.TotalMilliseconds;
                sw.Restart();
                game.Host.Step();
                (pass == 0 ? first : again).Add((build, sw.Elapsed.TotalMilliseconds));
            }
        // Level 1 is already built for the main screen, so its first row is a rebuild.
        static string Row(IEnumerable<(double Build, double Next)> rows) =>
            string.Join(", ", rows.Select(r => $"{r.Build:0.0}+{r.Next:0.0}"));
        table.Add("levels", $"level change, first build of levels 2–{levels} in this process (build + next frame, ms)", Row(first.Skip(1)));
        table.Add("levels", $"level change, levels 1–{levels} built again (build + next frame, ms)", Row(again));
    }
}
