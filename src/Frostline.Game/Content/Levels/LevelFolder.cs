using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Level files on disk: the shipped ones in <c>assets/levels/</c> and the player's own in
/// <c>levels/</c> of the data folder. Both are read with the same checks; a broken shipped file
/// throws, a broken user file is skipped with a warning. User files are read only when they are
/// plain files directly inside that folder, so no name or link leads outside the data folder.
/// </summary>
public static class LevelFolder
{
    public const string Name = "levels";

    /// <summary>More user levels than this are left unread.</summary>
    public const int MaxUserLevels = 50;

    /// <summary>The levels of <c>levels/</c> in the content's assets folder.</summary>
    public static LevelLayout[] ReadShipped(ShippedContent content)
    {
        string folder = Path.Combine(content.Root, Name);
        var files = Directory.Exists(folder) ? LevelFiles(folder).ToArray() : [];
        if (files.Length == 0) throw new ContentException(content.Shown(folder), "(folder)", "holds no level files");
        return files.Select(f => Read(f, content.Shown(f), content.LevelSchema)).ToArray();
    }

    /// <summary>
    /// The levels of <c>levels/</c> in <paramref name="dataFolder"/> that pass every check, in
    /// file-name order, checked by the level schema of <paramref name="content"/>.
    /// </summary>
    public static UserLevels ReadUser(ShippedContent content, string dataFolder, Log log)
    {
        var loaded = new List<LevelLayout>();
        var names = new List<string>();
        var skipped = new List<string>();
        string folder = Path.Combine(Path.GetFullPath(dataFolder), Name);
        if (!Directory.Exists(folder)) return new UserLevels(loaded, skipped, names);
        if (IsLink(folder))
        {
            log.Warning($"User levels: '{Name}' in the data folder is a link; no level is read from it.");
            return new UserLevels(loaded, skipped, names);
        }
        foreach (string odd in Directory.EnumerateDirectories(folder, "*.json", SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal))
        {
            string shown = Name + "/" + Printable(Path.GetFileName(odd));
            skipped.Add(shown);
            log.Warning($"User level skipped: {shown}: (file): is a directory, not a plain file");
        }
        foreach (string file in LevelFiles(folder))
        {
            string shown = Name + "/" + Printable(Path.GetFileName(file));
            if (loaded.Count + skipped.Count >= MaxUserLevels)
            {
                log.Warning($"User levels: more than {MaxUserLevels} files; {shown} and later ones are not read.");
                break;
            }
            try
            {
                if (IsLink(file) || !IsInside(folder, file)) throw new ContentException(shown, "(file)", "is a link, not a plain file");
                loaded.Add(Read(file, shown, content.LevelSchema));
                names.Add(shown);
            }
            catch (ContentException e)
            {
                skipped.Add(shown);
                log.Warning("User level skipped: " + e.Message);
            }
        }
        return new UserLevels(loaded, skipped, names);
    }

    private static LevelLayout Read(string file, string shown, string schema) =>
        LevelFile.Read(ContentFile.Read(file, shown, schema));

    /// <summary>
    /// Every ramp of a player's level, taken without steering from any held offset, must come down
    /// on the track; a test holds the shipped ten to it. The check builds each level in the current
    /// world, so it must run where new objects wake at once (not while a scene is being built).
    /// Returns the levels that pass; the others are logged and added to the skipped names.
    /// </summary>
    public static UserLevels CheckRamps(UserLevels levels, Log log)
    {
        var loaded = new List<LevelLayout>();
        var names = new List<string>();
        var skipped = new List<string>(levels.Skipped);
        for (int i = 0; i < levels.Loaded.Count; i++)
        {
            var layout = levels.Loaded[i];
            string shown = i < levels.Files.Count ? levels.Files[i] : layout.Name;
            var failed = RampLandingCheck.Failures(layout);
            if (failed.Count == 0)
            {
                loaded.Add(layout);
                names.Add(shown);
                continue;
            }
            string more = failed.Count > 1 ? $" (and {failed.Count - 1} more flights)" : "";
            skipped.Add(shown);
            log.Warning("User level skipped: " + new ContentException(shown, $"ramps[{failed[0].Ramp - 1}]", failed[0] + more).Message);
        }
        return new UserLevels(loaded, skipped, names);
    }

    private static IEnumerable<string> LevelFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.json", SearchOption.TopDirectoryOnly)
            .Where(f => !f.EndsWith(".schema.json", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

    private static bool IsLink(string path) => new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint);

    private static bool IsInside(string folder, string file) =>
        Path.GetFullPath(file).StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    // File names reach the log and the screen; a name with control characters must not forge lines.
    private static string Printable(string name) => new(name.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
