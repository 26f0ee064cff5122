namespace Frostline.Engine;

/// <summary>Where the game keeps its files (settings, logs) by default on each desktop system.</summary>
public static class DataFolder
{
    /// <summary>Name of the game's folder inside the system's data location.</summary>
    public const string AppFolderName = "frostline";

    /// <summary>
    /// Linux: $XDG_DATA_HOME/frostline, else ~/.local/share/frostline; Windows: %APPDATA%\frostline;
    /// macOS: ~/Library/Application Support/frostline. Not created.
    /// </summary>
    public static string DefaultPath => Resolve(
        OperatingSystem.IsWindows(),
        OperatingSystem.IsMacOS(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>Creates <paramref name="path"/> (or the default folder) if missing and returns its full path.</summary>
    public static string Ensure(string? path = null)
    {
        string full = Path.GetFullPath(path ?? DefaultPath);
        Directory.CreateDirectory(full);
        return full;
    }

    /// <summary>
    /// Like <see cref="Ensure"/>, but a folder that cannot be used is reported instead of thrown:
    /// <paramref name="reason"/> says why in a few words, and <paramref name="full"/> names the path tried.
    /// </summary>
    public static bool TryEnsure(string? path, out string full, out string reason)
    {
        full = path ?? "";
        reason = "";
        try
        {
            full = path ?? DefaultPath;
            full = Path.GetFullPath(full);
            if (File.Exists(full))
            {
                reason = "it is a file, not a folder";
                return false;
            }
            Directory.CreateDirectory(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException or InvalidOperationException)
        {
            reason = e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }

    internal static string Resolve(bool windows, bool mac, string? xdgDataHome, string home, string appData)
    {
        if (windows)
            return Path.Combine(Required(appData, "%APPDATA%"), AppFolderName);
        if (mac)
            return Path.Combine(Required(home, "home"), "Library", "Application Support", AppFolderName);
        // The XDG rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(Required(home, "home"), ".local", "share", AppFolderName);
    }

    private static string Required(string folder, string what) =>
        string.IsNullOrEmpty(folder)
            ? throw new InvalidOperationException($"The {what} folder is unknown; give a data folder explicitly.")
            : folder;
}
