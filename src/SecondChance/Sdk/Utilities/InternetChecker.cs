using KestovaSDK.Base;
using Vesta;

namespace KestovaSDK.Utilites;

/// <summary>
/// The internet gate of the boot and the watch that pauses the game (time scale 0) when the connection is lost,
/// with a no-internet panel whose retry control calls <see cref="OnRetry"/>.
/// </summary>
public sealed class InternetChecker : Behaviour
{
    public const string ResourceName = "SDK~Internet Checker";

    private const float GateInterval = 0.5f;
    private const float WatchInterval = 2f;

    private static bool _onRetry = true;

    /// <summary>The authored no-internet panel, hidden while connected.</summary>
    public GameObject? NoInternetPanel { get; set; }

    /// <summary>"Connected" or "Not Reachable" once the watch or a retry has spoken.</summary>
    public string ReachabilityText { get; private set; } = "";

    /// <summary>A network is reachable and the loss of the connection has not been reported since the last good retry.</summary>
    public static bool InternetAvailable => NetworkAvailable && _onRetry;

    private static bool NetworkAvailable =>
        SdkRuntime.World is { } world && world.Application.InternetReachability is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Holds the boot until internet is available, then invokes <paramref name="callBack"/> once and starts the watch.</summary>
    internal void Init(CallBack? callBack) => Observe(Gate(callBack));

    /// <summary>The retry control's action.</summary>
    public void OnRetry()
    {
        _onRetry = NetworkAvailable;
        SDKLogs.ShowMessage($"Internet Available {InternetAvailable}");
        if (!InternetAvailable) return;
        Time.TimeScale = 1f;
        ReachabilityText = "Connected";
        SetPanel(false);
    }

    internal static void ResetStatics() => _onRetry = true;

    private async Task Gate(CallBack? callBack)
    {
        _onRetry = NetworkAvailable;
        GameObject.Name = ResourceName;
        SetPanel(!InternetAvailable);
        while (!InternetAvailable)
        {
            if (!await Tasks.Delay(GateInterval)) break;
        }
        callBack?.Invoke();
        await StartChecking();
    }

    private async Task StartChecking()
    {
        while (World.Application.IsPlaying)
        {
            if (!await Tasks.Delay(WatchInterval) || !this.IsAlive()) return;
            if (!_onRetry || InternetAvailable) continue;
            Time.TimeScale = 0f;
            _onRetry = false;
            ReachabilityText = "Not Reachable";
            SetPanel(true);
        }
    }

    private void SetPanel(bool shown)
    {
        if (NoInternetPanel.IsAlive()) NoInternetPanel.SetActive(shown);
    }

    /// <summary>Reports a fault of the asynchronous gate like any other fault of game code.</summary>
    private async void Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            World.ReportException(e, this);
        }
    }
}
