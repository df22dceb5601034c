using System.Runtime.InteropServices;
using System.Text;

namespace Vesta.Storage;

/// <summary>
/// Whole-file writes that a crash never tears: the bytes go to a temporary file in the same folder, are flushed
/// to disk, moved over the old file, and the folder itself is flushed.
/// </summary>
public static partial class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Replace(temporary, path, destinationBackupFileName: null, ignoreMetadataErrors: true);
        else File.Move(temporary, path);
        FlushFolder(folder);
    }

    /// <summary>Reads a file of at most <paramref name="maxBytes"/>; null when it is missing, too large or unreadable.</summary>
    public static string? TryReadAllText(string path, int maxBytes, out string? problem) =>
        TryReadAllBytes(path, maxBytes, out problem) is { } bytes ? Utf8NoBom.GetString(bytes) : null;

    /// <summary>The bytes of a file of at most <paramref name="maxBytes"/>, for a reader that checks their encoding itself; null when it is missing, too large or unreadable.</summary>
    public static byte[]? TryReadAllBytes(string path, int maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > maxBytes)
            {
                problem = $"{path} is {info.Length} bytes, more than the {maxBytes} allowed";
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} could not be read: {e.Message}";
            return null;
        }
    }

    /// <summary>Removes a temporary file left behind by a write that did not finish.</summary>
    public static void RemoveStaleTemporary(string path)
    {
        try
        {
            var temporary = path + TemporarySuffix;
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary that cannot be removed is overwritten by the next write.
        }
    }

    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var fd = Open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        _ = Fsync(fd);
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
