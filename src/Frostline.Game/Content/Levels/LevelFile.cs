using System.Text.Json.Nodes;

namespace Frostline.Game.Content;

/// <summary>
/// A level layout as a JSON file (<c>assets/levels/*.json</c>, <c>level.schema.json</c> beside
/// them). Reading checks every field; the rules beyond the schema are the ones the builders rely
/// on: objects lie on the track and the last stretch runs straight into the finish area.
/// </summary>
public static class LevelFile
{
    public const string SchemaName = "level.schema.json";

    /// <summary>The finish area lies ahead of the last stretch, which must be straight and this long.</summary>
    public const float MinFinalStraight = 60f;

    public const float MaxTrackLength = 20000f;

    public static LevelLayout Read(ContentNode root)
    {
        string name = root["name"].String(40);
        int chapter = root["chapter"].Int(0, 1);
        var track = root["track"].Items(2, 200).Select(n => new TrackSegment(
            n["length"].Float(1f, 2000f), n["turn"].Float(-120f, 120f), n["grade"].Float(0.01f, 0.5f))).ToArray();

        var last = root["track"].Items(2, 200)[^1];
        if (track[^1].Turn != 0f) throw last["turn"].Fail("the last stretch must run straight (turn 0): the finish lies ahead of it");
        if (track[^1].Length < MinFinalStraight) throw last["length"].Fail($"the last stretch must be at least {MinFinalStraight} m");
        float length = track.Sum(s => s.Length);
        if (length > MaxTrackLength) throw root["track"].Fail($"adds up to {length} m, more than {MaxTrackLength} m");

        var obstacles = root["obstacles"].Items(0, 1000).Select(n => new ObstacleSpot(
            At(n, length), n["lane"].Int(-1, 1), n["kind"].Enum<ObstacleKind>())).ToArray();
        var ramps = root["ramps"].Items(0, 200).Select(n => new RampSpot(At(n, length), n["jumpSpeed"].Float(1f, 40f))).ToArray();
        var pads = root["pads"].Items(0, 200).Select(n => new PadSpot(At(n, length), n["speed"].Float(1f, 100f))).ToArray();
        return new LevelLayout(name, chapter, track, obstacles, ramps, pads, ReadMedals(root));
    }

    // Medal times only grade a time trial: wrong ones are left out (and worked out instead), never a reason to refuse the level.
    private static MedalTimes? ReadMedals(ContentNode root)
    {
        if (!root.Has("medals")) return null;
        var m = root["medals"].Element;
        if (m.ValueKind != System.Text.Json.JsonValueKind.Object) return null;
        float Get(string name) =>
            m.TryGetProperty(name, out var v) && v.ValueKind == System.Text.Json.JsonValueKind.Number && v.TryGetSingle(out float f) ? f : float.NaN;
        var times = new MedalTimes(Get("gold"), Get("silver"), Get("bronze"));
        return times.InOrder && times.Bronze <= 24 * 3600f ? times : null;
    }

    private static float At(ContentNode item, float length) => item["at"].Float(0f, length);

    /// <summary>The layout as the JSON text <see cref="Read"/> takes back unchanged: one entry a line.</summary>
    public static string Write(LevelLayout layout)
    {
        static string List<T>(IEnumerable<T> items, Func<T, JsonObject> one) =>
            items.Any() ? "[\n    " + string.Join(",\n    ", items.Select(i => one(i).ToJsonString())) + "\n  ]" : "[]";
        return "{\n"
            + $"  \"$schema\": \"{SchemaName}\",\n"
            + $"  \"name\": {JsonValue.Create(layout.Name).ToJsonString()},\n"
            + $"  \"chapter\": {layout.Chapter},\n"
            + $"  \"track\": {List(layout.Track, s => new() { ["length"] = s.Length, ["turn"] = s.Turn, ["grade"] = s.Grade })},\n"
            + $"  \"obstacles\": {List(layout.Obstacles, s => new() { ["at"] = s.At, ["lane"] = s.Lane, ["kind"] = s.Kind.ToString() })},\n"
            + $"  \"ramps\": {List(layout.Ramps, s => new() { ["at"] = s.At, ["jumpSpeed"] = s.JumpSpeed })},\n"
            + $"  \"pads\": {List(layout.Pads, s => new() { ["at"] = s.At, ["speed"] = s.Speed })}"
            + (layout.Medals is { } m ? $",\n  \"medals\": {new JsonObject { ["gold"] = m.Gold, ["silver"] = m.Silver, ["bronze"] = m.Bronze }.ToJsonString()}\n" : "\n")
            + "}\n";
    }
}
