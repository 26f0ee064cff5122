using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

using Frostline.Game;

namespace Frostline.Desktop.Balance;

/// <summary>One race to ride: a track (1-based), a rider, its number among that pair's races, and its seed.</summary>
public readonly record struct RaceTask(int Track, RiderKind Rider, int Index, int Seed)
{
    /// <summary>
    /// The seed of one race, from the run's seed alone, so a race plays the same whichever job
    /// rides it and whatever else the run holds.
    /// </summary>
    public static int SeedOf(int runSeed, int track, RiderKind rider, int index) =>
        unchecked(runSeed * 1_000_003 + track * 100_019 + (int)rider * 10_007 + index * 7919);
}

public enum RaceOutcome
{
    Finished,
    Fell,
    /// <summary>Neither finished nor fell within the frame limit.</summary>
    Stuck,
}

/// <summary>What led up to a fall: how the flight that ended in it began, and what came just before that.</summary>
public enum FallCause
{
    None,
    /// <summary>An edge hop within seconds of a rival's side push.</summary>
    Push,
    /// <summary>Launched by a ramp and came down off the track.</summary>
    Ramp,
    /// <summary>An edge hop in or just out of a bend.</summary>
    Bend,
    /// <summary>An edge hop on a straight.</summary>
    EdgeHop,
    /// <summary>Off the track with no flight begun.</summary>
    Other,
}

/// <summary>One race as the balance run saw it, from the race's own state and the rider's moments.</summary>
public sealed record RaceRow
{
    public int Track { get; init; }
    public string TrackName { get; init; } = "";
    public RiderKind Rider { get; init; }
    public int Index { get; init; }
    public int Seed { get; init; }
    public RaceOutcome Outcome { get; init; }
    /// <summary>Finishing place, or the place held when it fell.</summary>
    public int Place { get; init; }
    /// <summary>Game seconds from the start to the finish or the fall.</summary>
    public float Seconds { get; init; }
    /// <summary>Gold as the win board pays it (finish bonus included), or the race's gold at a fall.</summary>
    public int Gold { get; init; }
    public int Knocks { get; init; }
    public int Pushes { get; init; }
    /// <summary>Where the flight that ended in the fall left the track: spline percent (0–1) and ground metres; NaN when it did not fall.</summary>
    public double FallPercent { get; init; } = double.NaN;
    public float FallMetres { get; init; } = float.NaN;
    /// <summary>Ground metres of the point of the track nearest to where the rider came down.</summary>
    public float GroundMetres { get; init; } = float.NaN;
    public FallCause Cause { get; init; }
    /// <summary>Seconds from the last push, ramp take-off and edge hop to the fall; NaN when there was none.</summary>
    public float SincePush { get; init; } = float.NaN;
    public float SinceRamp { get; init; } = float.NaN;
    public float SinceHop { get; init; } = float.NaN;
    /// <summary>Turn of the bend the fall came in or just out of, degrees; 0 when none.</summary>
    public float BendTurn { get; init; }

    static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static RaceRow? FromJson(string line)
    {
        try { return JsonSerializer.Deserialize<RaceRow>(line, Json); }
        catch (JsonException) { return null; }
    }

    public const string CsvHeader =
        "track,track_name,rider,race,seed,outcome,place,seconds,gold,knocks,pushes,left_track_percent,left_track_metres,came_down_metres,cause,since_push_s,since_ramp_s,since_edge_hop_s,bend_turn_deg";

    public string ToCsv()
    {
        static string N(double v, string format) => double.IsNaN(v) ? "" : v.ToString(format, CultureInfo.InvariantCulture);
        var b = new StringBuilder();
        b.Append(Track).Append(',').Append(Quote(TrackName)).Append(',').Append(LabRiders.Name(Rider)).Append(',')
            .Append(Index + 1).Append(',').Append(Seed.ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(Outcome.ToString().ToLowerInvariant()).Append(',').Append(Place).Append(',')
            .Append(N(Seconds, "0.00")).Append(',').Append(Gold).Append(',').Append(Knocks).Append(',').Append(Pushes).Append(',')
            .Append(N(FallPercent * 100, "0.00")).Append(',').Append(N(FallMetres, "0.0")).Append(',').Append(N(GroundMetres, "0.0")).Append(',')
            .Append(Cause == FallCause.None ? "" : CauseName(Cause)).Append(',')
            .Append(N(SincePush, "0.00")).Append(',').Append(N(SinceRamp, "0.00")).Append(',').Append(N(SinceHop, "0.00")).Append(',')
            .Append(BendTurn == 0 ? "" : BendTurn.ToString("0", CultureInfo.InvariantCulture));
        return b.ToString();
    }

    public static string CauseName(FallCause c) => c switch
    {
        FallCause.Push => "rival's push",
        FallCause.Ramp => "ramp",
        FallCause.Bend => "edge hop in a bend",
        FallCause.EdgeHop => "edge hop",
        _ => "other",
    };

    // A user level's name is the player's text; it must not break the row or be read as a formula.
    static string Quote(string s)
    {
        if (s.Length > 0 && "=+-@".Contains(s[0])) s = "'" + s;
        return s.IndexOfAny([',', '"', '\n', '\r']) < 0 ? s : "\"" + s.Replace("\"", "\"\"") + "\"";
    }
}
