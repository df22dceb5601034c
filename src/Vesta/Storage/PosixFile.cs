using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vesta.Storage;

/// <summary>
/// The few libc file calls that no managed API offers: opening without blocking on a FIFO and without following
/// a link, telling what kind of file a handle is, and flushing a folder.
/// </summary>
internal static partial class PosixFile
{
    public const int ENOENT = 2;
    public const int ELOOP = 40;
    public const int EWOULDBLOCK = 11;
    public const int ENXIO = 6;
    public const int EISDIR = 21;

    private const int O_RDONLY = 0;
    private const int O_RDWR = 2;
    private const int O_CREAT = 0x40;
    private const int O_NOCTTY = 0x100;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_SIZE = 0x200;
    private const int StatxBytes = 256;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;

    /// <summary>The calls are made only where their flag values are known: Linux on x64 and Arm64.</summary>
    public static bool Available =>
        OperatingSystem.IsLinux() && RuntimeInformation.OSArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>The one flag used here whose value differs between the two.</summary>
    private static int O_NOFOLLOW => RuntimeInformation.OSArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>Opens for reading; a FIFO opens at once instead of waiting for a writer.</summary>
    public static SafeFileHandle OpenForReading(string path, bool followLinks, out int errno) =>
        OpenHandle(path, O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC | (followLinks ? 0 : O_NOFOLLOW), 0, out errno);

    /// <summary>Opens for reading and writing, creating the file (owner read and write); never through a link, never waiting on a FIFO.</summary>
    public static SafeFileHandle OpenForWriting(string path, out int errno) =>
        OpenHandle(path, O_RDWR | O_CREAT | O_NONBLOCK | O_NOCTTY | O_NOFOLLOW | O_CLOEXEC, 0b110_000_000, out errno);

    /// <summary>The kind and size of an open file, or null with <paramref name="errno"/> set.</summary>
    public static (FileKind Kind, long Size)? Describe(SafeFileHandle handle, out int errno)
    {
        var buffer = new byte[StatxBytes];
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            var result = Statx((int)handle.DangerousGetHandle(), "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, ref buffer[0]);
            errno = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (result < 0) return null;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        var mode = BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(StatxModeOffset));
        var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(StatxSizeOffset));
        return (KindOf(mode), size);
    }

    /// <summary>Flushes an open file's bytes to disk; 0, or the error of the flush (none is taken as harmless).</summary>
    public static int FlushToDisk(SafeFileHandle handle)
    {
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return Fsync((int)handle.DangerousGetHandle()) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>Takes an exclusive lock on an open file without waiting; 0, or the error (EWOULDBLOCK: another process holds it).</summary>
    public static int TryLockExclusive(SafeFileHandle handle)
    {
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return Flock((int)handle.DangerousGetHandle(), LOCK_EX | LOCK_NB) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>Flushes a folder's entries to disk, so a rename in it survives a power cut; false when that failed.</summary>
    public static bool FlushFolder(string folder, out int errno)
    {
        errno = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return true;
        var fd = Open(folder, O_RDONLY, 0);
        if (fd < 0)
        {
            errno = Marshal.GetLastPInvokeError();
            return false;
        }
        var synced = Fsync(fd) == 0;
        if (!synced) errno = Marshal.GetLastPInvokeError();
        _ = Close(fd);
        return synced;
    }

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    private static SafeFileHandle OpenHandle(string path, int flags, int mode, out int errno)
    {
        var fd = Open(path, flags, mode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(fd, ownsHandle: fd >= 0);
    }

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Fifo,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        0xA000 => FileKind.SymbolicLink,
        _ => FileKind.Other,
    };

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
