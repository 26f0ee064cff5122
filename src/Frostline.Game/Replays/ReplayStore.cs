using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The replays folder in the data folder: <c>last</c>, the best race and the best time-trial run on
/// each track (by <see cref="TrackKey"/>), and the races before them, at most <see cref="MaxFiles"/>
/// files (the oldest go first). Every name is made here from a checked key; nothing read from a
/// replay ever becomes part of a path.
/// </summary>
public sealed partial class ReplayStore(string folder, Log log)
{
    public const int MaxFiles = 50;
    public const string LastName = "last" + ReplayCodec.Extension;

    public static ReplayStore For(World world) =>
        new(Path.Combine(world.Platform.DataFolder, "replays"), world.Log);

    public string Folder { get; } = Path.GetFullPath(folder);

    public string LastPath => Path.Combine(Folder, LastName);

    public const string BestPrefix = "best-", TrialPrefix = "trial-";

    /// <summary>The best race against the rivals on a track.</summary>
    public string BestPath(string key) => KeyPath(BestPrefix, key);

    /// <summary>The fastest time-trial run on a track.</summary>
    public string TrialPath(string key) => KeyPath(TrialPrefix, key);

    /// <summary>The best of a kind on a track: the trial run for a trial, else the best race.</summary>
    public string BestPath(string key, RaceMode mode) => mode == RaceMode.Trial ? TrialPath(key) : BestPath(key);

    private string KeyPath(string prefix, string key)
    {
        if (!TrackKey.IsWellFormed(key)) throw new ArgumentException($"not a track key: {key}", nameof(key));
        return Path.Combine(Folder, prefix + key + ReplayCodec.Extension);
    }

    /// <summary>Saves a finished race on the track <paramref name="key"/> (by default the one its header names); never throws.</summary>
    public void Save(Replay replay, string? key = null)
    {
        WaitForSaves();
        Write(Prepare(replay, key));
    }

    /// <summary>
    /// Saves a finished race as <see cref="Save"/> does, with the files written on a worker after
    /// this folder's earlier saves; the replay is encoded here, so it may change afterwards.
    /// </summary>
    public Task SaveInBackground(Replay replay, string? key = null)
    {
        var job = Prepare(replay, key);
        return FileWork.Queue(Folder, () => Write(job), e => log.Error($"replay not saved in {Folder}: {e}"));
    }

    /// <summary>Waits until every save handed to a worker for this folder is written.</summary>
    public void WaitForSaves() => FileWork.WaitFor(Folder);

    private readonly record struct SaveJob(byte[] Bytes, string Stamp, int Level, string? Key, RaceMode Mode, ReplayResult Result, ulong LevelHash);

    // Everything read from the race or the clock is taken now; the rest only touches files.
    private static SaveJob Prepare(Replay replay, string? key) => new(
        ReplayCodec.Encode(replay),
        (World.Current?.Platform.WallClock.UtcNow ?? DateTime.UtcNow).ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture),
        replay.Header.Level, key ?? TrackOf(replay.Header)?.Key, replay.Header.Mode, replay.Result, replay.Header.LevelHash);

    private void Write(SaveJob job)
    {
        try
        {
            AtomicFile.Write(LastPath, job.Bytes);
            AtomicFile.Write(Path.Combine(Folder, $"race-{job.Stamp}-level-{job.Level + 1L}{ReplayCodec.Extension}"), job.Bytes);
            if (job.Key != null && IsBetterThanBest(job)) AtomicFile.Write(BestPath(job.Key, job.Mode), job.Bytes);
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"replay not saved in {Folder}: {e.Message}");
        }
    }

    /// <summary>
    /// The track a replay was raced on among the game's tracks now: the one its level number
    /// builds when the names agree, else the one of that name; null when none is.
    /// </summary>
    public static Track? TrackOf(ReplayHeader h)
    {
        var all = TrackList.All;
        if (all.Count == 0) return null;
        var byLevel = TrackList.ForLevel(h.Level);
        if (byLevel != null && byLevel.Name == h.LevelName) return byLevel;
        return all.FirstOrDefault(t => t.Name == h.LevelName);
    }

    /// <summary>The best replay of a kind on a track that still reads, or null (a bad one is passed over with a notice).</summary>
    public Replay? Best(string key, RaceMode mode = RaceMode.Level)
    {
        WaitForSaves();
        return ReadBest(BestPath(key, mode));
    }

    /// <summary>Removes a track's best replay of a kind; false when there was none or it could not be removed.</summary>
    public bool Delete(string key, RaceMode mode)
    {
        WaitForSaves();
        string path = BestPath(key, mode);
        try
        {
            if (!SafeFile.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"replay {Path.GetFileName(path)} not deleted: {e.Message}");
            return false;
        }
    }

    private Replay? ReadBest(string path)
    {
        if (!SafeFile.Exists(path)) return null;
        try { return ReplayCodec.Read(path); }
        catch (ReplayFormatException e)
        {
            log.Warning($"best replay {Path.GetFileName(path)} skipped: {e.Message}");
            SetAside(path);
            return null;
        }
    }

    // Kept, not overwritten by the next best: a folder or a FIFO in its place would also make every later save fail.
    private void SetAside(string path)
    {
        try { log.Warning($"{Path.GetFileName(path)} moved to {SafeFile.SetAside(path, DateTime.UtcNow)}."); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"{Path.GetFileName(path)} could not be moved aside: {e.Message}"); }
    }

    private bool IsBetterThanBest(SaveJob job)
    {
        if (job.Result.Lost) return false;
        var best = ReadBest(BestPath(job.Key!, job.Mode));
        return best == null || IsBetter(job.Result, job.LevelHash, best);
    }

    // Best place, then best time; a trial has only its time. A best of another version of the track always gives way.
    internal static bool IsBetter(ReplayResult a, ulong levelHash, Replay best)
    {
        if (best.Result.Lost || best.Header.LevelHash != levelHash) return true;
        var b = best.Result;
        return a.Rank < b.Rank || (a.Rank == b.Rank && a.Seconds < b.Seconds);
    }

    private void Prune()
    {
        var files = new DirectoryInfo(Folder).GetFiles("*" + ReplayCodec.Extension)
            .OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal).ToList();
        int excess = files.Count - MaxFiles;
        foreach (var f in files)
        {
            if (excess <= 0) break;
            if (f.Name == LastName || f.Name.StartsWith(BestPrefix, StringComparison.Ordinal) || f.Name.StartsWith(TrialPrefix, StringComparison.Ordinal)) continue;
            f.Delete();
            excess--;
        }
    }
}
