using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Records per track (a level's layout) in records.json beside the player's record, written atomically after each
/// won race. A field out of range is dropped on load; a file that does not read at all is moved
/// aside as records.json.corrupt-&lt;UTC time&gt; and the game starts with no records.
/// </summary>
public sealed partial class RecordsBook
{
    public const string FileName = "records.json";
    public const int MaxRank = 1000;
    public const float MaxSeconds = 24 * 3600f;
    public const int MaxGold = 100_000_000;

    private static readonly WorldLocal<RecordsBook?> Books = new(() => null);
    private readonly Dictionary<int, LevelRecord> levels = new();
    private readonly Log log;

    public RecordsBook(string path, Log log)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    /// <summary>The book of the current world's data folder, read on first use.</summary>
    public static RecordsBook Current
    {
        get
        {
            var b = Books.Value;
            if (b != null) return b;
            var world = World.Current!;
            b = new RecordsBook(Path.Combine(world.Platform.DataFolder, FileName), world.Log)
            {
                WritesOnWorker = RaceRecording.SaveInBackground,
            };
            Books.Value = b;
            return b;
        }
    }

    public string FilePath { get; }

    /// <summary>A beaten record is written on a worker (<see cref="SaveInBackground"/>), as the window has it.</summary>
    public bool WritesOnWorker { get; init; }

    /// <summary>What the last won race beat; the win screen shows it.</summary>
    public RecordImprovement? LastImprovement { get; private set; }

    /// <summary>The result that <see cref="LastImprovement"/> belongs to.</summary>
    public ReplayResult LastResult { get; private set; }

    public LevelRecord? Get(int track) => levels.TryGetValue(track, out var r) ? r : null;

    /// <summary>The records that level <paramref name="level"/> races for.</summary>
    public LevelRecord? ForLevel(int level) => Get(GamePlayController.LayoutOf(level));

    /// <summary>Counts a won race; saves when a record was beaten and returns what was.</summary>
    public RecordImprovement Add(int track, ReplayResult result)
    {
        var r = Get(track) ?? new LevelRecord { Track = track };
        var imp = new RecordImprovement(track,
            result.Rank > 0 && (r.BestRank == 0 || result.Rank < r.BestRank), r.BestRank,
            result.Seconds > 0f && (r.BestSeconds == 0f || result.Seconds < r.BestSeconds), r.BestSeconds,
            result.Gold > r.MostGold, r.MostGold);
        if (imp.Rank) r.BestRank = result.Rank;
        if (imp.Time) r.BestSeconds = result.Seconds;
        if (imp.Gold) r.MostGold = result.Gold;
        levels[track] = r;
        LastImprovement = imp;
        LastResult = result;
        if (imp.Any)
        {
            if (WritesOnWorker) SaveInBackground();
            else Save();
        }
        return imp;
    }

    /// <summary>"4.5 s"-style seconds for the screens.</summary>
    public static string FormatSeconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
