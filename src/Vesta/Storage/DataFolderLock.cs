namespace Vesta.Storage;

/// <summary>
/// One process per data folder: an exclusive lock on "instance.lock" in the folder, held until the process ends
/// (the system releases it even after a kill). A second process finds it held and must not touch the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly IDisposable _held;

    private DataFolderLock(IDisposable held) => _held = held;

    /// <summary>Takes the lock; null when another process holds it (<paramref name="heldElsewhere"/>) or the folder cannot be used (<paramref name="problem"/>).</summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (!PosixFile.Available) return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            // Opened through libc, not a file stream, whose own shared lock would stand in the way of this one.
            var handle = PosixFile.OpenForWriting(path, out var errno);
            if (errno == 0) errno = PosixFile.TryLockExclusive(handle);
            if (errno == 0) return new DataFolderLock(handle);
            handle.Dispose();
            heldElsewhere = errno == PosixFile.EWOULDBLOCK;
            if (!heldElsewhere) problem = $"the lock {LogText.Quote(path)} could not be taken: {PosixFile.Describe(errno)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            heldElsewhere = e.HResult == SharingViolation;
            problem = heldElsewhere ? null : e.Message;
        }
        return null;
    }

    public void Dispose() => _held.Dispose();

    private const int SharingViolation = unchecked((int)0x80070020);
}
