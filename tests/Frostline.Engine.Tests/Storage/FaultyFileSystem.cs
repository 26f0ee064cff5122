namespace Frostline.Engine.Tests.Storage;

public enum FaultStep
{
    None,
    WriteTemp,
    Replace,
    SyncDirectory,
    Move,
}

/// <summary>
/// The real disk, except that one chosen step fails the way a full disk would. A failing write
/// leaves half of its bytes behind, like a write cut short.
/// </summary>
internal sealed class FaultyFileSystem : IStorageFileSystem
{
    private readonly IStorageFileSystem _disk = DiskFileSystem.Instance;

    public FaultStep FailAt { get; set; }

    public bool FileExists(string path) => _disk.FileExists(path);

    public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        if (FailAt != FaultStep.WriteTemp)
        {
            _disk.WriteDurably(path, bytes);
            return;
        }
        _disk.WriteDurably(path, bytes[..(bytes.Length / 2)]);
        throw new IOException("No space left on device");
    }

    public void Replace(string source, string destination)
    {
        if (FailAt == FaultStep.Replace) throw new UnauthorizedAccessException("Access denied");
        _disk.Replace(source, destination);
    }

    public void SyncDirectory(string directory)
    {
        if (FailAt == FaultStep.SyncDirectory) throw new IOException("Input/output error");
        _disk.SyncDirectory(directory);
    }

    public void Move(string source, string destination)
    {
        if (FailAt == FaultStep.Move) throw new IOException("Device or resource busy");
        _disk.Move(source, destination);
    }

    public void Delete(string path) => _disk.Delete(path);

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);
}
