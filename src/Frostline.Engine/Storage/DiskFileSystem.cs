using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Frostline.Engine;

/// <summary>The real file system, with the folder flush .NET lacks done through the C library on Linux.</summary>
internal sealed class DiskFileSystem : IStorageFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => ReadCapped(path, FileReadLimit.MaxBytes);

    // Never trusts the reported length: a device or a growing file says 0 and keeps giving bytes.
    internal static byte[] ReadCapped(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        if (stream.CanSeek && stream.Length > limit) throw new FileTooLargeException(path, limit);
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

    public void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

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
