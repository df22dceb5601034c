using System.Globalization;
using Vesta;

namespace SecondChance.Desktop;

/// <summary>Appends every log line, markup stripped, to a file (the --log option); whole lines, flushed as they come.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new System.Text.UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(in LogEntry entry) =>
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{entry.Time,9:0.000} {entry.Level,-7} {RichText.Strip(entry.Message)}"));

    /// <summary>Closing flushes what a failed write left behind; that fails the same way and is already reported.</summary>
    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // The log said once that this sink stopped.
        }
    }
}
