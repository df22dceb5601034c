using System.Text.Json;
using Vesta;

namespace Vintor.Core;

/// <summary>
/// Lays the values of a save file onto a record: each known key sets its field, absent keys leave theirs,
/// unknown keys are ignored. A file that is not a JSON object or holds a value of the wrong type is refused.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>Applies <paramref name="json"/> to <paramref name="record"/>; on refusal returns what is wrong, and the record may be partly set.</summary>
    public static string? TryApply(byte[] json, SaveData record)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var fault = ApplyProperty(property, record);
                if (fault is not null) return fault;
            }
            return null;
        }
        catch (JsonException e)
        {
            return "it is not JSON: " + LogText.Quote(e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Valid JSON that is no text, such as an escaped lone surrogate in a key or value.
            return "it holds something that is not text: " + LogText.Quote(e.Message);
        }
    }

    private static string? ApplyProperty(JsonProperty property, SaveData record)
    {
        var value = property.Value;
        switch (property.Name)
        {
            case nameof(SaveData.Music):
                return ReadBool(property, v => record.Music = v);
            case nameof(SaveData.Haptic):
                return ReadBool(property, v => record.Haptic = v);
            case nameof(SaveData.Level):
                return ReadInt(property, v => record.Level = v);
            case nameof(SaveData.Cash):
                return ReadInt(property, v => record.Cash = v);
            case nameof(SaveData.HasRatedYet):
                return ReadBool(property, v => record.HasRatedYet = v);
            case nameof(SaveData.RewindTimelineOnce):
                return ReadBool(property, v => record.RewindTimelineOnce = v);
            case nameof(SaveData.HashOfSaveData):
                if (value.ValueKind != JsonValueKind.String) return WrongType(property, "a string");
                record.HashOfSaveData = value.GetString() ?? "";
                return null;
            default:
                return null;
        }
    }

    private static string? ReadBool(JsonProperty property, Action<bool> set)
    {
        switch (property.Value.ValueKind)
        {
            case JsonValueKind.True:
                set(true);
                return null;
            case JsonValueKind.False:
                set(false);
                return null;
            default:
                return WrongType(property, "true or false");
        }
    }

    private static string? ReadInt(JsonProperty property, Action<int> set)
    {
        if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var number))
            return WrongType(property, "a whole number within 32 bits");
        set(number);
        return null;
    }

    private static string WrongType(JsonProperty property, string expected) =>
        $"{LogText.Quote(property.Name)} holds {LogText.Quote(property.Value.GetRawText())} where {expected} belongs";
}
