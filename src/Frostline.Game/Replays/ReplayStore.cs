using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The replays folder in the data folder: <c>last</c>, the best race on each track, and the races
/// before them, at most <see cref="MaxFiles"/> files (the oldest go first). Every name is made
/// here; nothing read from a replay ever becomes part of a path.
/// </summary>
public sealed class ReplayStore(string folder, Log log)
{
    public const int MaxFiles = 50;
    public const string LastName = "last" + ReplayCodec.Extension;

    public static ReplayStore For(World world) =>
        new(Path.Combine(world.Platform.DataFolder, "replays"), world.Log);

    public string Folder { get; } = Path.GetFullPath(folder);

    public string LastPath => Path.Combine(Folder, LastName);

    /// <summary>The best race on a track (a level's layout: level 11 races on level 1's track).</summary>
    public string BestPath(int track) => Path.Combine(Folder, $"best-track-{track + 1}{ReplayCodec.Extension}");

    /// <summary>Saves a finished race; never throws (a failure is logged and the race plays on).</summary>
    public void Save(Replay replay)
    {
        WaitForSaves();
        Write(Prepare(replay));
    }

    /// <summary>
    /// Saves a finished race as <see cref="Save"/> does, with the files written on a worker after
    /// this folder's earlier saves; the replay is encoded here, so it may change afterwards.
    /// </summary>
    public Task SaveInBackground(Replay replay)
    {
        var job = Prepare(replay);
        return FileWork.Queue(Folder, () => Write(job), e => log.Error($"replay not saved in {Folder}: {e}"));
    }

    /// <summary>Waits until every save handed to a worker for this folder is written.</summary>
    public void WaitForSaves() => FileWork.WaitFor(Folder);

    private readonly record struct SaveJob(byte[] Bytes, string Stamp, int Level, int Track, ReplayResult Result, ulong LevelHash);

    // Everything read from the race or the clock is taken now; the rest only touches files.
    private static SaveJob Prepare(Replay replay) => new(
        ReplayCodec.Encode(replay),
        (World.Current?.Platform.WallClock.UtcNow ?? DateTime.UtcNow).ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture),
        replay.Header.Level, TrackOf(replay), replay.Result, replay.Header.LevelHash);

    private void Write(SaveJob job)
    {
        try
        {
            AtomicFile.Write(LastPath, job.Bytes);
            AtomicFile.Write(Path.Combine(Folder, $"race-{job.Stamp}-level-{job.Level + 1}{ReplayCodec.Extension}"), job.Bytes);
            if (IsBetterThanBest(job)) AtomicFile.Write(BestPath(job.Track), job.Bytes);
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"replay not saved in {Folder}: {e.Message}");
        }
    }

    private static int TrackOf(Replay r) => GamePlayController.LayoutOf(r.Header.Level);

    /// <summary>The best replay on a track that still reads, or null (a bad one is passed over with a notice).</summary>
    public Replay? Best(int track)
    {
        WaitForSaves();
        return ReadBest(track);
    }

    private Replay? ReadBest(int track)
    {
        string path = BestPath(track);
        if (!SafeFile.Exists(path)) return null;
        try { return ReplayCodec.Read(path); }
        catch (ReplayFormatException e)
        {
            log.Warning($"best replay of track {track + 1} skipped: {e.Message}");
            SetAsideIfNotAFile(path);
            return null;
        }
    }

    // A folder or a FIFO in a replay's place would make every later save of it fail.
    private void SetAsideIfNotAFile(string path)
    {
        var kind = SafeFile.TargetKindOf(path);
        if (kind is FileKind.Regular or FileKind.Missing) return;
        try { log.Warning($"{Path.GetFileName(path)} was {kind.Describe()}; moved it to {SafeFile.SetAside(path, DateTime.UtcNow)}."); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"{Path.GetFileName(path)} could not be moved aside: {e.Message}"); }
    }

    private bool IsBetterThanBest(SaveJob job)
    {
        if (job.Result.Lost) return false;
        var best = ReadBest(job.Track);
        if (best == null || best.Result.Lost || best.Header.LevelHash != job.LevelHash) return true;
        var (a, b) = (job.Result, best.Result);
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
            if (f.Name == LastName || f.Name.StartsWith("best-", StringComparison.Ordinal)) continue;
            f.Delete();
            excess--;
        }
    }
}
