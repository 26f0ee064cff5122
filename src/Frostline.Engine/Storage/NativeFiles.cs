using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Frostline.Engine;

/// <summary>
/// The C library calls .NET lacks on Linux: a non-blocking open, and the kind of an entry (statx,
/// whose layout is the same on every CPU family) with or without following a link.
/// </summary>
internal static class NativeFiles
{
    // O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC; the append form adds O_WRONLY | O_CREAT | O_APPEND.
    // These values are shared by x86-64 and the ARM families.
    public const int ReadOnly = 0x800 | 0x100 | 0x80000;
    public const int AppendCreate = 0x1 | 0x40 | 0x400 | 0x800 | 0x100 | 0x80000;

    private const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1, StatxMode = 0x2, StatxSize = 0x200;
    private const int ModeOffset = 28, SizeOffset = 40, BufferSize = 256;

    private static int state; // 0 unknown, 1 usable, -1 not

    public static bool Available
    {
        get
        {
            if (state == 0) state = Probe() ? 1 : -1;
            return state > 0;
        }
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64 or Architecture.Arm or Architecture.X86)) return false;
        try { return TryKindOf("/", follow: true, out var kind, out _) && kind == FileKind.Directory; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    public static unsafe bool TryKindOf(string path, bool follow, out FileKind kind, out long size)
    {
        byte* buffer = stackalloc byte[BufferSize];
        int flags = follow ? 0 : AtSymlinkNoFollow;
        if (Statx(AtFdCwd, path, flags, StatxType | StatxMode | StatxSize, buffer) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            size = 0;
            // ENOENT, ENOTDIR, ELOOP: nothing usable is there. Anything else is left to the open to report.
            kind = errno is 2 or 20 or 40 ? FileKind.Missing : FileKind.Regular;
            return errno is 2 or 20 or 40;
        }
        kind = Decode(*(ushort*)(buffer + ModeOffset));
        size = *(long*)(buffer + SizeOffset);
        return true;
    }

    public static unsafe FileKind KindOf(SafeFileHandle handle)
    {
        byte* buffer = stackalloc byte[BufferSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxType | StatxMode, buffer) != 0)
                throw new IOException($"cannot inspect an open file: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        return Decode(*(ushort*)(buffer + ModeOffset));
    }

    public static SafeFileHandle Open(string path, int flags)
    {
        int fd = NativeOpen(path, flags, 0x1A4); // rw-r--r-- for a new file, less the umask
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        string why = new Win32Exception(errno).Message;
        string name = Path.GetFileName(path);
        throw errno switch
        {
            2 => new FileNotFoundException($"{name} does not exist", path),
            1 or 13 => new UnauthorizedAccessException($"access to {name} is denied ({why})"),
            6 => new NotAFileException(path, FileKind.Socket), // ENXIO: a socket, or a FIFO with no reader
            21 => new NotAFileException(path, FileKind.Directory),
            _ => new IOException($"cannot open {name}: {why}", errno),
        };
    }

    /// <summary>The path with every link resolved, or null when it cannot be (missing, or not Linux).</summary>
    public static string? RealPath(string path)
    {
        if (!Available) return null;
        IntPtr p = NativeRealPath(path, IntPtr.Zero);
        if (p == IntPtr.Zero) return null;
        try { return Marshal.PtrToStringUTF8(p); }
        finally { NativeFree(p); }
    }

    private static FileKind Decode(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0x1000 => FileKind.Fifo,
        0x2000 => FileKind.CharacterDevice,
        0x6000 => FileKind.BlockDevice,
        0xC000 => FileKind.Socket,
        0xA000 => FileKind.Link,
        _ => FileKind.Other,
    };

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern unsafe int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "realpath", SetLastError = true)]
    private static extern IntPtr NativeRealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void NativeFree(IntPtr p);
}
