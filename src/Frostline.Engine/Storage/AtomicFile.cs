namespace Frostline.Engine;

/// <summary>
/// Replaces a file in one step, as the settings store does: a temporary file beside it, flushed to
/// the device, renamed over the old one, the folder flushed. A crash leaves the old or the new file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; throws on failure, leaving the old file.</summary>
    public static void Write(string path, byte[] bytes)
    {
        var files = DiskFileSystem.Instance;
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        string temp = full + ".tmp";
        files.CreateDirectory(folder);
        try
        {
            files.WriteDurably(temp, bytes);
            files.Replace(temp, full);
        }
        catch
        {
            try { files.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        try { files.SyncDirectory(folder); }
        catch (IOException) { /* the new file is in place; only its survival of a power cut is in doubt */ }
    }
}
