using System.Globalization;
using System.Text;

namespace Frostline.Engine;

// Copies of values the game had to change, kept in their own files beside the settings file so
// they never swell it.
public sealed partial class SettingsStore
{
    /// <summary>
    /// Writes <paramref name="text"/> durably to "<paramref name="label"/>.corrupt-&lt;UTC time&gt;" in
    /// the settings folder (numbered when that name is taken) and returns its path, or null (logged
    /// as an error) when it could not be written.
    /// </summary>
    public string? KeepAside(string label, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(label);
        ArgumentNullException.ThrowIfNull(text);
        if (label.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || label.Contains(".."))
            throw new ArgumentException("not a plain file name", nameof(label));
        string stamp = _utcNow().ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string path = Path.Combine(Folder, $"{label}.corrupt-{stamp}");
        for (int n = 2; _files.FileExists(path); n++) path = Path.Combine(Folder, $"{label}.corrupt-{stamp}-{n}");
        string temp = path + ".tmp";
        try
        {
            _files.CreateDirectory(Folder);
            // Lone surrogates in a damaged value become U+FFFD rather than failing the copy.
            _files.WriteDurably(temp, Encoding.UTF8.GetBytes(text));
            _files.Move(temp, path);
            return path;
        }
        catch (Exception e)
        {
            _log.Error($"Could not keep a copy of \"{label}\" in {Folder}: {e.Message}");
            TryDelete(temp);
            return null;
        }
    }
}
