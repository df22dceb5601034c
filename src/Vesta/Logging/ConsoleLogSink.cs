namespace Vesta;

/// <summary>Writes log lines to a text writer: markup as terminal colours on a terminal, stripped otherwise.</summary>
public sealed class ConsoleLogSink(TextWriter writer, bool colors) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Warning => colors ? "\u001b[33mwarning:\u001b[0m " : "warning: ",
            LogLevel.Error => colors ? "\u001b[31merror:\u001b[0m " : "error: ",
            _ => "",
        };
        writer.WriteLine(prefix + (colors ? RichText.ToAnsi(entry.Message) : RichText.Strip(entry.Message)));
    }
}
