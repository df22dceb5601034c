/*
 * Turns a string into positioned, styled lines that a label can cache and draw. Build feeds the
 * text, whole or as markup spans, to a Builder, which stores one style per character; Finish then
 * splits at line breaks, wraps each paragraph and emits lines of runs. Wrapping works on character
 * indices and measures candidates through the font metrics, so a word may change style midway. The
 * result holds no alignment: LineOrigin works that out from the rectangle it is given.
 */
using System.Numerics;
using System.Text;
using Vesta.Rendering;

namespace Vesta.Ui;

/// <summary>
/// Text broken into lines of styled runs: the rich-text subset (&lt;b&gt;, &lt;color=#rrggbb&gt;) is applied,
/// explicit line breaks are kept, and with wrapping on, words move to the next line when they would pass the
/// width (a single word wider than the line is broken between characters).
/// </summary>
public sealed class TextLayout
{
    private TextLayout(TextLine[] lines, float lineHeight)
    {
        Lines = lines;
        LineHeight = lineHeight;
        Width = lines.Length == 0 ? 0f : lines.Max(l => l.Width);
    }

    public IReadOnlyList<TextLine> Lines { get; }

    public float LineHeight { get; }

    public float Width { get; }

    public float Height => Lines.Count * LineHeight;

    /// <summary>Where line <paramref name="index"/> starts, from the rectangle's top-left corner (y down).</summary>
    public Vector2 LineOrigin(int index, Vector2 rectSize, TextAlignment alignment)
    {
        // Relies on the alignment values running row by row, three to a row: value 5 gives column
        // 2 and row 1, so right-aligned and vertically centred.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => 0f,
            1 => (rectSize.Y - Height) * 0.5f,
            _ => rectSize.Y - Height,
        };
        var width = Lines[index].Width;
        var left = column switch
        {
            0 => 0f,
            1 => (rectSize.X - width) * 0.5f,
            _ => rectSize.X - width,
        };
        return new Vector2(left, top + index * LineHeight);
    }

    public static TextLayout Build(string value, bool richText, float fontSize, bool bold, bool wrap, float maxWidth, IFontMetrics metrics)
    {
        // With wrapping off, the infinite width lets any measured text fit, so each paragraph
        // stays one line.
        var builder = new Builder(metrics, fontSize, wrap ? maxWidth : float.PositiveInfinity);
        if (richText) RichText.Walk(value, span => builder.Append(span.Text, bold || span.Bold, span.Color));
        else builder.Append(value, bold, null);
        return new TextLayout(builder.Finish(), metrics.LineHeight(fontSize));
    }

    private readonly record struct Style(bool Bold, RichText.Rgb? Color);

    private sealed class Builder(IFontMetrics metrics, float fontSize, float maxWidth)
    {
        private readonly List<char> _chars = new();
        /// <summary>
        /// Parallel to _chars: the same index gives a character and its style, so both lists must
        /// grow together.
        /// </summary>
        private readonly List<Style> _styles = new();
        private readonly List<TextLine> _lines = new();
        private readonly StringBuilder _scratch = new();

        public void Append(string text, bool bold, RichText.Rgb? color)
        {
            var style = new Style(bold, color);
            foreach (var c in text)
            {
                if (c == '\r') continue;
                _chars.Add(c);
                _styles.Add(style);
            }
        }

        public TextLine[] Finish()
        {
            var paragraphStart = 0;
            // Runs one step past the last character to close the final paragraph; empty text thus
            // still gives one empty line, and "a\n" gives two.
            for (var i = 0; i <= _chars.Count; i++)
            {
                if (i < _chars.Count && _chars[i] != '\n') continue;
                WrapParagraph(paragraphStart, i);
                paragraphStart = i + 1;
            }
            return _lines.ToArray();
        }

        private void WrapParagraph(int start, int end)
        {
            var lineStart = start;
            var lineEnd = start;
            var i = start;
            while (i < end)
            {
                var spaceEnd = i;
                while (spaceEnd < end && _chars[spaceEnd] == ' ') spaceEnd++;
                var wordEnd = spaceEnd;
                while (wordEnd < end && _chars[wordEnd] != ' ') wordEnd++;
                // Only spaces remain after the line's last word, so they are left out and don't
                // count towards its width.
                if (wordEnd == spaceEnd && lineEnd > lineStart) break;
                if (Measure(lineStart, wordEnd) <= maxWidth)
                {
                    lineEnd = i = wordEnd;
                    continue;
                }
                if (lineEnd > lineStart)
                {
                    EmitLine(lineStart, lineEnd);
                    // Restarting at the word drops the spaces at the break; the word is then
                    // measured again on an empty line.
                    lineStart = lineEnd = i = spaceEnd;
                    continue;
                }
                // Takes at least one character even if it is too wide, otherwise the loop would
                // never advance.
                var cut = lineStart + 1;
                while (cut < wordEnd && Measure(lineStart, cut + 1) <= maxWidth) cut++;
                EmitLine(lineStart, cut);
                lineStart = lineEnd = i = cut;
            }
            EmitLine(lineStart, lineEnd);
        }

        private void EmitLine(int start, int end)
        {
            var runs = new List<TextRun>();
            var x = 0f;
            var runStart = start;
            for (var i = start; i <= end; i++)
            {
                // Reaching the end also closes a run, so the last one isn't lost; an empty range
                // yields no runs and width 0.
                if (i < end && _styles[i] == _styles[runStart]) continue;
                if (i > runStart)
                {
                    var text = Slice(runStart, i);
                    var style = _styles[runStart];
                    var width = metrics.MeasureWidth(text, fontSize, style.Bold);
                    runs.Add(new TextRun(text, x, width, style.Bold, style.Color));
                    x += width;
                }
                runStart = i;
            }
            _lines.Add(new TextLine(runs.ToArray(), x));
        }

        /// <summary>
        /// Splits runs exactly as EmitLine does, so the width tested for fit equals the width the
        /// emitted line gets.
        /// </summary>
        private float Measure(int start, int end)
        {
            var total = 0f;
            var runStart = start;
            for (var i = start; i <= end; i++)
            {
                if (i < end && _styles[i] == _styles[runStart]) continue;
                if (i > runStart) total += metrics.MeasureWidth(Slice(runStart, i), fontSize, _styles[runStart].Bold);
                runStart = i;
            }
            return total;
        }

        private string Slice(int start, int end)
        {
            _scratch.Clear();
            for (var i = start; i < end; i++) _scratch.Append(_chars[i]);
            return _scratch.ToString();
        }
    }
}
