using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Records per track (by <see cref="TrackKey"/>) in records.json beside the player's record, written atomically after each
/// won race or time-trial record. Entries of tracks the game does not have now are kept, not shown. A field out of range is dropped on load; a file that does not read at all is moved
/// aside as records.json.corrupt-&lt;UTC time&gt; and the game starts with no records.
/// </summary>
public sealed partial class RecordsBook
{
    public const string FileName = "records.json";
    public const int MaxRank = 1000;
    public const float MaxSeconds = 24 * 3600f;
    public const int MaxGold = 100_000_000;

    private static readonly WorldLocal<RecordsBook?> Books = new(() => null);
    private readonly Dictionary<string, LevelRecord> levels = new(StringComparer.Ordinal);
    private readonly Log log;

    public RecordsBook(string path, Log log)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    /// <summary>The book of the current world's data folder, read on first use.</summary>
    public static RecordsBook Current => Of(World.Current!);

    /// <summary>The book of <paramref name="world"/>'s data folder, read on first use.</summary>
    public static RecordsBook Of(World world) =>
        Books[world] ??= new RecordsBook(Path.Combine(world.Platform.DataFolder, FileName), world.Log)
        {
            WritesOnWorker = RaceRecording.SavesInBackground(world),
        };

    public string FilePath { get; }

    /// <summary>A beaten record is written on a worker (<see cref="SaveInBackground"/>), as the window has it.</summary>
    public bool WritesOnWorker { get; init; }

    /// <summary>What the last won race beat; the win screen shows it.</summary>
    public RecordImprovement? LastImprovement { get; private set; }

    /// <summary>The result that <see cref="LastImprovement"/> belongs to.</summary>
    public ReplayResult LastResult { get; private set; }

    public LevelRecord? Get(string key) => levels.TryGetValue(key, out var r) ? r : null;

    public LevelRecord? Get(Track track) => Get(track.Key);

    /// <summary>Every entry, those of tracks the game no longer has included.</summary>
    public IReadOnlyCollection<LevelRecord> Entries => levels.Values;

    /// <summary>The records that level <paramref name="level"/> races for.</summary>
    public LevelRecord? ForLevel(int level) => TrackList.ForLevel(level) is { } t ? Get(t.Key) : null;

    /// <summary>Counts a won race; saves when a record was beaten and returns what was.</summary>
    public RecordImprovement Add(Track track, ReplayResult result) => Add(track.Key, track.Index, result);

    public RecordImprovement Add(string key, int index, ReplayResult result)
    {
        var r = Entry(key, index);
        var imp = new RecordImprovement(key,
            result.Rank > 0 && (r.BestRank == 0 || result.Rank < r.BestRank), r.BestRank,
            result.Seconds > 0f && (r.BestSeconds == 0f || result.Seconds < r.BestSeconds), r.BestSeconds,
            result.Gold > r.MostGold, r.MostGold);
        if (imp.Rank) r.BestRank = result.Rank;
        if (imp.Time) r.BestSeconds = result.Seconds;
        if (imp.Gold) r.MostGold = result.Gold;
        LastImprovement = imp;
        LastResult = result;
        if (imp.Any) Beaten(r);
        return imp;
    }

    /// <summary>Counts a finished time-trial run; returns the best time before it (0 for none) and saves when it is beaten.</summary>
    public float AddTrial(Track track, float seconds)
    {
        var r = Entry(track.Key, track.Index);
        float old = r.BestTrialSeconds;
        if (seconds > 0f && seconds <= MaxSeconds && (old == 0f || seconds < old))
        {
            r.BestTrialSeconds = seconds;
            Beaten(r);
        }
        return old;
    }

    private LevelRecord Entry(string key, int index)
    {
        if (!levels.TryGetValue(key, out var r)) levels[key] = r = new LevelRecord { Key = key };
        r.Track = index;
        return r;
    }

    private void Beaten(LevelRecord r)
    {
        r.Date = (World.Current?.Platform.WallClock.UtcNow ?? DateTime.UtcNow).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        if (WritesOnWorker) SaveInBackground();
        else Save();
    }

    /// <summary>"4.5 s"-style seconds for the screens.</summary>
    public static string FormatSeconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
