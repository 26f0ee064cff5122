namespace Frostline.Engine;

/// <summary>What a path names, as the file system says before anything opens it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    Link,
    Other,
}

public static class FileKinds
{
    /// <summary>The kind in words, for messages: "a FIFO", "a directory".</summary>
    public static string Describe(this FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a directory",
        FileKind.Fifo => "a FIFO (named pipe)",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        FileKind.Link => "a link",
        _ => "not a regular file",
    };
}

/// <summary>A path the game would read or write names something other than a regular file; nothing was opened.</summary>
public sealed class NotAFileException(string path, FileKind kind)
    : IOException($"{Path.GetFileName(path)} is {kind.Describe()}, not a regular file, and was not opened")
{
    public string FilePath { get; } = path;
    public FileKind Kind { get; } = kind;
}

/// <summary>A write would have gone through a link to a place outside the folder the game keeps its files in.</summary>
public sealed class LinkOutsideException(string path, string target)
    : IOException($"{Path.GetFileName(path)} is a link to {target}, outside the data folder, and was not written")
{
    public string FilePath { get; } = path;
}
