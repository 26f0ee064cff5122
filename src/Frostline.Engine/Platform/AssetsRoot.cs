namespace Frostline.Engine;

/// <summary>Finds the game's <c>assets/</c> folder for an installed build or a run from the repository.</summary>
public static class AssetsRoot
{
    public const string FolderName = "assets";

    /// <summary>
    /// <c>assets/</c> beside the executable, else the nearest one found walking up from the current
    /// folder, then from the executable's folder; null when there is none.
    /// </summary>
    public static string? Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    /// <summary>Like <see cref="Find()"/> but throws <see cref="DirectoryNotFoundException"/> when missing.</summary>
    public static string Require() =>
        Find() ?? throw new DirectoryNotFoundException(
            $"No '{FolderName}' folder beside {AppContext.BaseDirectory} or above {Directory.GetCurrentDirectory()}.");

    internal static string? Find(string baseDirectory, string currentDirectory)
    {
        string beside = Path.Combine(baseDirectory, FolderName);
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        return WalkUp(currentDirectory) ?? WalkUp(baseDirectory);
    }

    private static string? WalkUp(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
