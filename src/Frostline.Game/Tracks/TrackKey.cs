using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// A track's identity: its name as a file-safe word and a hash of its layout as the level file
/// states it, e.g. <c>first-tracks-3f9a0c12d4e5b677</c>. Records, best replays and ghosts are kept
/// under it, so a player's own level never shares them with a shipped one, and a changed level is
/// a new track. Medal times are left out: they say how fast is fast, not what is raced.
/// </summary>
public static class TrackKey
{
    private const int MaxWord = 24;
    private static readonly ConditionalWeakTable<LevelLayout, string> Keys = new();

    public static string Of(LevelLayout layout) => Keys.GetValue(layout, Make);

    private static string Make(LevelLayout layout)
    {
        string text = LevelFile.Write(layout with { Medals = null });
        ulong h = 14695981039346656037;
        foreach (byte b in Encoding.UTF8.GetBytes(text)) h = (h ^ b) * 1099511628211;
        return Word(layout.Name) + "-" + h.ToString("x16", CultureInfo.InvariantCulture);
    }

    // Letters and digits of the name, lower case, runs of anything else as one dash.
    private static string Word(string name)
    {
        var sb = new StringBuilder();
        foreach (char c in name.ToLowerInvariant())
        {
            if (sb.Length >= MaxWord) break;
            if (c is >= 'a' and <= 'z' or >= '0' and <= '9') sb.Append(c);
            else if (sb.Length > 0 && sb[^1] != '-') sb.Append('-');
        }
        string w = sb.ToString().Trim('-');
        return w.Length > 0 ? w : "track";
    }

    /// <summary>Whether a text read from a file has the form of a key (and so is safe inside a file name).</summary>
    public static bool IsWellFormed(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxWord + 17) return false;
        int dash = key.LastIndexOf('-');
        if (dash < 1 || key.Length - dash - 1 != 16) return false;
        foreach (char c in key)
            if (c is not (>= 'a' and <= 'z' or >= '0' and <= '9' or '-')) return false;
        return key[0] != '-';
    }
}
