using System.Globalization;

namespace Frostline.Engine;

/// <summary>
/// Whole-file writes that leave either the old or the new file after a crash (temporary file,
/// flush, rename, folder flush), reads through the same file layer as the settings store, and the
/// setting aside of a file that could not be used.
/// </summary>
public static class AtomicFile
{
    private static IStorageFileSystem Files => DiskFileSystem.Instance;

    public static bool Exists(string path) => Files.FileExists(path);

    public static byte[] ReadAllBytes(string path) => Files.ReadAllBytes(path);

    /// <summary>Replaces the file in one step; throws when it could not, leaving the old file in place.</summary>
    public static void Write(string path, byte[] bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string temp = path + ".tmp";
        Files.CreateDirectory(folder);
        var kind = SafeFile.KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Link))
        {
            // A folder or a FIFO where the file belongs is kept, like a damaged file, and the write goes on.
            string aside = SafeFile.SetAside(path, DateTime.UtcNow);
            World.Current?.Log.Warning($"{Path.GetFileName(path)} was {kind.Describe()}; moved it to {aside} and wrote the file again.");
        }
        try
        {
            Files.WriteDurably(temp, bytes);
            Files.Replace(temp, path);
        }
        catch
        {
            try { Files.Delete(temp); } catch (Exception) { /* the next write overwrites it */ }
            throw;
        }
        try { Files.SyncDirectory(folder); }
        catch (Exception) { /* the new file is in place; only its survival of a power cut is in doubt */ }
    }

    /// <summary>Moves the file (or whatever is in its place) to <c>name.corrupt-&lt;UTC time&gt;</c> beside it and returns that path.</summary>
    public static string SetAside(string path, DateTime utcNow) => SafeFile.SetAside(path, utcNow);
}
