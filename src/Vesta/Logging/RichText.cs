/*
 * Turns marked-up text into plain or ANSI output through one scanner, Walk, to which Strip and
 * ToAnsi pass callbacks that append to a builder. Walk gathers characters into a run and hands
 * tags to TryApplyTag, which changes the bold and italic depths and the colour stack. The pending
 * run is flushed before such a change, so a span carries the style in force while its text was
 * read. A tag that isn't recognised stays in the output as ordinary text.
 */
using System.Globalization;
using System.Text;

namespace Vesta;

/// <summary>The rich-text subset of log lines and labels: &lt;b&gt;, &lt;i&gt; and &lt;color=#rrggbb&gt; (or a colour name).</summary>
public static class RichText
{
    /// <summary>Removes the markup, leaving the plain text.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<', StringComparison.Ordinal) < 0) return text;
        var sb = new StringBuilder(text.Length);
        Walk(text, span => sb.Append(span.Text));
        return sb.ToString();
    }

    /// <summary>Turns the markup into ANSI terminal colours and bold.</summary>
    public static string ToAnsi(string text)
    {
        if (text.IndexOf('<', StringComparison.Ordinal) < 0) return text;
        var sb = new StringBuilder(text.Length + 32);
        Walk(text, span =>
        {
            if (span.Bold) sb.Append("\u001b[1m");
            if (span.Color is { } c) sb.Append(CultureInfo.InvariantCulture, $"\u001b[38;2;{c.R};{c.G};{c.B}m");
            sb.Append(span.Text);
            // The reset code ends bold and colour together, so each styled span writes its full
            // style again. Italic has no effect here.
            if (span.Bold || span.Color is not null) sb.Append("\u001b[0m");
        });
        return sb.ToString();
    }

    /// <summary>Splits marked-up text into runs of plain text with their style.</summary>
    public static void Walk(string text, Action<Span> onSpan)
    {
        // Depths instead of flags, so in "<b>a<b>b</b>c</b>" the "c" is still bold.
        var bold = 0;
        var italic = 0;
        var colors = new Stack<Rgb>();
        var run = new StringBuilder();
        void Flush()
        {
            // Adjacent tags leave an empty run, which must not reach the callback as an empty
            // span.
            if (run.Length == 0) return;
            onSpan(new Span(run.ToString(), bold > 0, italic > 0, colors.Count > 0 ? colors.Peek() : null));
            run.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // Without a closing '>' the '<' is plain text. In "<x<b>" the first candidate,
                // "x<b", is refused; the scan moves on one character and still finds "<b>".
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1).Trim();
                    if (TryApplyTag(tag, ref bold, ref italic, colors, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            run.Append(text[i]);
            i++;
        }
        Flush();
    }

    /// <summary>
    /// Returns false before any flush or style change, so the caller can keep the tag as text.
    /// Surplus closing tags are consumed, with the depths held at zero.
    /// </summary>
    private static bool TryApplyTag(string tag, ref int bold, ref int italic, Stack<Rgb> colors, Action flush)
    {
        var lower = tag.ToLowerInvariant();
        switch (lower)
        {
            case "b": flush(); bold++; return true;
            case "/b": flush(); bold = Math.Max(0, bold - 1); return true;
            case "i": flush(); italic++; return true;
            case "/i": flush(); italic = Math.Max(0, italic - 1); return true;
            case "/color": flush(); if (colors.Count > 0) colors.Pop(); return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(tag[6..].Trim('"', '\''), out var rgb))
        {
            flush();
            colors.Push(rgb);
            return true;
        }
        return false;
    }

    public static bool TryParseColor(string value, out Rgb rgb)
    {
        rgb = default;
        if (value.StartsWith('#') && (value.Length == 7 || value.Length == 9) &&
            uint.TryParse(value.AsSpan(1, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex))
        {
            // Six digits are read, so an eight-digit value loses its last two: "#ff800040" gives
            // 255, 128, 0.
            rgb = new Rgb((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
            return true;
        }
        switch (value.ToLowerInvariant())
        {
            case "red": rgb = new Rgb(255, 0, 0); return true;
            case "green": rgb = new Rgb(0, 128, 0); return true;
            case "yellow": rgb = new Rgb(255, 235, 4); return true;
            case "white": rgb = new Rgb(255, 255, 255); return true;
            case "orange": rgb = new Rgb(255, 165, 0); return true;
            case "cyan": rgb = new Rgb(0, 255, 255); return true;
            default: return false;
        }
    }

    public readonly record struct Rgb(byte R, byte G, byte B);

    public readonly record struct Span(string Text, bool Bold, bool Italic, Rgb? Color);
}
