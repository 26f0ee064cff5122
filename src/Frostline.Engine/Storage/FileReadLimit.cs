using System.Text;

namespace Frostline.Engine;

/// <summary>
/// The most the game reads of any one of its own files. Settings, preferences and service
/// configuration are a few kilobytes; anything past this is not a file the game wrote, and reading
/// it whole (a link to a device, a runaway file) could stall the start or exhaust memory.
/// </summary>
public static class FileReadLimit
{
    public const int MaxBytes = 1 << 20;

    /// <summary>The whole file, or <see cref="FileTooLargeException"/> once it proves longer than <see cref="MaxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path) => SafeFile.ReadAllBytes(path, MaxBytes);

    /// <summary>The file as UTF-8 text (a leading byte-order mark dropped), under the same cap.</summary>
    public static string ReadAllText(string path)
    {
        byte[] bytes = ReadAllBytes(path);
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
