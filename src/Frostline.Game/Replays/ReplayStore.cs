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
        try
        {
            byte[] bytes = ReplayCodec.Encode(replay);
            AtomicFile.Write(LastPath, bytes);
            string stamp = (World.Current?.Platform.WallClock.UtcNow ?? DateTime.UtcNow).ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
            AtomicFile.Write(Path.Combine(Folder, $"race-{stamp}-level-{replay.Header.Level + 1}{ReplayCodec.Extension}"), bytes);
            if (IsBetterThanBest(replay)) AtomicFile.Write(BestPath(TrackOf(replay)), bytes);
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
        string path = BestPath(track);
        if (!File.Exists(path)) return null;
        try { return ReplayCodec.Read(path); }
        catch (ReplayFormatException e)
        {
            log.Warning($"best replay of track {track + 1} skipped: {e.Message}");
            return null;
        }
    }

    private bool IsBetterThanBest(Replay replay)
    {
        if (replay.Result.Lost) return false;
        var best = Best(TrackOf(replay));
        if (best == null || best.Result.Lost || best.Header.LevelHash != replay.Header.LevelHash) return true;
        var (a, b) = (replay.Result, best.Result);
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
