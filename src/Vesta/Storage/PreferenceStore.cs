/*
 * Keeps typed values in a dictionary and mirrors them to a JSON file. Given a path, the
 * constructor loads the file once; after that, getters answer from memory, and a change to the
 * dictionary ends in Save, which writes out the whole dictionary again. Without a path, Save
 * returns at once and the rest works the same in memory.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vesta.Storage;

/// <summary>
/// Key-value preferences (int, float, string) in one JSON file, rewritten atomically on every change. A file that
/// cannot be read or parsed is logged and replaced by an empty store; it never stops the game.
/// </summary>
public sealed class PreferenceStore
{
    public const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;

    /// <summary>A store kept only in memory (tests, or a host without a data folder).</summary>
    public PreferenceStore(Log log)
    {
        _log = log;
    }

    public PreferenceStore(string path, Log log)
    {
        _path = path;
        _log = log;
        // Comes before Load, because Load may itself save through AtomicFile.
        AtomicFile.RemoveStaleTemporary(path);
        Load();
    }

    public string? FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The stored kind must match exactly, with no conversion between numbers: after
    /// SetFloat("volume", 1f), GetInt("volume", 5) returns 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Set(string key, Value value)
    {
        // Equality covers the kind as well as the content, so int 1 replaced by float 1 is a
        // change and is saved, while setting int 1 twice writes once.
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        var read = BoundedFile.Read(_path!, MaxFileBytes);
        // A missing file is a normal first start: nothing is logged or written until a change
        // calls Save.
        if (read.Outcome == FileReadOutcome.Missing) return;
        if (read.Outcome == FileReadOutcome.Refused)
        {
            _log.Warning($"Preferences: {read.Problem}; starting with empty preferences.");
            Save();
            return;
        }
        try
        {
            // A repeated key fails the parse instead of letting one of the two win. A top-level
            // array or a literal null fails the cast and takes the same path.
            var root = JsonNode.Parse(read.Bytes!, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                // An entry looks like {"type": "int", "value": 3}. One bad entry rejects the whole
                // file, not just itself.
                if (node is not JsonObject entry || entry["type"]?.GetValue<string>() is not { } type || entry["value"] is not { } raw)
                    throw new JsonException($"entry {LogText.Quote(key)} is not a typed value");
                _values[key] = type switch
                {
                    "int" => new Value(Kind.Int, raw.GetValue<int>(), 0f, null),
                    "float" => new Value(Kind.Float, 0, raw.GetValue<float>(), null),
                    "string" => new Value(Kind.String, 0, 0f, raw.GetValue<string>()),
                    _ => throw new JsonException($"entry {LogText.Quote(key)} has the unknown type {LogText.Quote(type)}"),
                };
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Duplicate keys, lone surrogates, wrong types: whatever the parser throws, the game starts on empty preferences.
            _values.Clear();
            _log.Warning($"Preferences: {LogText.Quote(_path)} is corrupt ({LogText.Quote(e.Message)}); it is replaced by empty preferences.");
            // Entries read before the failure are already cleared, so this writes an empty object
            // over the file.
            Save();
        }
    }

    private void Save()
    {
        if (_path is null) return;
        var root = new JsonObject();
        // Sorting by ordinal key makes the text depend on the contents alone, not on the order of
        // the calls that set them.
        foreach (var (key, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            JsonNode value = v.Kind switch
            {
                Kind.Int => JsonValue.Create(v.Int),
                Kind.Float => JsonValue.Create(v.Float),
                _ => JsonValue.Create(v.Text!),
            };
            root[key] = new JsonObject { ["type"] = v.Kind.ToString().ToLower(CultureInfo.InvariantCulture), ["value"] = value };
        }
        try
        {
            AtomicFile.WriteAllText(_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The dictionary keeps the change, and the next Save tries again with everything.
            _log.Error($"Preferences: {LogText.Quote(_path)} could not be written ({e.Message}); changes are kept in memory only.");
        }
    }

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>
    /// Kind tells which field counts; the setters and Load leave the others at 0, 0f or null, so
    /// equality compares only real differences.
    /// </summary>
    private readonly record struct Value(Kind Kind, int Int, float Float, string? Text);
}
