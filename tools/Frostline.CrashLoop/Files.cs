/*
 * Inspects the data folder between rounds, once the game process has ended. Leftover temporary
 * files are only counted until the final start, after which they are a failure, while a text from
 * the read check ends the rounds at once.
 */
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.CrashLoop;

/// <summary>The game's other files after a kill: every one must still read.</summary>
internal static class Files
{
    /// <summary>
    /// The empty name combines to the data folder itself.
    /// </summary>
    private static readonly string[] Folders = ["", "replays"];

    /// <summary>
    /// A folder not created yet is skipped, since listing it would throw.
    /// </summary>
    public static List<string> TempsIn(string dataDir) =>
        Folders.Select(f => Path.Combine(dataDir, f)).Where(Directory.Exists)
            .SelectMany(d => Directory.GetFiles(d, "*.tmp")).Select(f => Path.GetRelativePath(dataDir, f)).ToList();

    /// <summary>The first of the records, the preferences or a replay that does not read, or null.</summary>
    public static string? Unreadable(string dataDir)
    {
        foreach (string name in new[] { "records.json", "preferences.json" })
        {
            string path = Path.Combine(dataDir, name);
            // A kill can come before the first write, so a missing file is no failure.
            if (!File.Exists(path)) continue;
            try { System.Text.Json.JsonDocument.Parse(SafeFile.ReadAllText(path)).Dispose(); }
            catch (Exception e) when (e is System.Text.Json.JsonException or IOException) { return $"{name} does not read: {e.Message}"; }
        }
        string replays = Path.Combine(dataDir, "replays");
        if (!Directory.Exists(replays)) return null;
        foreach (string file in Directory.GetFiles(replays, "*" + ReplayCodec.Extension))
        {
            try { ReplayCodec.Read(file); }
            catch (ReplayFormatException e) { return $"replays/{Path.GetFileName(file)} does not read: {e.Message}"; }
        }
        // A file renamed after a failed read escapes the checks above, so its new name is searched
        // for here.
        if (Directory.GetFiles(dataDir, "*.corrupt-*").Length > 0) return "a file was set aside as unreadable: " + string.Join(", ", Directory.GetFiles(dataDir, "*.corrupt-*").Select(Path.GetFileName));
        return null;
    }
}
