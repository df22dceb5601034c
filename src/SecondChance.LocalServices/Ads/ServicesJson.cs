/*
 * Reads optional members of a JSON object: a missing one gives the fallback silently, while a bad
 * one gives the fallback and adds a problem naming its path.
 */
using System.Globalization;
using System.Text.Json;

namespace SecondChance.LocalServices.Ads;

/// <summary>Range-checked readings of the services file's members.</summary>
internal static class ServicesJson
{
    public static double Number(JsonElement section, string name, double fallback, double min, double max, List<string> problems, string where)
    {
        if (!section.TryGetProperty(name, out var value)) return fallback;
        // The kind is tested first because TryGetDouble throws on anything but a number; both
        // bounds are allowed.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number >= min && number <= max) return number;
        problems.Add($"{where}.{name} must be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    public static bool Boolean(JsonElement section, string name, bool fallback, List<string> problems, string where)
    {
        if (!section.TryGetProperty(name, out var value)) return fallback;
        // Text such as "true" in quotes is refused, not converted.
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        problems.Add($"{where}.{name} must be true or false");
        return fallback;
    }
}
