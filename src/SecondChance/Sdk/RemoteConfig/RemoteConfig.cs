using System.Globalization;
using KestovaSDK.Modules.Analytics;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.RemoteConfig;

/// <summary>
/// Fetches the remote values once per run, after analytics is ready, and answers typed requests: booleans, floats
/// (through the service's integer reading) and texts. Requests wait for the fetch to end.
/// </summary>
public sealed class RemoteConfig : Behaviour
{
    internal const string UnsupportedType = "T must be bool, float, or string";

    private const float FetchPoll = 0.1f;

    private bool _fetchComplete;
    private IRemoteConfig? _remoteConfig;

    /// <summary>Fetched values were activated and may be read.</summary>
    public bool RemoteConfigReady { get; private set; }

    internal void Init()
    {
        SDKLogs.ShowMessage("Initializing Blazer Remote Config");
        _ = Fetch();
    }

    /// <summary>The value of <paramref name="key"/>; <paramref name="defaultValue"/> only when the fetch did not succeed.</summary>
    internal async Task<T?> GetValue<T>(string key, T defaultValue)
    {
        while (!_fetchComplete)
        {
            if (!await Tasks.Delay(FetchPoll)) return default;
        }
        if (!RemoteConfigReady)
        {
            SDKLogs.ShowWarning("Remote Config not ready yet!");
            return defaultValue;
        }
        var value = _remoteConfig!.GetValue(key);
        if (typeof(T) == typeof(bool)) return (T)(object)value.BooleanValue;
        if (typeof(T) == typeof(float)) return (T)(object)(float)value.LongValue;
        if (typeof(T) == typeof(string)) return (T)(object)value.StringValue;
        throw new ArgumentException(UnsupportedType);
    }

    private async Task Fetch()
    {
        var instance = World.Platform.Analytics.RemoteConfig;
        var fetch = instance.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch.ResumeOn(World.MainThread);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A failed fetch is read from the instance's status below, like a completed one.
        }
        if (this.IsAlive()) await FetchComplete(fetch, instance);
    }

    private async Task FetchComplete(Task fetch, IRemoteConfig instance)
    {
        if (fetch.IsCompleted && instance.Info.LastFetchStatus == LastFetchStatus.Success)
        {
            try
            {
                await instance.ActivateAsync().ResumeOn(World.MainThread);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Activation ends either way; the values the instance holds are read from here on.
            }
            _remoteConfig = instance;
            RemoteConfigReady = true;
            _fetchComplete = true;
            SDKLogs.ShowMessage(string.Format(CultureInfo.InvariantCulture, "Remote Config data loaded and ready for use. Last fetch time {0}.", instance.Info.FetchTime));
            return;
        }
        if (fetch.IsCompleted) SDKLogs.ShowWarning(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", instance.Info.LastFetchStatus));
        else SDKLogs.ShowWarning("Fetch hasn't finished.");
        _fetchComplete = true;
    }
}
