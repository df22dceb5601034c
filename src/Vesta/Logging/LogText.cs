using System.Globalization;
using System.Text;

namespace Vesta;

/// <summary>
/// How a value from outside (a file name, a URL, a key read from a file) appears in a log line: quoted, with
/// control characters escaped so it cannot forge a line, and cut to a length a reader can take in.
/// </summary>
public static class LogText
{
    public const int MaxLength = 160;

    public static string Quote(string? value, int maxLength = MaxLength)
    {
        value ??= "";
        var quoted = '"' + Escape(value, maxLength) + '"';
        return value.Length > maxLength ? quoted + string.Create(CultureInfo.InvariantCulture, $" (cut from {value.Length} characters)") : quoted;
    }

    /// <summary>The value with control characters and markup escaped, cut after <paramref name="maxLength"/> characters ("..." marks the cut).</summary>
    public static string Escape(string? value, int maxLength = MaxLength)
    {
        value ??= "";
        var builder = new StringBuilder(Math.Min(value.Length, maxLength) + 3);
        var shown = 0;
        foreach (var c in value)
        {
            if (shown >= maxLength) break;
            shown++;
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' or '<' or '>')
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        builder.Append(c);
                    break;
            }
        }
        if (value.Length > shown) builder.Append("...");
        return builder.ToString();
    }
}
