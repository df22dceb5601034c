/*
 * Reads a line of the event log back into a timestamp, a service name and a set of JSON fields.
 * TryParse builds the record or returns null for a line of another shape, and the typed getters
 * then look up one field at a time.
 */
using System.Text.Json;

namespace SecondChance.LocalServices.Analytics;

/// <summary>One line of the event log read back.</summary>
public sealed record LoggedEvent(string Timestamp, string Service, IReadOnlyDictionary<string, JsonElement> Fields)
{
    public string? Text(string field) =>
        Fields.TryGetValue(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Null covers both an absent field and one of another JSON kind, so a stored 0 stays distinct
    /// from no number.
    /// </summary>
    public double? Number(string field) =>
        Fields.TryGetValue(field, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetDouble() : null;

    internal static LoggedEvent? TryParse(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("timestamp", out var timestamp) || timestamp.ValueKind != JsonValueKind.String) return null;
            if (!root.TryGetProperty("service", out var service) || service.ValueKind != JsonValueKind.String) return null;
            if (!root.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, JsonElement>();
            // Clone detaches the value from the document, which is disposed on return. A repeated
            // name keeps its last value.
            foreach (var property in fields.EnumerateObject()) values[property.Name] = property.Value.Clone();
            return new LoggedEvent(timestamp.GetString()!, service.GetString()!, values);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // A malformed line, such as one cut off halfway, counts as no event.
            return null;
        }
    }
}
