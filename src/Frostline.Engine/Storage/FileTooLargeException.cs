namespace Frostline.Engine;

/// <summary>A file was longer than <see cref="FileReadLimit.MaxBytes"/>; it was not read past the limit.</summary>
public sealed class FileTooLargeException(string path, int limit)
    : IOException($"{Path.GetFileName(path)} is larger than {limit} bytes and was not read")
{
    public string FilePath { get; } = path;
}
