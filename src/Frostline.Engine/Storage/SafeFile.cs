using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Frostline.Engine;

/// <summary>
/// The one way the game opens its own files (settings, records, preferences, the ghost switch, the
/// device id, levels, replays, the event and program logs). Only a regular file is ever opened: a
/// FIFO, a device, a socket or a directory in its place is refused by kind before any open that could
/// wait, and where an open happens it cannot block (on Linux it is made non-blocking and checked again
/// on the open file). Reads stop at a cap. Appends never go through a link that leaves the folder.
/// </summary>
public static class SafeFile
{
    /// <summary>What <paramref name="path"/> itself is; a link is <see cref="FileKind.Link"/>, not followed.</summary>
    public static FileKind KindOf(string path) => Kind(path, follow: false, out _);

    /// <summary>What <paramref name="path"/> leads to, links followed (a dangling link is missing).</summary>
    public static FileKind TargetKindOf(string path) => Kind(path, follow: true, out _);

    /// <summary>True when anything at all is at <paramref name="path"/> (a file, a folder, a FIFO, even a dangling link).</summary>
    public static bool Exists(string path) => KindOf(path) != FileKind.Missing;

    /// <summary>
    /// The whole file, at most <paramref name="limit"/> bytes. Throws <see cref="FileNotFoundException"/>
    /// when nothing is there, <see cref="NotAFileException"/> for anything but a regular file,
    /// <see cref="FileTooLargeException"/> past the limit (without reading it whole), and the usual
    /// IO exceptions for a file that cannot be opened.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int limit = FileReadLimit.MaxBytes)
    {
        var kind = Kind(path, follow: true, out long size);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{Path.GetFileName(path)} does not exist", path);
        if (kind != FileKind.Regular) throw new NotAFileException(path, kind);
        if (size > limit) throw new FileTooLargeException(path, limit);
        using var stream = OpenRegular(path, NativeFiles.ReadOnly, path);
        return ReadCapped(stream, path, limit);
    }

    /// <summary>The file as UTF-8 text (a leading byte-order mark dropped), read as <see cref="ReadAllBytes"/> reads it.</summary>
    public static string ReadAllText(string path, int limit = FileReadLimit.MaxBytes)
    {
        byte[] bytes = ReadAllBytes(path, limit);
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }

    /// <summary>
    /// Opens <paramref name="path"/> for appending, creating it if missing. Refused: anything but a
    /// regular file, and a link whose target is not inside <paramref name="folder"/>.
    /// </summary>
    public static FileStream OpenAppend(string path, string folder)
    {
        CheckWritable(path, folder);
        return OpenRegular(path, NativeFiles.AppendCreate, path);
    }

    /// <summary>Throws unless a write to <paramref name="path"/> would land on a regular file (or a new one) inside <paramref name="folder"/>.</summary>
    public static void CheckWritable(string path, string folder)
    {
        var own = KindOf(path);
        if (own == FileKind.Link)
        {
            string target = FinalTarget(path);
            if (!IsInside(target, folder)) throw new LinkOutsideException(path, target);
        }
        var kind = TargetKindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular)) throw new NotAFileException(path, kind);
    }

    /// <summary>
    /// Moves whatever is at <paramref name="path"/> (a file, a folder, a FIFO, a link) to
    /// <c>name.corrupt-&lt;UTC time&gt;</c> beside it, numbered when taken, and returns that path.
    /// </summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        string stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        Rename(path, aside);
        return aside;
    }

    /// <summary>Renames any kind of entry without following it; throws if <paramref name="destination"/> exists.</summary>
    public static void Rename(string source, string destination)
    {
        if (Exists(destination)) throw new IOException($"{Path.GetFileName(destination)} already exists");
        if (KindOf(source) == FileKind.Directory) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite: false);
    }

    /// <summary>
    /// Deletes the <c>*.tmp</c> files a killed write left in <paramref name="folder"/> (links are removed,
    /// never followed; folders are left) and returns their names.
    /// </summary>
    public static IReadOnlyList<string> RemoveStrayTemps(string folder)
    {
        var removed = new List<string>();
        if (KindOf(folder) != FileKind.Directory) return removed;
        IEnumerable<string> entries;
        try { entries = Directory.EnumerateFileSystemEntries(folder, "*.tmp").ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return removed; }
        foreach (string entry in entries)
        {
            if (KindOf(entry) is FileKind.Directory or FileKind.Missing) continue;
            try
            {
                File.Delete(entry);
                removed.Add(Path.GetFileName(entry));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* tried again next start */ }
        }
        return removed;
    }

    // Never trusts the reported length: a file that grows while read keeps giving bytes.
    internal static byte[] ReadCapped(Stream stream, string path, int limit)
    {
        var buffer = new byte[Math.Min(limit + 1L, stream.CanSeek ? stream.Length + 1 : 64 * 1024)];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > limit) throw new FileTooLargeException(path, limit);
                Array.Resize(ref buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
            }
            int n = stream.Read(buffer, filled, buffer.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        if (filled > limit) throw new FileTooLargeException(path, limit);
        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    private static FileStream OpenRegular(string path, int nativeFlags, string shown)
    {
        if (NativeFiles.Available)
        {
            SafeFileHandle handle = NativeFiles.Open(path, nativeFlags);
            try
            {
                // The entry may have been swapped between the look and the open: ask the open file.
                var kind = NativeFiles.KindOf(handle);
                if (kind != FileKind.Regular) throw new NotAFileException(shown, kind);
                var access = nativeFlags == NativeFiles.ReadOnly ? FileAccess.Read : FileAccess.Write;
                return new FileStream(handle, access, bufferSize: 0);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }
        return nativeFlags == NativeFiles.ReadOnly
            ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1)
            : new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    private static FileKind Kind(string path, bool follow, out long size)
    {
        size = 0;
        if (NativeFiles.Available && NativeFiles.TryKindOf(path, follow, out var kind, out size)) return kind;
        return ManagedKind(path, follow, out size);
    }

    // Where the C library cannot be asked: links and folders are told apart, the rest counts as a file.
    private static FileKind ManagedKind(string path, bool follow, out long size)
    {
        size = 0;
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                if (!follow) return FileKind.Link;
                var final = info.ResolveLinkTarget(returnFinalTarget: true);
                if (final is null || !final.Exists) return FileKind.Missing;
                info = final;
            }
            if (Directory.Exists(info.FullName)) return FileKind.Directory;
            if (!File.Exists(info.FullName)) return FileKind.Missing;
            size = new FileInfo(info.FullName).Length;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Missing;
        }
    }

    private static string FinalTarget(string path)
    {
        var final = new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true);
        return final is null ? Path.GetFullPath(path) : Canonical(final.FullName);
    }

    private static bool IsInside(string path, string folder)
    {
        string full = Path.GetFullPath(folder);
        string root = (NativeFiles.RealPath(full) ?? full).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return Canonical(path).StartsWith(root, comparison);
    }

    // The real path of the nearest existing folder, with the rest of the name after it.
    private static string Canonical(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (dir is null) return full;
        string real = NativeFiles.RealPath(dir) ?? dir;
        return Path.Combine(real, Path.GetFileName(full));
    }
}
