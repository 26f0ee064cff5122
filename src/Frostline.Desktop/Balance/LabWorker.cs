using System.Text.Json;
using Frostline.Game.Content;

namespace Frostline.Desktop.Balance;

/// <summary>What one job is given on its standard input: where the player's levels are, which of them to ride, and its races.</summary>
sealed record LabPlan(string DataDir, IReadOnlyList<string> UserFiles, IReadOnlyList<RaceTask> Races)
{
    public string ToJson() => JsonSerializer.Serialize(this);
    public static LabPlan FromJson(string json) => JsonSerializer.Deserialize<LabPlan>(json) ?? throw new JsonException("empty plan");
}

/// <summary>
/// A job of a balance run, in a process of its own: rides its races one after another, each in a
/// fresh game, and prints each as one "race {json}" line as soon as it is done.
/// </summary>
static class LabWorker
{
    public const string LinePrefix = "race ";

    public static int Run(TextReader input, TextWriter output)
    {
        var plan = LabPlan.FromJson(input.ReadToEnd());
        var user = LabTracks.ReadAccepted(plan.DataDir, plan.UserFiles);
        var layouts = LevelCatalog.Layouts.Concat(user).ToList();
        var maps = new Dictionary<int, TrackMap>();
        foreach (var task in plan.Races)
        {
            if (task.Track < 1 || task.Track > layouts.Count) throw new ArgumentOutOfRangeException(nameof(plan), $"track {task.Track} of {layouts.Count}");
            if (!maps.TryGetValue(task.Track, out var map)) maps[task.Track] = map = new TrackMap(layouts[task.Track - 1]);
            RaceRow row;
            using (var race = new LabRace(task.Seed, user)) row = race.Ride(task, map);
            output.WriteLine(LinePrefix + row.ToJson());
            output.Flush();
        }
        return 0;
    }
}
