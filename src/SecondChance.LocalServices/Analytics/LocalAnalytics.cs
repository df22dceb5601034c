/*
 * Stands in for an analytics backend by writing each event as a line in the shared event log under
 * its own service name. Start-up is simulated: the dependency check waits a configured time and
 * then reports the configured result. Write failures caught by the event log do not reach the
 * caller.
 */
using SecondChance.LocalServices.RemoteConfig;
using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Analytics;

/// <summary>The analytics service on the desktop: its events go to the event log, its remote values come from a local file.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string ServiceName = "analytics";

    private readonly World _world;
    private readonly EventLog _events;

    public LocalAnalytics(World world, EventLog events, LocalAnalyticsSettings settings, LocalRemoteConfig remoteConfig)
    {
        _world = world;
        _events = events;
        Settings = settings;
        RemoteConfig = remoteConfig;
    }

    public LocalAnalyticsSettings Settings { get; }

    public IRemoteConfig RemoteConfig { get; }

    public bool HasDefaultApp { get; private set; }

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await _world.DelayRealtime(Settings.DependencyCheckSeconds);
        return Settings.FailDependencies ? DependencyStatus.UnavailableMissing : DependencyStatus.Available;
    }

    /// <summary>
    /// Only sets the flag; LogEvent does not consult it.
    /// </summary>
    public void CreateDefaultApp() => HasDefaultApp = true;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var fields = new List<KeyValuePair<string, object?>>(parameters.Count + 1) { new("event", name) };
        // Text wins when present, otherwise the number is used; the cast to object gives both one
        // type, and the log writes each as its own JSON kind.
        foreach (var parameter in parameters) fields.Add(new(parameter.Name, parameter.Text ?? (object?)parameter.Number));
        _events.Append(ServiceName, fields);
    }
}
