namespace Vesta.Storage;

/// <summary>Opens a file to be written in place (a log appended to), only when it is a regular file: never through a link, never waiting on a FIFO.</summary>
public static class WritableFile
{
    /// <summary>The open file, created when missing; null, with what holds the name instead, when that is not a regular file.</summary>
    public static FileStream? OpenRegular(string path, out FileKind heldBy)
    {
        heldBy = FileKind.Regular;
        if (!PosixFile.Available) return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        var handle = PosixFile.OpenForWriting(path, out var errno);
        if (errno == 0)
        {
            var described = PosixFile.Describe(handle, out _);
            if (described is { Kind: FileKind.Regular }) return new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
            heldBy = described?.Kind ?? FileKind.Other;
            handle.Dispose();
            return null;
        }
        heldBy = errno switch
        {
            PosixFile.ELOOP => FileKind.SymbolicLink,
            PosixFile.EISDIR => FileKind.Folder,
            PosixFile.ENXIO => FileKind.Fifo,
            _ => throw new IOException($"{LogText.Quote(path)} could not be opened: {PosixFile.Describe(errno)}"),
        };
        return null;
    }
}
