using KestovaSDK.Modules.Analytics;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// What the interstitial and the rewarded advert share: one full-screen advert of the mediation service kept
/// loaded (on start, after every show and every refused show, and after failed loads with back-off on the module's
/// own game time), the caller's pair of completions, and every advert moment reported to game analytics and the log
/// with the format's own texts.
/// </summary>
public abstract class FullscreenAd : Behaviour
{
    private string _adFailedMessage = "null";
    private AdCallbacks _callbacks;
    private int _retryAttempt;

    /// <summary>The ad unit; empty until the module is started.</summary>
    protected abstract string AdUnitId { get; }

    private protected abstract FullscreenAdTexts Texts { get; }

    private protected abstract IMediationFullscreenAds Ads { get; }

    private IPlayAnalytics PlayAnalyticsService => World.Platform.PlayAnalyticsService;

    /// <summary>Subscribes to the format's events, then asks for the first advert.</summary>
    private protected void Begin()
    {
        var ads = Ads;
        ads.Loaded += OnLoaded;
        ads.LoadFailed += OnLoadFailed;
        ads.Displayed += OnDisplayed;
        ads.Hidden += OnHidden;
        ads.DisplayFailed += OnDisplayFailed;
        ads.Clicked += OnClicked;
        ads.RevenuePaid += OnRevenuePaid;
        Load();
    }

    /// <summary>Whether an advert is ready; every query on an unready advert is reported as a failed show.</summary>
    private protected bool IsAvailable()
    {
        if (AdUnitId.Length == 0) SDKLogs.ShowWarning(Texts.NotInitialized);
        else if (Ads.IsReady(AdUnitId)) return true;
        ReportNoAdvert();
        if (AdUnitId.Length > 0 && Texts.NoAdAvailableLine is { } line) SDKLogs.ShowMessage(line);
        return false;
    }

    /// <summary>Shows the advert; exactly one of the two completions runs, now or when the advert ends.</summary>
    private protected void Show(string placement, CallBack? success, CallBack? failure)
    {
        if (AdUnitId.Length == 0)
        {
            SDKLogs.ShowWarning(Texts.NotInitialized);
            failure?.Invoke();
            Load();
            return;
        }
        _callbacks.Store(success, failure);
        if (IsAvailable())
        {
            KestovaSdkManagerBase.AdClicked = true;
            SDKLogs.ShowMessage(Texts.Showing);
            Ads.Show(AdUnitId, placement);
            return;
        }
        _callbacks.SettleFailure();
        Load();
    }

    /// <summary>Asks for an advert; the format's load operation, which retries schedule by its name, is this.</summary>
    private protected void Load()
    {
        if (AdUnitId.Length == 0)
        {
            SDKLogs.ShowWarning(Texts.NotInitialized);
            ReportNoAdvert();
            return;
        }
        Ads.Load(AdUnitId);
        PlayAnalyticsService.AdEvent(AdEventAction.Request, Texts.Type, null, null);
        if (Texts.Requested is { } requested) SDKLogs.ShowMessage(requested);
    }

    private void ReportNoAdvert() =>
        PlayAnalyticsService.AdEvent(AdEventAction.FailedShow, Texts.Type, Texts.NoAdAvailable, _adFailedMessage);

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        PlayAnalyticsService.AdEvent(AdEventAction.Loaded, Texts.Type, adInfo.NetworkName, Texts.LoadedPlacement(adInfo));
        _retryAttempt = 0;
        SDKLogs.ShowMessage(Texts.LoadedLine(adInfo));
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        _retryAttempt++;
        _adFailedMessage = error.Message;
        Invoke(Texts.LoadOperation, AdRetry.DelaySeconds(_retryAttempt));
        SDKLogs.ShowMessage(Texts.LoadFailedLine(error));
    }

    private void OnDisplayed(string adUnitId, AdInfo adInfo) =>
        PlayAnalyticsService.AdEvent(AdEventAction.Show, Texts.Type, adInfo.NetworkName, adInfo.Placement);

    private void OnDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        PlayAnalyticsService.AdEvent(AdEventAction.FailedShow, Texts.Type, adInfo.NetworkName, adInfo.Placement);
        _callbacks.SettleFailure();
        Load();
        SDKLogs.ShowMessage(Texts.DisplayFailed + adInfo);
    }

    private void OnClicked(string adUnitId, AdInfo adInfo)
    {
        KestovaSdkManagerBase.AdClicked = true;
        PlayAnalyticsService.AdEvent(AdEventAction.Clicked, Texts.Type, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage(Texts.ClickedLine(adInfo));
    }

    private void OnHidden(string adUnitId, AdInfo? adInfo)
    {
        _callbacks.SettleSuccess();
        Load();
        SDKLogs.ShowMessage(Texts.Hidden + adInfo);
    }

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        PlayAnalyticsService.AdEvent(AdEventAction.RewardReceived, Texts.Type, adInfo.NetworkName, adInfo.Placement);
        AnalyticsHandler.RevenuePaidEvent(adInfo);
        SDKLogs.ShowMessage(Texts.RevenuePaid + adUnitId);
    }

    /// <summary>
    /// A format's analytics type and texts: the name of its load operation, the warning without an ad unit, the
    /// network text of a failed show for want of an advert and its log line (none: no line), the lines of a request
    /// (none: no line) and of a show, the placement the loaded moment reports, the loaded, load-failed and clicked
    /// lines, and the prefixes of the display-failed, hidden and revenue lines.
    /// </summary>
    private protected sealed record FullscreenAdTexts(
        AdEventType Type,
        string LoadOperation,
        string NotInitialized,
        string NoAdAvailable,
        string? NoAdAvailableLine,
        string? Requested,
        string Showing,
        Func<AdInfo, string?> LoadedPlacement,
        Func<AdInfo, string> LoadedLine,
        Func<AdError, string> LoadFailedLine,
        string DisplayFailed,
        Func<AdInfo, string> ClickedLine,
        string Hidden,
        string RevenuePaid);
}
