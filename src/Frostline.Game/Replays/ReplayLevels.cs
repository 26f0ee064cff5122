using System.Globalization;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// A replay is re-simulated on a scratch data folder; a race on a player's own level needs that
/// level there too. The levels are read with the game's own checks from the data folder that
/// holds the replay and written into the scratch folder in the same order.
/// </summary>
public static class ReplayLevels
{
    /// <summary>The data folder a replay file sits in (<c>DATA/replays/x.flreplay</c>), or null when it sits elsewhere.</summary>
    public static string? DataFolderHolding(string replayPath)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(replayPath));
        if (dir == null || !string.Equals(Path.GetFileName(dir), "replays", StringComparison.Ordinal)) return null;
        return Path.GetDirectoryName(dir);
    }

    /// <summary>Copies the levels of <paramref name="dataFolder"/> that read against <paramref name="content"/> into <paramref name="scratch"/>; returns how many.</summary>
    public static int CopyInto(ShippedContent content, string? dataFolder, string scratch, Log log)
    {
        if (dataFolder == null || !Directory.Exists(dataFolder)) return 0;
        var levels = LevelFolder.ReadUser(content, dataFolder, log).Loaded;
        if (levels.Count == 0) return 0;
        string into = Path.Combine(scratch, LevelFolder.Name);
        Directory.CreateDirectory(into);
        for (int i = 0; i < levels.Count; i++)
            File.WriteAllText(Path.Combine(into, i.ToString("D3", CultureInfo.InvariantCulture) + ".json"), LevelFile.Write(levels[i]));
        return levels.Count;
    }
}
