using System.Text;
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// preferences.json: read field by field, so one bad value costs only that value. A file that was
/// unreadable or held a bad value is moved aside (kept for the player) and written again sound.
/// </summary>
public static class PreferencesFile
{
    public const string FileName = "preferences.json";
    public const int Version = 1;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The stored preferences, repaired where needed; defaults when there is no file.</summary>
    public static Preferences Load(string path, Log? log = null, DateTime? utcNow = null)
    {
        var prefs = new Preferences();
        if (!AtomicFile.Exists(path)) return prefs;
        List<string> problems;
        try
        {
            string text = new UTF8Encoding(false, true).GetString(AtomicFile.ReadAllBytes(path));
            using var doc = JsonDocument.Parse(NamedNumbersAsNull(text.TrimStart('\uFEFF')));
            problems = PreferencesJson.Read(doc.RootElement, prefs);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problems = [e.Message];
        }
        if (problems.Count == 0) return prefs;
        try
        {
            string aside = AtomicFile.SetAside(path, utcNow ?? DateTime.UtcNow);
            log?.Warning($"Preferences file {path} had problems ({string.Join("; ", problems)}); moved it to {aside} and kept the rest.");
            Save(path, prefs, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place, untouched: the next save tries again, and the player's file is not lost meanwhile.
            log?.Error($"Preferences file {path} had problems and could not be moved aside: {e.Message}");
        }
        return prefs;
    }

    // NaN and Infinity are not JSON, but a hand-edited file may hold them: each costs only its own field.
    private static string NamedNumbersAsNull(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, @"(?<=[:\[,]\s*)[-+]?(NaN|Infinity)(?=\s*[,}\]])", "null");

    /// <summary>Writes the whole file at once; false (and a log line) when it could not.</summary>
    public static bool Save(string path, Preferences prefs, Log? log = null)
    {
        try
        {
            AtomicFile.Write(path, PreferencesJson.Write(prefs));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Preferences not saved to {path}: {e.Message}");
            return false;
        }
    }
}
