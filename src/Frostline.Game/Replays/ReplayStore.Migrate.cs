using System.Text.RegularExpressions;

namespace Frostline.Game;

// Best replays were once named by a level number modulo ten, which a player's own levels shared
// with the shipped ones; each moves once to the key of the track its race was on.
public sealed partial class ReplayStore
{
    private static readonly Regex OldBest = new(@"^best-track-([0-9]{1,4})\.flreplay$", RegexOptions.CultureInvariant);

    /// <summary>Moves every old-style best replay to its track's key; returns how many moved.</summary>
    public int MoveOldBests()
    {
        if (!Directory.Exists(Folder)) return 0;
        WaitForSaves();
        int moved = 0;
        foreach (var file in Directory.GetFiles(Folder, "best-track-*" + ReplayCodec.Extension).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file);
            if (!OldBest.IsMatch(name)) continue;
            try
            {
                Replay old;
                try { old = ReplayCodec.Read(file); }
                catch (ReplayFormatException e)
                {
                    log.Warning($"old best replay {name} left as it is: {e.Message}");
                    continue;
                }
                if (TrackOf(old.Header) is not { } track)
                {
                    log.Warning($"old best replay {name} left as it is: no track \"{old.Header.LevelName}\" in this game");
                    continue;
                }
                string target = BestPath(track.Key);
                var there = ReadBest(target);
                if (there == null || (!old.Result.Lost && IsBetter(old.Result, old.Header.LevelHash, there)))
                    File.Move(file, target, overwrite: true);
                else File.Delete(file);
                log.Info($"old best replay {name} moved to {Path.GetFileName(target)} (track {track.Number}, \"{track.Name}\")");
                moved++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"old best replay {name} not moved: {e.Message}");
            }
        }
        return moved;
    }
}
