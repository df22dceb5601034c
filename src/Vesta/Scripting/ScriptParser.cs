/*
 * Turns script text into the ScriptCommand list that ScriptRunner plays in order. Parse takes each
 * line through Split, the Verbs table and, where numbers are due, a number check, and throws
 * FormatException at the first line that does not fit, so no partial list comes back. Checked
 * numbers stay strings; the runner parses them again with the same style and culture.
 */
using System.Globalization;
using System.Text;

namespace Vesta.Scripting;

/// <summary>
/// Reads a play script: one command per line, <c>#</c> starts a comment, arguments are separated by spaces and a
/// quoted argument ("Play now") may contain spaces. Unknown commands and wrong argument counts are reported with
/// their line number before anything runs.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Min and Max count the arguments after the verb, both inclusive. A verb added here also needs
    /// a case in ScriptRunner.Run, whose default fails the script.
    /// </summary>
    private static readonly Dictionary<string, (int Min, int Max, string Usage)> Verbs = new(StringComparer.Ordinal)
    {
        ["wait"] = (1, 1, "wait SECONDS"),
        ["wait-for"] = (1, 2, "wait-for TARGET [TIMEOUT]"),
        ["tap"] = (1, 1, "tap TARGET"),
        ["tap-at"] = (2, 2, "tap-at X Y"),
        ["hold"] = (3, 3, "hold X Y SECONDS"),
        ["swipe"] = (5, 5, "swipe X1 Y1 X2 Y2 SECONDS"),
        ["key"] = (1, 1, "key NAME"),
        ["expect-scene"] = (1, 1, "expect-scene NAME"),
        ["expect-visible"] = (1, 1, "expect-visible TARGET"),
        ["expect-hidden"] = (1, 1, "expect-hidden TARGET"),
        ["screenshot"] = (1, 1, "screenshot FILE"),
        ["window-size"] = (2, 2, "window-size WIDTH HEIGHT"),
        ["close-ad"] = (0, 1, "close-ad [SECONDS]"),
        ["expect-layout"] = (0, 0, "expect-layout"),
        ["quit"] = (0, 0, "quit"),
    };

    /// <summary>
    /// Verbs whose arguments must all be numbers; wait-for is left out because its first argument
    /// is a target.
    /// </summary>
    private static readonly HashSet<string> NumericVerbs = new(StringComparer.Ordinal) { "wait", "tap-at", "hold", "swipe", "window-size", "close-ad" };

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNumber = i + 1;
            var words = Split(lines[i], lineNumber);
            if (words.Count == 0) continue;
            // The table's keys are lower case and compared ordinally, so "TAP" matches only after
            // this; arguments keep their case.
            var verb = words[0].ToLowerInvariant();
            if (!Verbs.TryGetValue(verb, out var shape))
                throw new FormatException($"line {lineNumber}: unknown command {LogText.Quote(words[0])} (commands: {string.Join(", ", Verbs.Keys)})");
            var args = words.Skip(1).ToList();
            if (args.Count < shape.Min || args.Count > shape.Max)
                throw new FormatException($"line {lineNumber}: {LogText.Quote(lines[i].Trim())} does not match \"{shape.Usage}\"");
            if (NumericVerbs.Contains(verb) || (verb == "wait-for" && args.Count == 2))
            {
                // For "wait-for Play 5" only the 5 is checked.
                var numbers = verb == "wait-for" ? args.Skip(1) : args;
                foreach (var n in numbers)
                {
                    // "NaN" parses as a float, so IsFinite is needed to refuse it; negative
                    // numbers pass.
                    if (!float.TryParse(n, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                        throw new FormatException($"line {lineNumber}: {LogText.Quote(n)} is not a number in \"{shape.Usage}\"");
                }
            }
            commands.Add(new ScriptCommand(lineNumber, lines[i].Trim(), verb, args));
        }
        return commands;
    }

    private static List<string> Split(string line, int lineNumber)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        // Keeps an empty quoted argument: "" adds no characters, yet must still count as a word.
        var hadQuotes = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                // Quotes toggle anywhere in a word and have no escape, so a"b c"d becomes the one
                // word ab cd.
                quoted = !quoted;
                hadQuotes = true;
                continue;
            }
            // A # ends the line even inside a word: a#b gives a.
            if (!quoted && c == '#') break;
            if (!quoted && char.IsWhiteSpace(c))
            {
                if (current.Length > 0 || hadQuotes) words.Add(current.ToString());
                current.Clear();
                hadQuotes = false;
                continue;
            }
            current.Append(c);
        }
        if (quoted) throw new FormatException($"line {lineNumber}: a quote is not closed");
        // The last word has no space after it to end it, so it is added here.
        if (current.Length > 0 || hadQuotes) words.Add(current.ToString());
        return words;
    }
}
