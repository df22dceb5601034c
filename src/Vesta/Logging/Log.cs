namespace Vesta;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, with its rich-text markup kept.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, double Time);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The world's log: information, warnings and errors, delivered to its sinks and kept in a short history.</summary>
public sealed class Log
{
    public const int HistoryLength = 500;

    private readonly List<ILogSink> _sinks = new();
    private readonly LogEntry[] _history = new LogEntry[HistoryLength];
    private readonly Func<double> _now;
    private int _next;
    private int _count;

    public Log(Func<double> now) => _now = now;

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>
    /// Adds a sink. With <paramref name="replay"/> the sink first receives the kept lines logged before it existed,
    /// so that warnings found while the program starts up reach it too.
    /// </summary>
    public void AddSink(ILogSink sink, bool replay = false)
    {
        _sinks.Add(sink);
        if (!replay) return;
        foreach (var entry in Recent)
        {
            if (!Deliver(sink, entry)) break;
        }
    }

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _now());
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        _history[_next] = entry;
        _next = (_next + 1) % HistoryLength;
        if (_count < HistoryLength) _count++;
        for (var i = 0; i < _sinks.Count; i++)
        {
            if (!Deliver(_sinks[i], entry)) i--;
        }
        Logged?.Invoke(entry);
    }

    /// <summary>A sink that fails (a full disk, a closed terminal) is dropped with one line on standard error; the game goes on.</summary>
    private bool Deliver(ILogSink sink, in LogEntry entry)
    {
        try
        {
            sink.Write(entry);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _sinks.Remove(sink);
            try
            {
                Console.Error.WriteLine($"log: {sink.GetType().Name} stopped after a failed write ({e.Message}); its lines are no longer written.");
            }
            catch (IOException)
            {
                // Standard error is gone as well; nothing is left to tell.
            }
            return false;
        }
    }

    /// <summary>The last lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Recent
    {
        get
        {
            var list = new List<LogEntry>(_count);
            var start = (_next - _count + HistoryLength) % HistoryLength;
            for (var i = 0; i < _count; i++) list.Add(_history[(start + i) % HistoryLength]);
            return list;
        }
    }

    /// <summary>True if any kept line contains <paramref name="text"/>.</summary>
    public bool Contains(string text)
    {
        foreach (var entry in Recent)
        {
            if (entry.Message.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
