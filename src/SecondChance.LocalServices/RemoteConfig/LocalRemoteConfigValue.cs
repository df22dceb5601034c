/*
 * Wraps one JSON element and converts it afresh on each reading, choosing by the element's kind.
 * LocalRemoteConfig creates one per lookup, or hands out the shared Absent. Conversions that end
 * in Misfit warn through the delegate given at construction.
 */
using System.Globalization;
using System.Text.Json;
using Vintor.Platform;

namespace SecondChance.LocalServices.RemoteConfig;

/// <summary>
/// One value of "remote-config.json" with the service's three readings. A key that is absent reads false, 0 and
/// an empty text; a reading that does not fit the value (a text as an integer, say) reads the same zero, with a
/// warning that names the key.
/// </summary>
public sealed class LocalRemoteConfigValue : IRemoteConfigValue
{
    /// <summary>
    /// Shared by all missing keys; it has no state that changes and no warning delegate.
    /// </summary>
    public static readonly LocalRemoteConfigValue Absent = new(null);

    private readonly JsonElement? _value;
    private readonly string _key;
    private readonly Action<string>? _warn;

    internal LocalRemoteConfigValue(JsonElement? value, string key = "", Action<string>? warn = null)
    {
        _value = value;
        _key = key;
        _warn = warn;
    }

    /// <summary>
    /// A number is true unless it is 0, so 0.5 reads true. Text outside the list in IsTrueText
    /// reads false.
    /// </summary>
    public bool BooleanValue => _value switch
    {
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.String } text => IsTrueText(text.GetString()),
        { ValueKind: JsonValueKind.Number } number => number.TryGetDouble(out var d) && d != 0,
        { ValueKind: JsonValueKind.False } or null => false,
        _ => Misfit("a boolean", false),
    };

    /// <summary>
    /// Whole numbers are taken exactly; others go through double and lose their fraction. The text
    /// "12" reads 12, while "abc" goes to Misfit and reads 0.
    /// </summary>
    public long LongValue => _value switch
    {
        { ValueKind: JsonValueKind.Number } number => number.TryGetInt64(out var whole) ? whole : number.TryGetDouble(out var d) ? Truncate(d) : 0,
        { ValueKind: JsonValueKind.String } text => long.TryParse(text.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : Misfit("an integer", 0L),
        { ValueKind: JsonValueKind.True } => 1,
        { ValueKind: JsonValueKind.False } or null => 0,
        _ => Misfit("an integer", 0L),
    };

    /// <summary>
    /// A number keeps its spelling from the file, so 1.50 reads "1.50".
    /// </summary>
    public string StringValue => _value switch
    {
        { ValueKind: JsonValueKind.String } text => text.GetString() ?? "",
        { ValueKind: JsonValueKind.True } => "true",
        { ValueKind: JsonValueKind.False } => "false",
        { ValueKind: JsonValueKind.Number } number => number.GetRawText(),
        _ => "",
    };

    /// <summary>
    /// Returns the given zero so that it can stand as a switch arm while it warns.
    /// </summary>
    private T Misfit<T>(string kind, T zero)
    {
        _warn?.Invoke($"Remote config: \"{_key}\" is {_value?.GetRawText()}, not {kind}; it reads as {zero}.");
        return zero;
    }

    private static bool IsTrueText(string? text) =>
        text is not null && (text.Equals("true", StringComparison.OrdinalIgnoreCase) || text == "1" || text.Equals("yes", StringComparison.OrdinalIgnoreCase) || text.Equals("on", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Cuts towards zero: 2.9 gives 2 and -2.9 gives -2. A value beyond the range of long, such as
    /// 1e30, gives 0.
    /// </summary>
    private static long Truncate(double value) =>
        double.IsFinite(value) && value >= long.MinValue && value <= long.MaxValue ? (long)value : 0;
}
