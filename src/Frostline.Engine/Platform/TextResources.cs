using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Frostline.Engine;

/// <summary>
/// Text resources by path: "Texts/NamesList" is the file <c>&lt;assets root&gt;/Texts/NamesList.txt</c>.
/// Texts registered in memory take precedence over files. A path must stay inside the assets root:
/// '/'-separated names only, no "." or "..", no rooted paths or characters invalid in file names.
/// </summary>
public sealed class TextResources
{
    public const string Extension = ".txt";

    private static readonly char[] ForbiddenChars = ['\\', ':', '*', '?', '"', '<', '>', '|'];

    private readonly Dictionary<string, string> _registered = new(StringComparer.Ordinal);
    private readonly Log? _log;

    /// <param name="assetsRoot">Folder holding the resource files, or null for registered texts only.</param>
    /// <param name="log">Where unreadable files are reported.</param>
    public TextResources(string? assetsRoot, Log? log = null)
    {
        AssetsRoot = assetsRoot == null ? null : Path.GetFullPath(assetsRoot);
        _log = log;
    }

    public string? AssetsRoot { get; }

    /// <summary>Makes <paramref name="text"/> the resource at <paramref name="path"/>, hiding any file.</summary>
    public void Register(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _registered[CheckPath(path)] = text;
    }

    /// <summary>The resource's text, or null when it does not exist or cannot be read.</summary>
    public string? Load(string path) => TryLoad(path, out var text) ? text : null;

    /// <summary>Reads a resource. Throws <see cref="ArgumentException"/> for a path that could leave the assets root.</summary>
    public bool TryLoad(string path, [NotNullWhen(true)] out string? text)
    {
        CheckPath(path);
        if (_registered.TryGetValue(path, out text)) return true;
        text = null;
        if (AssetsRoot == null) return false;

        string file = Path.GetFullPath(Path.Combine(AssetsRoot, path + Extension));
        if (!file.StartsWith(Path.TrimEndingDirectorySeparator(AssetsRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Resource path '{path}' leaves the assets folder.", nameof(path));
        if (!SafeFile.Exists(file)) return false;
        try
        {
            text = SafeFile.ReadAllText(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Text resource '{path}' could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>True when <paramref name="path"/> is a well-formed resource path.</summary>
    public static bool IsValidPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path)) return false;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..") return false;
            if (segment.IndexOfAny(ForbiddenChars) >= 0 || segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
            if (segment.Any(char.IsControl)) return false;
        }
        return true;
    }

    private static string CheckPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsValidPath(path))
            throw new ArgumentException($"'{path}' is not a resource path inside the assets folder.", nameof(path));
        return path;
    }
}
