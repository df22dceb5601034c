using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Vesta.Storage;

/// <summary>
/// Reads the files the game is handed: only regular files, only up to a cap, and never waiting on a FIFO or
/// reading a device without end. Every refusal comes back as one line that says what the name is.
/// </summary>
public static class BoundedFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Reads <paramref name="path"/> whole when it is a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static FileRead Read(string path, int maxBytes, bool followLinks = true)
    {
        try
        {
            return PosixFile.Available ? ReadPosix(path, maxBytes, followLinks) : ReadPortable(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Refused($"{LogText.Quote(path)} could not be read: {e.Message}");
        }
    }

    /// <summary>What <paramref name="path"/> is, or null when nothing has that name (or it cannot be examined).</summary>
    public static FileKind? KindOf(string path, bool followLinks)
    {
        if (!PosixFile.Available)
        {
            if (Directory.Exists(path)) return FileKind.Folder;
            return File.Exists(path) ? FileKind.Regular : null;
        }
        using var handle = PosixFile.OpenForReading(path, followLinks, out var errno);
        if (handle.IsInvalid) return errno == PosixFile.ELOOP && !followLinks ? FileKind.SymbolicLink : null;
        return PosixFile.Describe(handle, out _)?.Kind;
    }

    /// <summary>The bytes as text, a leading byte-order mark dropped; invalid sequences become replacement characters.</summary>
    public static string Text(byte[] bytes) =>
        bytes.AsSpan().StartsWith(ByteOrderMark) ? Utf8.GetString(bytes, ByteOrderMark.Length, bytes.Length - ByteOrderMark.Length) : Utf8.GetString(bytes);

    private static FileRead ReadPosix(string path, int maxBytes, bool followLinks)
    {
        using var handle = PosixFile.OpenForReading(path, followLinks, out var errno);
        if (handle.IsInvalid)
        {
            return errno switch
            {
                PosixFile.ENOENT => FileRead.Missing,
                PosixFile.ELOOP when !followLinks => NotRegular(path, FileKind.SymbolicLink),
                _ => FileRead.Refused($"{LogText.Quote(path)} could not be opened: {PosixFile.Describe(errno)}"),
            };
        }
        if (PosixFile.Describe(handle, out errno) is not var (kind, size))
            return FileRead.Refused($"{LogText.Quote(path)} could not be examined: {PosixFile.Describe(errno)}");
        if (kind != FileKind.Regular) return NotRegular(path, kind);
        if (size > maxBytes) return TooLarge(path, size, maxBytes);
        return ReadBounded(handle, path, maxBytes);
    }

    private static FileRead ReadPortable(string path, int maxBytes)
    {
        if (Directory.Exists(path)) return NotRegular(path, FileKind.Folder);
        var info = new FileInfo(path);
        if (!info.Exists) return FileRead.Missing;
        if (info.Length > maxBytes) return TooLarge(path, info.Length, maxBytes);
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return ReadBounded(handle, path, maxBytes);
    }

    /// <summary>Reads at most one byte past the cap, so a file that grows after it was measured is still refused.</summary>
    private static FileRead ReadBounded(SafeFileHandle handle, string path, int maxBytes)
    {
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        using var content = new MemoryStream();
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1L - content.Length))) > 0)
        {
            content.Write(buffer, 0, read);
            if (content.Length > maxBytes) return TooLarge(path, content.Length, maxBytes);
        }
        return new FileRead(FileReadOutcome.Read, content.ToArray(), null);
    }

    private static FileRead NotRegular(string path, FileKind kind) =>
        FileRead.Refused($"{LogText.Quote(path)} is {kind.Describe()}, not a regular file");

    private static FileRead TooLarge(string path, long size, int maxBytes) =>
        FileRead.Refused(size == maxBytes + 1L
            ? $"{LogText.Quote(path)} holds more than the {maxBytes} bytes allowed"
            : $"{LogText.Quote(path)} is {size} bytes, more than the {maxBytes} allowed");
}
