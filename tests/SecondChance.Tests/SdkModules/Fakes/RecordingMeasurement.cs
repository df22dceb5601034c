/*
 * Records what the SDK sends to its analytics, play-analytics and attribution services, so that
 * tests can compare it with what they expect. Calls are added to public lists in the order they
 * arrive. Two tasks stay pending until the test ends them: the dependency check through
 * CompleteDependencies, and the remote-config fetch through Succeed or Fail. Remote gives the test
 * the scripted object, and RemoteConfig gives the SDK the same object through its interface.
 */
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Fakes;

public sealed record AdEventRecord(AdEventAction Action, AdEventType Type, string? Network, string? Placement);

/// <summary>
/// Generated equality compares Parameters as the list type does, by reference for arrays and lists,
/// so comparing contents needs a comparer.
/// </summary>
public sealed record LoggedAnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);

/// <summary>
/// The game-analytics, analytics and attribution services as recorders. The dependency check completes when the
/// test says so; remote configuration is scripted.
/// </summary>
public sealed class RecordingMeasurement : IPlayAnalytics, IAnalytics, IAttribution
{
    /// <summary>
    /// Every check gets this one task. It can be completed once, and a second SetResult throws; a
    /// check made after completion gets its answer at once.
    /// </summary>
    private readonly TaskCompletionSource<DependencyStatus> _dependencies = new();

    public List<AdEventRecord> AdEvents { get; } = new();

    public List<string> Progressions { get; } = new();

    public List<LoggedAnalyticsEvent> Events { get; } = new();

    public List<AdRevenueRecord> RevenueRecords { get; } = new();

    public AttributionConfig? AttributionStarted { get; private set; }

    public ScriptedRemoteConfig Remote { get; } = new();

    public IRemoteConfig RemoteConfig => Remote;

    /// <summary>
    /// Follows from Start: false until a configuration has arrived, true from then on.
    /// </summary>
    public bool IsEnabled => AttributionStarted is not null;

    public void CompleteDependencies(DependencyStatus status) => _dependencies.SetResult(status);

    public PlayAnalyticsLogging Logging { get; set; }

    public void Initialize() { }

    public void SubscribeToMediationImpressions(IAdMediation mediation) { }

    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2) => Progressions.Add($"{status} {progression1} {progression2}");

    public void DesignEvent(string eventId) { }

    public void AdEvent(AdEventAction action, AdEventType adType, string? network, string? placement) => AdEvents.Add(new(action, adType, network, placement));

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _dependencies.Task;

    public void CreateDefaultApp() { }

    /// <summary>
    /// Stored with an empty list and not null, so tests can go through the parameters of any
    /// recorded event.
    /// </summary>
    public void LogEvent(string name) => Events.Add(new(name, []));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add(new(name, parameters));

    public void Start(AttributionConfig config) => AttributionStarted = config;

    public void TrackAdRevenue(AdRevenueRecord record) => RevenueRecords.Add(record);
}

/// <summary>A remote-config instance whose fetch ends when the test says so, with a fixed set of readings.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfig
{
    /// <summary>
    /// Shared by all fetches and completed once, so a test may call Succeed or Fail, but not both.
    /// </summary>
    private readonly TaskCompletionSource _fetch = new();

    public Dictionary<string, (bool Boolean, long Long, string Text)> Values { get; } = new();

    public RemoteConfigInfo Info { get; private set; } = new(LastFetchStatus.Pending, DateTime.MinValue);

    public int Fetches { get; private set; }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Counted when the fetch is asked for, so a test sees the request while its task is still
        // pending.
        Fetches++;
        return _fetch.Task;
    }

    public Task<bool> ActivateAsync() => Task.FromResult(true);

    /// <summary>
    /// An unknown key gives a default reading and does not throw. The reading is taken now, so
    /// replacing the entry later does not change a value already handed out.
    /// </summary>
    public IRemoteConfigValue GetValue(string key) => new Value(Values.GetValueOrDefault(key, (false, 0, "")));

    public void Succeed(DateTime at)
    {
        // Info is set before the task ends, because code awaiting the fetch may run inside
        // SetResult and read it there.
        Info = new RemoteConfigInfo(LastFetchStatus.Success, at);
        _fetch.SetResult();
    }

    public void Fail()
    {
        // Only the status changes; the fetch time already in Info is kept. The task then faults,
        // so the awaiting code gets an exception.
        Info = Info with { LastFetchStatus = LastFetchStatus.Failure };
        _fetch.SetException(new InvalidOperationException("fetch failed"));
    }

    private sealed record Value((bool Boolean, long Long, string Text) Reading) : IRemoteConfigValue
    {
        public bool BooleanValue => Reading.Boolean;

        public long LongValue => Reading.Long;

        public string StringValue => Reading.Text;
    }
}
