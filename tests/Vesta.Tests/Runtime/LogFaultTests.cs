/*
 * Tests how Log delivers lines to its sinks and how text from outside is made fit for a log line.
 * Recording keeps the messages it is given and Failing throws on each write, so the tests can see
 * who received what. The quoting and url tests share one rule: such text stays on one line, with
 * control characters escaped and its length bounded.
 */
namespace Vesta.Tests.Runtime;

/// <summary>The log outlives its sinks, gives late sinks the early lines, and shows outside values so that they cannot forge a line.</summary>
public sealed class LogFaultTests
{
    private sealed class Recording : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(in LogEntry entry) => Lines.Add(entry.Message);
    }

    private sealed class Failing : ILogSink
    {
        public int Writes { get; private set; }

        public void Write(in LogEntry entry)
        {
            // Counting comes before the throw, so a failed attempt is counted too.
            Writes++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_sink_that_fails_is_dropped_and_the_others_go_on()
    {
        var log = new Log(() => 0);
        var failing = new Failing();
        var kept = new Recording();
        log.AddSink(failing);
        log.AddSink(kept);

        log.Info("one");
        log.Warning("two");

        // One attempt means the sink was dropped while "one" was written and never saw "two". The
        // exception reached neither the caller nor the other sink.
        Assert.Equal(1, failing.Writes);
        Assert.Equal(["one", "two"], kept.Lines);
    }

    [Fact]
    public void Lines_logged_before_the_sinks_exist_reach_every_sink_added_with_replay()
    {
        var log = new Log(() => 0);
        log.Warning("Preferences: corrupt");
        var console = new Recording();
        var file = new Recording();
        log.AddSink(console, replay: true);
        // Replaying to the first sink does not use up the early lines; the second gets them as
        // well.
        log.AddSink(file, replay: true);
        log.Info("later");

        Assert.Equal(["Preferences: corrupt", "later"], console.Lines);
        Assert.Equal(["Preferences: corrupt", "later"], file.Lines);
    }

    [Theory]
    [InlineData("https://a\nwarning: forged", "\"https://a\\nwarning: forged\"")]
    [InlineData("<color=red>x</color>\u001b[2J", "\"\\u003ccolor=red\\u003ex\\u003c/color\\u003e\\u001b[2J\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    public void An_outside_value_is_quoted_with_its_control_characters_escaped(string value, string expected) =>
        Assert.Equal(expected, LogText.Quote(value));

    [Fact]
    public void A_long_outside_value_is_cut_to_a_readable_length()
    {
        var quoted = LogText.Quote(new string('a', 100_000));

        // The allowance of 60 covers the quotes, the dots and the note with the first length, 34
        // characters here.
        Assert.True(quoted.Length < LogText.MaxLength + 60, quoted.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.EndsWith("...\" (cut from 100000 characters)", quoted, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first three have an allowed scheme and are refused for a control character (newline,
    /// bell, delete); the last is refused for its scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/\nx")]
    [InlineData("https://example.org/\u0007")]
    [InlineData("https://example.org/\u007f")]
    [InlineData("javascript:alert(1)")]
    public void A_refused_url_never_reaches_the_opener_and_is_logged_on_one_escaped_line(string url)
    {
        var log = new Log(() => 0);
        var lines = new Recording();
        log.AddSink(lines);

        Assert.False(new SystemUrlOpener(log).Open(url));

        // Single also proves that one refusal writes exactly one entry.
        var line = Assert.Single(lines.Lines);
        Assert.StartsWith("Refusing to open \"", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void A_url_past_two_kilobytes_is_refused_and_its_log_line_stays_short()
    {
        var log = new Log(() => 0);
        var lines = new Recording();
        log.AddSink(lines);

        Assert.False(new SystemUrlOpener(log).Open("https://example.org/" + new string('a', 100_000)));

        Assert.InRange(Assert.Single(lines.Lines).Length, 1, 400);
    }
}
