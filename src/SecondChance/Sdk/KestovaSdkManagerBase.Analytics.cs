using System.Globalization;
using KestovaSDK.Modules.Analytics;
using KestovaSDK.Modules.Events;
using KestovaSDK.Modules.RemoteConfig;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vesta;

namespace KestovaSDK;

/// <summary>The facade's analytics and remote-configuration operations.</summary>
public abstract partial class KestovaSdkManagerBase
{
    private const float RemoteConfigPoll = 0.1f;

    private AnalyticsHandler? _analyticsHandler;
    private RemoteConfig? _remoteConfig;

    /// <summary>The analytics service has finished starting; false while the analytics module does not exist.</summary>
    public bool IsAnalyticsReady => _analyticsHandler.IsAlive() && _analyticsHandler.IsAnalyticsReady;

    /// <summary>Level start; a null <paramref name="mode"/> reports the progression "Levels".</summary>
    public void GameStartAnalytics(int levelNo, string? mode)
    {
        if (_analyticsHandler.IsAlive()) _analyticsHandler.GameStartAnalytics(levelNo, mode);
    }

    public void GameFailAnalytics(int levelNo, string? mode)
    {
        if (_analyticsHandler.IsAlive()) _analyticsHandler.GameFailAnalytics(levelNo, mode);
    }

    public void GameCompleteAnalytics(int levelNo, string? mode)
    {
        if (_analyticsHandler.IsAlive()) _analyticsHandler.GameCompleteAnalytics(levelNo, mode);
    }

    /// <summary>Sends "SDK_In_Game_Action_" followed by <paramref name="action"/>, with no parameters and no wait for readiness.</summary>
    public static void InGameActionEvent(string action) => BlazerEvents.SendEvent(BlazerEvents.InGameActionPrefix + action);

    /// <summary>
    /// A remote value: T's zero value when remote configuration is off; otherwise waits for the module and its fetch.
    /// The module starts once analytics is ready; when that takes longer than the bound the default answers.
    /// T is bool, float or string; any other type fails the task once the values are ready.
    /// </summary>
    internal async Task<T?> GetRemoteConfigValue<T>(string key, T defaultValue)
    {
        if (!SDKSettings.Instance.RemoteConfigEnabled)
        {
            SDKLogs.ShowError("You are trying to fetch a Remote Config value but it is not enabled in SDK Settings!");
            return default;
        }
        var timeout = SDKSettings.Instance.ServiceReadyTimeout;
        for (var waited = 0f; !_remoteConfig.IsAlive(); waited += RemoteConfigPoll)
        {
            if (waited >= timeout)
            {
                SDKLogs.ShowWarning(string.Format(CultureInfo.InvariantCulture, "Analytics was not ready within {0} s; the remote value \"{1}\" answers its default.", timeout, key));
                return defaultValue;
            }
            if (!await Tasks.Delay(RemoteConfigPoll)) return default;
        }
        return await _remoteConfig.GetValue(key, defaultValue);
    }

    /// <summary>Starts remote configuration, when the settings have it on; analytics calls this once it is ready.</summary>
    internal void InitRemoteConfig()
    {
        if (!SDKSettings.Instance.RemoteConfigEnabled) return;
        if (!_remoteConfig.IsAlive()) _remoteConfig = CreateSDKObject<RemoteConfig>();
        _remoteConfig.Init();
    }

    /// <summary>Creates the analytics module if absent and starts it with the attribution token <c>IDs.TracerAppID</c>.</summary>
    private void StartAnalytics()
    {
        if (!_analyticsHandler.IsAlive()) _analyticsHandler = CreateSDKObject<AnalyticsHandler>();
        _analyticsHandler.Init(SDKSettings.Instance.GameIDs.TracerAppID);
    }
}
