namespace Vintor.Platform;

/// <summary>The analytics and remote-configuration service.</summary>
public interface IAnalytics
{
    /// <summary>Checks and fixes the service's dependencies; the task may complete off the main thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Obtains the service's default application instance; events and remote values need it.</summary>
    void CreateDefaultApp();

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>The default remote-config instance.</summary>
    IRemoteConfig RemoteConfig { get; }
}
