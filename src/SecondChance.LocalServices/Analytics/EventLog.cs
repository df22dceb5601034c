using System.Text;
using System.Text.Json;
using Vesta;
using Vesta.Storage;

namespace SecondChance.LocalServices.Analytics;

/// <summary>
/// The local measurement services' shared trail: every event becomes one JSON line
/// (<c>{"timestamp":..., "service":..., "fields":{...}}</c>) appended to "events.jsonl" in the data folder.
/// Each line goes out in one write and is flushed to disk, so a crash can tear at most the last line, which
/// <see cref="Read"/> drops. When the file would grow past its bound it moves to "events.1.jsonl" (replacing
/// the older one) and a fresh file starts.
/// </summary>
public sealed class EventLog
{
    public const string FileName = "events.jsonl";
    public const string RotatedFileName = "events.1.jsonl";
    public const long DefaultMaxBytes = 4L << 20;

    /// <summary>Lines longer than this are not read back (a line is one event; none comes near it).</summary>
    public const int MaxLineBytes = 64 << 10;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly IWallClock _clock;
    private readonly Log _log;
    private bool _reportedFailure;

    public EventLog(string folder, IWallClock clock, Log log, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 256);
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        RotatedFilePath = Path.Combine(folder, RotatedFileName);
        MaxBytes = maxBytes;
        _clock = clock;
        _log = log;
    }

    public string FilePath { get; }

    public string RotatedFilePath { get; }

    public long MaxBytes { get; }

    /// <summary>Appends one event; <paramref name="fields"/> values may be text, numbers, booleans or null.</summary>
    public void Append(string service, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        var line = Format(service, fields);
        try
        {
            RotateIfFull(line.Length);
            using var stream = OpenCurrent();
            if (stream is null) return;
            // A line torn by an earlier crash is closed first, so the new event stays a whole line of its own.
            var needsBreak = stream.Length > 0 && EndsWithoutBreak(stream);
            stream.Seek(0, SeekOrigin.End);
            if (needsBreak) stream.WriteByte((byte)'\n');
            stream.Write(line);
            stream.Flush(flushToDisk: true);
            _reportedFailure = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce($"Event log {LogText.Quote(FilePath)} could not be written: {e.Message}");
        }
    }

    /// <summary>Reads the events of a log file in order, skipping lines that are not whole JSON objects; only a regular file is read.</summary>
    public static IReadOnlyList<LoggedEvent> Read(string path, int maxBytes = (int)DefaultMaxBytes)
    {
        var events = new List<LoggedEvent>();
        var read = BoundedFile.Read(path, maxBytes, followLinks: false);
        if (read.Outcome != FileReadOutcome.Read) return events;
        foreach (var line in BoundedFile.Text(read.Bytes!).Split('\n'))
        {
            if (line.Length == 0 || line.Length > MaxLineBytes) continue;
            if (LoggedEvent.TryParse(line) is { } parsed) events.Add(parsed);
        }
        return events;
    }

    /// <summary>
    /// The current file, opened only when it is a regular file. Anything else by its name (a link, a folder, a
    /// FIFO) is rotated past: moved to the rotated name, so the next line starts a fresh file.
    /// </summary>
    private FileStream? OpenCurrent()
    {
        var stream = WritableFile.OpenRegular(FilePath, out var heldBy);
        if (stream is not null) return stream;
        _log.Warning($"Event log {LogText.Quote(FilePath)} is {heldBy.Describe()}, not a regular file; it is rotated past.");
        RotatePast();
        return WritableFile.OpenRegular(FilePath, out _);
    }

    /// <summary>Moves whatever holds the current name to the rotated name; a folder there instead means the older events are dropped.</summary>
    private void RotatePast()
    {
        var rotated = BoundedFile.KindOf(RotatedFilePath, followLinks: false);
        var current = BoundedFile.KindOf(FilePath, followLinks: false);
        if (rotated == FileKind.Folder)
        {
            if (current == FileKind.Folder) throw new IOException($"both {LogText.Quote(FilePath)} and {LogText.Quote(RotatedFilePath)} are folders");
            _log.Warning($"Event log {LogText.Quote(RotatedFilePath)} is a folder, not a regular file; older events are dropped instead of rotated.");
            File.Delete(FilePath);
            return;
        }
        if (current == FileKind.Folder)
        {
            if (rotated is not null) File.Delete(RotatedFilePath);
            Directory.Move(FilePath, RotatedFilePath);
            return;
        }
        File.Move(FilePath, RotatedFilePath, overwrite: true);
    }

    private void ReportOnce(string message)
    {
        // Measurement never stops the game; one line per spell of failures keeps the log readable.
        if (!_reportedFailure) _log.Warning(message);
        _reportedFailure = true;
    }

    private byte[] Format(string service, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("timestamp", _clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("service", service);
            writer.WriteStartObject("fields");
            foreach (var (key, value) in fields) WriteValue(writer, key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNull(key); break;
            case bool b: writer.WriteBoolean(key, b); break;
            case int i: writer.WriteNumber(key, i); break;
            case long l: writer.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
            case decimal m: writer.WriteNumber(key, m); break;
            default: writer.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private void RotateIfFull(int incomingBytes)
    {
        var info = new FileInfo(FilePath);
        if (!info.Exists || info.LinkTarget is not null || info.Length + incomingBytes <= MaxBytes) return;
        RotatePast();
    }

    private static bool EndsWithoutBreak(FileStream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }
}
