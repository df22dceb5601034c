/*
 * Checks that rich text tags are removed for plain output or turned into ANSI codes, and that the
 * console sink writes the level before the message.
 */
namespace Vesta.Tests.Runtime;

public class LogTests
{
    /// <summary>
    /// A lone &lt; is kept as text. A colour tag with invalid digits also stays, though its closing
    /// tag is removed.
    /// </summary>
    [Theory]
    [InlineData("<b><color=#22a7f0>Game Log : </color></b>hello", "Game Log : hello")]
    [InlineData("a < b and <i>c</i>", "a < b and c")]
    [InlineData("<color=#zzzzzz>x</color>", "<color=#zzzzzz>x")]
    public void Markup_is_stripped_for_plain_sinks(string line, string plain) => Assert.Equal(plain, RichText.Strip(line));

    [Fact]
    public void Markup_becomes_terminal_colours()
    {
        var ansi = RichText.ToAnsi("<b><color=#22a7f0>Game Log : </color></b>x");
        Assert.Contains("\u001b[1m", ansi, StringComparison.Ordinal);
        // The hex pairs 22, a7 and f0 are 34, 167 and 240 in decimal, and 38;2 selects a 24-bit
        // text colour.
        Assert.Contains("38;2;34;167;240", ansi, StringComparison.Ordinal);
        Assert.EndsWith("x", ansi, StringComparison.Ordinal);
    }

    [Fact]
    public void The_console_sink_keeps_the_level()
    {
        var writer = new StringWriter();
        var log = new Log(() => 0);
        log.AddSink(new ConsoleLogSink(writer, colors: false));
        log.Warning("<b>careful</b>");
        Assert.Equal("warning: careful" + Environment.NewLine, writer.ToString());
        Assert.Equal(1, log.WarningCount);
    }
}
