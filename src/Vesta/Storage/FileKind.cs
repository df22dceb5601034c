namespace Vesta.Storage;

/// <summary>What a name in a folder is, as far as reading it goes.</summary>
public enum FileKind
{
    Regular,
    Folder,
    Fifo,
    Device,
    Socket,
    SymbolicLink,
    Other,
}

public static class FileKindText
{
    /// <summary>"a folder", "a FIFO", ...: the words a log line uses for a name that is not a regular file.</summary>
    public static string Describe(this FileKind kind) => kind switch
    {
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.SymbolicLink => "a symbolic link",
        _ => "not a regular file",
    };
}
