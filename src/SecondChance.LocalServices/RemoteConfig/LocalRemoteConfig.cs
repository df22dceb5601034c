/*
 * Serves configuration values from a local file in two stages. FetchAsync waits, reads the file
 * and parks the result in _fetched; ActivateAsync moves that set to _active, the only one GetValue
 * reads. A fetch therefore changes nothing for readers until activation follows it. Info records
 * how the last completed fetch ended.
 */
using System.Text.Json;
using Vesta;
using Vesta.Storage;
using Vintor.Platform;

namespace SecondChance.LocalServices.RemoteConfig;

/// <summary>
/// Remote configuration read from "remote-config.json" in the data folder: one JSON object of booleans, integers
/// and texts. A fetch takes its latency in real time, then reads the file (a missing file is an empty set of
/// values; an unreadable one fails the fetch); activation makes the fetched values the ones read.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";
    /// <summary>
    /// 256 &lt;&lt; 10 is 262,144 bytes, the limit handed to the bounded read.
    /// </summary>
    public const int MaxFileBytes = 256 << 10;

    private readonly World _world;
    /// <summary>
    /// Null when no fetched set is waiting, which is how ActivateAsync knows that there is nothing
    /// to do.
    /// </summary>
    private Dictionary<string, JsonElement>? _fetched;
    private Dictionary<string, JsonElement> _active = new();

    public LocalRemoteConfig(World world, string folder, LocalRemoteConfigSettings settings)
    {
        _world = world;
        FilePath = Path.Combine(folder, FileName);
        Settings = settings;
    }

    public string FilePath { get; }

    public LocalRemoteConfigSettings Settings { get; }

    /// <summary>
    /// DateTime.MinValue stands for the fetch time until a first fetch succeeds.
    /// </summary>
    public RemoteConfigInfo Info { get; private set; } = new(LastFetchStatus.Pending, DateTime.MinValue);

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        // A false result means the wait was cut short; the fetch ends as cancelled and leaves Info
        // as it was.
        if (!await _world.DelayRealtime(Settings.FetchLatencySeconds)) throw new OperationCanceledException("The application stopped during the fetch.");
        var problem = Settings.FailFetch ? "the fetch is set to fail" : null;
        var values = problem is null ? ReadFile(out problem) : null;
        if (values is null)
        {
            // Only the status changes, so the time of the last successful fetch stays. A set
            // fetched earlier and not yet activated stays available too.
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure };
            throw new InvalidOperationException($"Remote configuration could not be fetched: {problem}.");
        }
        _fetched = values;
        Info = new RemoteConfigInfo(LastFetchStatus.Success, _world.Clock.UtcNow);
    }

    /// <summary>
    /// Returns true only when the activated values differ from those in use; a second call without
    /// a new fetch returns false.
    /// </summary>
    public Task<bool> ActivateAsync()
    {
        if (_fetched is null) return Task.FromResult(false);
        var changed = !SameValues(_fetched, _active);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(changed);
    }

    public IRemoteConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var value) ? new LocalRemoteConfigValue(value, key, _world.Log.Warning) : LocalRemoteConfigValue.Absent;

    private Dictionary<string, JsonElement>? ReadFile(out string? problem)
    {
        problem = null;
        var read = BoundedFile.Read(FilePath, MaxFileBytes);
        // This counts as a success, so activating it after a set of three values removes all three
        // and reports a change.
        if (read.Outcome == FileReadOutcome.Missing) return new Dictionary<string, JsonElement>();
        if (read.Outcome == FileReadOutcome.Refused)
        {
            problem = read.Problem;
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(read.Bytes!);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"{LogText.Quote(FilePath)} must hold one JSON object";
                return null;
            }
            var values = new Dictionary<string, JsonElement>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // The clone is needed because the document is disposed on return, and its elements
                // cannot be read after that. When a key occurs twice, the later usable value wins.
                if (property.Value.ValueKind is JsonValueKind.True or JsonValueKind.False or JsonValueKind.Number or JsonValueKind.String)
                    values[property.Name] = property.Value.Clone();
                else
                    _world.Log.Warning($"{LogText.Quote(FilePath)}: {LogText.Quote(property.Name)} is not a boolean, number or text and is left out.");
            }
            return values;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Not JSON, or JSON that is no text (an escaped lone surrogate in a key): the fetch fails, the game goes on.
            problem = $"{LogText.Quote(FilePath)} is not valid JSON: {LogText.Quote(e.Message)}";
            return null;
        }
    }

    /// <summary>
    /// Compares the JSON spelling, not the meaning: key order does not matter, but 1 and 1.0 count
    /// as different. With equal counts, finding each pair of one set in the other is enough.
    /// </summary>
    private static bool SameValues(Dictionary<string, JsonElement> a, Dictionary<string, JsonElement> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var other) && other.GetRawText() == pair.Value.GetRawText());
}
