using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Frostline.Engine;

/// <summary>The real file system, with the folder flush .NET lacks done through the C library on Linux.</summary>
internal sealed class DiskFileSystem : IStorageFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    // Anything at the path counts, so a folder or a FIFO where a file belongs is read, refused and set aside.
    public bool FileExists(string path) => SafeFile.Exists(path);

    public byte[] ReadAllBytes(string path) => SafeFile.ReadAllBytes(path, FileReadLimit.MaxBytes);

    // A temporary file left behind may be a link: it is removed, never written through.
    public void WriteDurably(string path, byte[] bytes)
    {
        if (SafeFile.KindOf(path) is FileKind.Link or FileKind.Regular) File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination) => SafeFile.Rename(source, destination);

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void SyncDirectory(string directory)
    {
        if (!OperatingSystem.IsLinux()) return;
        int flags = DirectoryOpenFlags();
        int fd;
        try
        {
            fd = NativeOpen(directory, flags);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return; // no usable C library: nothing more can be done for durability here
        }
        if (fd < 0) throw new IOException($"cannot open folder {directory}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
        try
        {
            if (NativeFsync(fd) != 0)
                throw new IOException($"cannot flush folder {directory}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
        }
        finally
        {
            NativeClose(fd);
        }
    }

    // O_DIRECTORY differs between CPU families; where it is unknown a plain read-only open also works.
    private static int DirectoryOpenFlags()
    {
        const int readOnly = 0, closeOnExec = 0x80000;
        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.X86 => readOnly | 0x10000 | closeOnExec,
            Architecture.Arm64 or Architecture.Arm => readOnly | 0x4000 | closeOnExec,
            _ => readOnly,
        };
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int NativeFsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int NativeClose(int fd);
}
