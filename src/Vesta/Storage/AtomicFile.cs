using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Vesta.Storage;

/// <summary>
/// Whole-file writes that a crash never tears: the bytes go to a temporary file in the same folder, are flushed
/// to disk, moved over the old file (which can be kept as a backup), and the folder itself is flushed. A write
/// or flush that fails throws before the move, so the old file stays as it was.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Stands in for the flush to disk in tests, on the thread that sets it; null is the real flush.</summary>
    [ThreadStatic]
    internal static Func<SafeFileHandle, string?>? FlushToDiskOverride;

    public static void WriteAllText(string path, string text, string? backupPath = null) => WriteAllBytes(path, Utf8NoBom.GetBytes(text), backupPath);

    /// <summary>Replaces <paramref name="path"/> by <paramref name="bytes"/>; the replaced file becomes <paramref name="backupPath"/> when one is given.</summary>
    public static void WriteAllBytes(string path, byte[] bytes, string? backupPath = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        if (Directory.Exists(path)) throw new IOException($"{LogText.Quote(path)} is a folder, not a file");
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush();
                FlushToDisk(stream);
            }
            if (File.Exists(path)) File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temporary, path);
        }
        catch
        {
            RemoveStaleTemporary(path);
            throw;
        }
        if (!PosixFile.FlushFolder(folder, out var errno))
            throw new IOException($"{LogText.Quote(path)} was replaced but its folder could not be flushed to disk: {PosixFile.Describe(errno)}");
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

    private static void FlushToDisk(FileStream stream)
    {
        if (FlushToDiskOverride is { } flush)
        {
            if (flush(stream.SafeFileHandle) is { } problem) throw new IOException(problem);
            return;
        }
        if (!PosixFile.Available)
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        // The runtime's own flush passes over some errors; any failure here keeps the old file.
        var errno = PosixFile.FlushToDisk(stream.SafeFileHandle);
        if (errno != 0) throw new IOException($"{LogText.Quote(stream.Name)} could not be flushed to disk: {PosixFile.Describe(errno)}");
    }
}
