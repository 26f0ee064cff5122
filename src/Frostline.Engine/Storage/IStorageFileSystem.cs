namespace Frostline.Engine;

/// <summary>
/// The file operations the settings store performs, behind a seam so a test can fail any one of
/// them part-way and check what is left on disk.
/// </summary>
internal interface IStorageFileSystem
{
    bool FileExists(string path);

    /// <summary>
    /// The whole file, at most <see cref="FileReadLimit.MaxBytes"/> long: a longer one throws
    /// <see cref="FileTooLargeException"/> without being read whole.
    /// </summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the device.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Flushes a folder's entries (the rename) to the device where the platform allows it.</summary>
    void SyncDirectory(string directory);

    /// <summary>Renames without overwriting; throws if <paramref name="destination"/> exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    void CreateDirectory(string path);
}
