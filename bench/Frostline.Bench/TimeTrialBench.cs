using System.Globalization;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>
/// A time trial of every shipped track by the race's autopilot (the strong bot) and the weak
/// rider of the first-race rows, each run in a fresh game on its own seed, beside the medal times
/// the level files give. The medal times were set from these runs (see the README).
/// </summary>
public static class TimeTrialBench
{
    public static void Run(BenchTable table, bool quick)
    {
        int strongRuns = quick ? 1 : 5, weakRuns = quick ? 3 : 20;
        var tracks = TrackList.Of(Frostline.Game.Content.LevelCatalog.Layouts);
        foreach (var track in tracks)
        {
            var strong = Times(track.Index, strongRuns, 7000, weak: false);
            var weak = Times(track.Index, weakRuns, 9000, weak: true);
            var m = Medals.For(track.Layout);
            table.Add("time trial", $"track {track.Number} ({track.Name}): autopilot best / median ({strongRuns} runs) · weak rider finishes, median, slowest ({weakRuns} runs) · medal times gold / silver / bronze",
                $"{S(strong.Min())} / {S(Median(strong))} · {weak.Count}/{weakRuns}, {(weak.Count > 0 ? S(Median(weak)) : "-")}, {(weak.Count > 0 ? S(weak.Max()) : "-")} · {S(m.Gold)} / {S(m.Silver)} / {S(m.Bronze)}");
        }
    }

    private static string S(float s) => s.ToString("0.00", CultureInfo.InvariantCulture) + " s";

    private static float Median(List<float> v)
    {
        var s = v.Order().ToList();
        return s.Count == 0 ? 0f : s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2f;
    }

    /// <summary>The finishing times of the runs that reached the finish.</summary>
    private static List<float> Times(int track, int runs, int seedBase, bool weak)
    {
        var times = new List<float>();
        for (int i = 0; i < runs; i++)
            if (Ride(track, seedBase + track * 100 + i, weak) is float t) times.Add(t);
        return times;
    }

    public static float? Ride(int track, int seed, bool weak)
    {
        using var game = new GameSession(seed);
        game.RunToMainScreen();
        game.StartTrial(track);
        var rider = weak ? RaceRiders.Create(RiderKind.Mouse, game.Controller, seed) : null;
        int frames = 0;
        while (game.State is STATE.PLAY_STATE or STATE.FLY_STATE && frames++ < 60 * 400)
        {
            if (rider != null) rider.Steer(game.Host.World.Input);
            else if (game.State == STATE.PLAY_STATE) game.Steer();
            game.Host.Step();
        }
        if (game.State != STATE.WIN_STATE) return null;
        game.Host.RunUntil(() => RaceRecording.Current.Finished != null, 10f);
        return RaceRecording.Current.Finished?.Result.Seconds;
    }
}
