/*
 * Loads records.json into the levels dictionary from the constructor, and writes that dictionary
 * back. Load decodes the file, repairs each entry and merges entries of the same track; a file it
 * cannot read goes to SetAside and the book stays empty. Save and SaveInBackground share Snapshot,
 * which makes the bytes, and Write, which puts them on disk; both go through FileWork under the
 * same path.
 */
using System.Text;
using Frostline.Engine;

namespace Frostline.Game;

// Reading, repairing and writing records.json.
public sealed partial class RecordsBook
{
    public bool Save()
    {
        // Waits first, so a background write queued earlier cannot land after this one and put
        // older records back.
        FileWork.WaitFor(FilePath);
        return Write(Snapshot());
    }

    /// <summary>Saves as <see cref="Save"/> does, the file written on a worker from the records as they are now.</summary>
    public Task SaveInBackground()
    {
        // Serialized on the calling thread: Add changes LevelRecord objects in place, so the
        // worker must not read them.
        byte[] bytes = Snapshot();
        return FileWork.Queue(FilePath, () => Write(bytes), e => log.Error($"records not saved to {FilePath}: {e}"));
    }

    private byte[] Snapshot()
    {
        var file = new RecordsFileRecord();
        foreach (var r in levels.Values.OrderBy(r => r.Track)) file.Levels.Add(r);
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
            // The strict decoder throws on invalid bytes, which sends a damaged file to the catch;
            // GetString keeps a leading byte order mark, so it is trimmed.
            string text = new UTF8Encoding(false, true).GetString(AtomicFile.ReadAllBytes(FilePath));
            file = JsonRecord.Deserialize<RecordsFileRecord>(text.TrimStart('\uFEFF'));
            if (file.Version != RecordsFileRecord.CurrentVersion) throw new InvalidDataException($"unknown records format version {file.Version}");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            SetAside(e.Message);
            return;
        }
        foreach (var r in file.Levels ?? new List<LevelRecord>())
        {
            if (r == null || r.Track < 0) continue;
            var fixedUp = Repaired(r);
            levels[r.Track] = levels.TryGetValue(r.Track, out var seen) ? Better(seen, fixedUp) : fixedUp;
        }
    }

    // A field out of range is forgotten, the rest of the entry kept.
    private static LevelRecord Repaired(LevelRecord r) => new()
    {
        Track = r.Track,
        BestRank = r.BestRank is >= 1 and <= MaxRank ? r.BestRank : 0,
        BestSeconds = float.IsFinite(r.BestSeconds) && r.BestSeconds > 0f && r.BestSeconds <= MaxSeconds ? r.BestSeconds : 0f,
        MostGold = r.MostGold is >= 0 and <= MaxGold ? r.MostGold : 0,
    };

    /// <summary>
    /// Zero means no record, so it must lose to a real value: ranks 0 and 3 give 3, ranks 2 and 3
    /// give 2. Gold needs no such case, as the larger wins.
    /// </summary>
    private static LevelRecord Better(LevelRecord a, LevelRecord b) => new()
    {
        Track = a.Track,
        BestRank = a.BestRank == 0 ? b.BestRank : b.BestRank == 0 ? a.BestRank : Math.Min(a.BestRank, b.BestRank),
        BestSeconds = a.BestSeconds == 0f ? b.BestSeconds : b.BestSeconds == 0f ? a.BestSeconds : Math.Min(a.BestSeconds, b.BestSeconds),
        MostGold = Math.Max(a.MostGold, b.MostGold),
    };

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
