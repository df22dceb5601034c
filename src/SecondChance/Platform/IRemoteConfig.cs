namespace Vintor.Platform;

/// <summary>
/// The remote-configuration half of the analytics service. Its tasks may complete off the main thread; callers
/// resume on the main thread (an await in game code does).
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Fetches the values; a zero expiration always asks the server.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones read; true when values changed.</summary>
    Task<bool> ActivateAsync();

    RemoteConfigInfo Info { get; }

    IRemoteConfigValue GetValue(string key);
}
