using System.Text;

namespace Vesta;

/// <summary>
/// The latest lines of a log, kept for an on-screen view: at most <paramref name="capacity"/> entries, rendered as
/// rich text with warnings in amber and errors in red, each line's own markup kept.
/// </summary>
public sealed class LogTail(int capacity)
{
    private readonly Queue<LogEntry> _lines = new();

    public int Count => _lines.Count;

    public void Add(LogEntry entry)
    {
        _lines.Enqueue(entry);
        while (_lines.Count > capacity) _lines.Dequeue();
    }

    /// <summary>The latest <paramref name="shown"/> lines, oldest first.</summary>
    public string Render(int shown)
    {
        var builder = new StringBuilder();
        var skip = Math.Max(0, _lines.Count - shown);
        foreach (var entry in _lines)
        {
            if (skip-- > 0) continue;
            if (builder.Length > 0) builder.Append('\n');
            var colour = entry.Level switch
            {
                LogLevel.Error => "#ef476f",
                LogLevel.Warning => "#ffd166",
                _ => "#e8e8e8",
            };
            builder.Append("<color=").Append(colour).Append('>').Append(entry.Message).Append("</color>");
        }
        return builder.ToString();
    }
}
