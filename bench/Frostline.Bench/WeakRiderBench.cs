using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>
/// A new player's first races: every level raced by the weak riders, one per device (the mouse,
/// the keys, the pad: late, coarse, never seeking anything), and for comparison by the race's
/// autopilot, each race in a fresh game on its own seed. A finish is reaching the finish zone
/// without falling (no revive). Each kind rides the same seeds, so the columns differ only by the hands.
/// </summary>
public static class WeakRiderBench
{
    public const int Levels = 10;

    private static readonly RiderKind[] Weak = [RiderKind.Mouse, RiderKind.Keys, RiderKind.Pad];

    public static void Run(BenchTable table, bool quick, int seeds = 20, int? onlyLevel = null, bool assist = false)
    {
        int weakRaces = quick ? 3 : seeds, strongRaces = quick ? 1 : 5;
        for (int level = 0; level < Levels; level++)
        {
            if (onlyLevel is { } only && only != level + 1) continue;
            var cells = new List<string>();
            foreach (var kind in Weak)
            {
                int finished = 0;
                for (int i = 0; i < weakRaces; i++)
                    if (Race(level, 1000 + level * 100 + i, kind, out _, assist)) finished++;
                cells.Add(Percent(finished, weakRaces));
            }
            int strongFinished = 0, strongFirst = 0;
            for (int i = 0; i < strongRaces; i++)
                if (Race(level, 5000 + level * 100 + i, RiderKind.Strong, out int rank))
                {
                    strongFinished++;
                    if (rank == 1) strongFirst++;
                }
            table.Add("first race", $"level {level + 1}{(assist ? ", steering assist on" : "")}: finishes of the mouse · keys · pad riders ({weakRaces} races each) · autopilot, of them 1st ({strongRaces} races)",
                $"{string.Join(" · ", cells)} · {Percent(strongFinished, strongRaces)}, {strongFirst} 1st");
        }
    }

    private static string Percent(int n, int of) => $"{100.0 * n / of:0}% ({n}/{of})";

    /// <summary>One race of <paramref name="level"/> (0-based); true when it reached the finish zone.</summary>
    public static bool Race(int level, int seed, RiderKind kind, out int rank, bool assist = false)
    {
        using var game = new GameSession(seed);
        game.RunToMainScreen();
        game.World.Input.Bindings.SteeringAssist = assist;
        GameManager.Instance.Data.Level = level;
        game.LoadLevel(Frostline.Game.Content.RaceTuning.Current.Rivals);
        game.Host.Step();
        IRaceRider? rider = null;
        if (kind != RiderKind.Strong)
        {
            game.CloseAds();
            game.Press("PlayButton");
            rider = RaceRiders.Create(kind, game.Controller, seed);
        }
        else game.PressPlay();
        int frames = 0;
        // What came before a fall: a rival's push (input blocked, thrown sideways), a ramp jump, an edge hop.
        string why = "";
        float lastPush = -99f, lastRamp = -99f, lastHop = -99f;
        while (game.State is STATE.PLAY_STATE or STATE.FLY_STATE && frames++ < 60 * 400)
        {
            var pl = game.Controller.player;
            if (pl != null)
            {
                if (pl.blockInput && MathF.Abs(MathF.Abs(pl.movement.X) - 0.77f) < 1e-3f) lastPush = Time.GameTime;
                if (pl.isJumpByTorando) lastRamp = Time.GameTime;
                else if (pl.isJumping) lastHop = Time.GameTime;
                why = $"at {pl.Result.Percent:0.000}; last push {Time.GameTime - lastPush:0.0} s before, ramp jump {Time.GameTime - lastRamp:0.0} s, edge hop {Time.GameTime - lastHop:0.0} s";
            }
            if (rider != null) rider.Steer(game.Host.Input);
            else if (game.State == STATE.PLAY_STATE) game.Steer();
            game.Host.Step();
        }
        rank = game.Controller.player != null ? game.Controller.player.GetRank() : 0;
        // Where and after what each fall came, on the progress stream beside the table.
        if (why.Length > 0 && game.State == STATE.LOSE_STATE) Console.Error.WriteLine($"  first race: level {level + 1} seed {seed} {kind} fell {why}");
        return game.State == STATE.WIN_STATE;
    }
}
