/*
 * Pairs the reader of an option's text with the wording of its refusal, so that parsing and
 * message stay together for each kind of value. A reader reports bad text by returning false,
 * without throwing; Reason then takes the option's name and the rejected text. Numbers are read
 * with the invariant culture, so "1.5" means the same under any system locale.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace SecondChance.Desktop;

/// <summary>What an option's value must be: how its text is read, and the reason given when it cannot be.</summary>
internal sealed record OptionValue<T>(OptionValue<T>.Reader Read, Func<string, string, string> Reason)
{
    public delegate bool Reader(string text, [MaybeNullWhen(false)] out T value);
}

/// <summary>The kinds of value the program's options take.</summary>
internal static class OptionValues
{
    /// <summary>
    /// Only empty text and an embedded NUL are refused; whether the path exists is not checked
    /// here.
    /// </summary>
    public static readonly OptionValue<string> Path = new(
        (string text, [MaybeNullWhen(false)] out string value) => (value = text).Length > 0 && !text.Contains('\0'),
        (name, _) => $"{name} needs a file or folder name");

    public static readonly OptionValue<string> SceneName = new(
        (string text, [MaybeNullWhen(false)] out string value) => !string.IsNullOrWhiteSpace(value = text),
        (name, _) => $"{name} needs a scene name");

    /// <summary>
    /// The copy keeps Path's reader and changes only the message. Static fields initialize in
    /// textual order, so Path must stay declared above this one.
    /// </summary>
    public static readonly OptionValue<string> Text = Path with { Reason = (name, _) => $"{name} needs a value" };

    /// <summary>
    /// The Float style takes exponents, so "1e2" reads as 100. NaN fails the comparison, and
    /// infinity fails IsFinite.
    /// </summary>
    public static readonly OptionValue<double> Seconds = new(
        (string text, out double value) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && double.IsFinite(value),
        (name, text) => $"{name} needs a number of seconds from 0, not \"{text}\"");

    public static readonly OptionValue<double> PositiveSeconds = new(
        (string text, out double value) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0 && double.IsFinite(value),
        (name, text) => $"{name} needs a positive number of seconds, not \"{text}\"");

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign, a space or a separator is refused, as is a
    /// number too large for a long.
    /// </summary>
    public static readonly OptionValue<long> PositiveCount = new(
        (string text, out long value) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0,
        (name, text) => $"{name} needs a positive whole number, not \"{text}\"");

    public static readonly OptionValue<(int Width, int Height)> WindowSize = new(
        (string text, out (int Width, int Height) value) =>
        {
            var parts = text.Split('x', 'X');
            value = default;
            // "540x960" gives (540, 960); "540x" fails on its empty second part and "1x2x3" on its
            // three parts. Both bounds are accepted.
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) || width is < 100 or > 16384
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) || height is < 100 or > 16384) return false;
            value = (width, height);
            return true;
        },
        (name, text) => $"{name} needs a size such as 540x960 (100 to 16384 pixels a side), not \"{text}\"");

    public static readonly OptionValue<int> WholeNumber = new(
        (string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value),
        (name, text) => $"{name} needs a whole number, not \"{text}\"");
}
