/*
 * Keeps the records dictionary in step with its JSON file. Load fills it once from the
 * constructor: it checks the version, repairs each entry, merges entries with the same key and
 * rewrites a version 1 file in the current format. Saving turns the dictionary into bytes first
 * and then writes them, either at once or on a worker. Both ways go through FileWork under the
 * same path, so a direct save or a load waits for a write still queued there.
 */
using System.Globalization;
using System.Text;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

// Reading, repairing and writing records.json.
public sealed partial class RecordsBook
{
    public bool Save()
    {
        // Without this wait an older queued snapshot could land after this write and undo it.
        FileWork.WaitFor(FilePath);
        return Write(Snapshot());
    }

    /// <summary>Saves as <see cref="Save"/> does, the file written on a worker from the records as they are now.</summary>
    public Task SaveInBackground()
    {
        // Taken before queueing, so the worker handles only finished bytes and the game may go on
        // changing the records.
        byte[] bytes = Snapshot();
        return FileWork.Queue(FilePath, () => Write(bytes), e => log.Error($"records not saved to {FilePath}: {e}"));
    }

    private byte[] Snapshot()
    {
        var file = new RecordsFileRecord();
        // Sorted by track and then by key, so the file's order does not depend on the order in
        // which entries were added.
        foreach (var r in levels.Values.OrderBy(r => r.Track).ThenBy(r => r.Key, StringComparer.Ordinal)) file.Levels.Add(r);
        return Encoding.UTF8.GetBytes(JsonRecord.Serialize(file));
    }

    private bool Write(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(FilePath, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is logged and reported as false; the records in memory stay as they
            // are.
            log.Error($"records not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private void Load()
    {
        FileWork.WaitFor(FilePath);
        if (!AtomicFile.Exists(FilePath)) return;
        RecordsFileRecord file;
        try
        {
            // The strict decoder throws on malformed bytes, which sends the file to SetAside.
            // GetString keeps a leading byte order mark, so it is trimmed before parsing.
            string text = new UTF8Encoding(false, true).GetString(AtomicFile.ReadAllBytes(FilePath));
            file = JsonRecord.Deserialize<RecordsFileRecord>(text.TrimStart('\uFEFF'));
            if (file.Version is < RecordsFileRecord.FirstVersion or > RecordsFileRecord.CurrentVersion)
                throw new InvalidDataException($"unknown records format version {file.Version}");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SetAside(e.Message);
            return;
        }
        var shipped = file.Version == RecordsFileRecord.FirstVersion ? TrackList.Of(Content.LevelCatalog.Layouts) : null;
        foreach (var r in file.Levels ?? new List<LevelRecord>())
        {
            if (r == null) continue;
            // Version 1 counted the ten shipped tracks by their place; its entries move to those tracks' keys.
            string? key = shipped != null ? (r.Track >= 0 && r.Track < shipped.Count ? shipped[r.Track].Key : null) : r.Key;
            if (!TrackKey.IsWellFormed(key)) continue;
            var fixedUp = Repaired(r, key!);
            // Version 1 timed a won race to the win board, which opens a fixed delay after the finish line.
            if (shipped != null && fixedUp.BestSeconds > RaceTuning.Current.WinScreenDelay) fixedUp.BestSeconds -= RaceTuning.Current.WinScreenDelay;
            // Two entries can end up under one key; their best values are then combined, so
            // neither overwrites the other.
            levels[key!] = levels.TryGetValue(key!, out var seen) ? Better(seen, fixedUp) : fixedUp;
        }
        if (shipped != null && levels.Count > 0)
        {
            log.Info($"Records file {FilePath}: format {file.Version} moved to format {RecordsFileRecord.CurrentVersion}, each entry under its track's key.");
            // Written directly, as Load has already waited for queued work on this path. The next
            // load then finds the current version and does not subtract the delay again.
            Write(Snapshot());
        }
    }

    // A field out of range is forgotten, the rest of the entry kept.
    private static LevelRecord Repaired(LevelRecord r, string key) => new()
    {
        Key = key,
        Track = r.Track is >= 0 and <= 10_000 ? r.Track : 0,
        BestRank = r.BestRank is >= 1 and <= MaxRank ? r.BestRank : 0,
        BestSeconds = Seconds(r.BestSeconds),
        MostGold = r.MostGold is >= 0 and <= MaxGold ? r.MostGold : 0,
        BestTrialSeconds = Seconds(r.BestTrialSeconds),
        Date = DateTime.TryParseExact(r.Date, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out _) ? r.Date : "",
    };

    /// <summary>
    /// Zero stands for no time, so NaN, infinity, negatives and anything above MaxSeconds all turn
    /// into it.
    /// </summary>
    private static float Seconds(float s) => float.IsFinite(s) && s > 0f && s <= MaxSeconds ? s : 0f;

    /// <summary>
    /// Zero means no time yet and must not win as the smallest: 0 and 31.5 give 31.5, while 40 and
    /// 31.5 also give 31.5.
    /// </summary>
    private static float Least(float a, float b) => a == 0f ? b : b == 0f ? a : Math.Min(a, b);

    /// <summary>
    /// Expects repaired entries with the same key. The dates can be compared as text because their
    /// fixed-width format sorts in time order, and an empty date sorts before any other.
    /// </summary>
    private static LevelRecord Better(LevelRecord a, LevelRecord b) => new()
    {
        Key = a.Key,
        Track = a.Track,
        BestRank = a.BestRank == 0 ? b.BestRank : b.BestRank == 0 ? a.BestRank : Math.Min(a.BestRank, b.BestRank),
        BestSeconds = Least(a.BestSeconds, b.BestSeconds),
        MostGold = Math.Max(a.MostGold, b.MostGold),
        BestTrialSeconds = Least(a.BestTrialSeconds, b.BestTrialSeconds),
        Date = string.CompareOrdinal(a.Date, b.Date) >= 0 ? a.Date : b.Date,
    };

    /// <summary>
    /// If the move fails as well, that is only logged, so the constructor still finishes with an
    /// empty book.
    /// </summary>
    private void SetAside(string reason)
    {
        try
        {
            string aside = AtomicFile.SetAside(FilePath, World.Current?.Platform.WallClock.UtcNow ?? DateTime.UtcNow);
            log.Warning($"Records file {FilePath} was unusable ({reason}); moved it to {aside} and started with no records.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Records file {FilePath} was unusable ({reason}) and could not be moved aside: {e.Message}");
        }
    }
}
