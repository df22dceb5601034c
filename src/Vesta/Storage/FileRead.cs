namespace Vesta.Storage;

public enum FileReadOutcome
{
    /// <summary>Nothing by that name.</summary>
    Missing,

    /// <summary>A regular file within its cap, read whole.</summary>
    Read,

    /// <summary>There but not read: not a regular file, over its cap, or the system refused it. The problem says which.</summary>
    Refused,
}

/// <summary>The result of a bounded read: the bytes of a regular file, or why there are none.</summary>
public readonly record struct FileRead(FileReadOutcome Outcome, byte[]? Bytes, string? Problem)
{
    public static FileRead Missing => new(FileReadOutcome.Missing, null, null);

    public static FileRead Refused(string problem) => new(FileReadOutcome.Refused, null, problem);
}
