namespace Vesta.Storage;

/// <summary>
/// One process per data folder: an exclusive lock on "instance.lock" in the folder, held until the process ends
/// (the system releases it even after a kill). A second process finds it held and must not touch the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock; null when another process holds it (<paramref name="heldElsewhere"/>) or the folder cannot be used (<paramref name="problem"/>).</summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(folder);
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, PosixFile.Available ? FileShare.ReadWrite : FileShare.None);
            if (!PosixFile.Available) return new DataFolderLock(stream);
            var errno = PosixFile.TryLockExclusive(stream.SafeFileHandle);
            if (errno == 0) return new DataFolderLock(stream);
            heldElsewhere = errno == PosixFile.EWOULDBLOCK;
            problem = heldElsewhere ? null : $"the lock {LogText.Quote(stream.Name)} could not be taken: {PosixFile.Describe(errno)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        stream?.Dispose();
        return null;
    }

    public void Dispose() => _stream.Dispose();
}
