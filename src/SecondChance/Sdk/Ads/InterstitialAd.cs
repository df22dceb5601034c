using KestovaSDK.Data;
using KestovaSDK.Utilites;
using KestovaSDK.Modules.Analytics;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// Keeps one interstitial of the mediation service loaded: it loads on start, after every show and every refused
/// show, and retries failed loads with back-off on its own game time. Every advert moment goes to game analytics.
/// </summary>
public sealed class InterstitialAd : Behaviour
{
    private const string NotInitialized = "Interstitial Ad not Initialized!";
    private const string NoAdAvailable = "noInterstitialAvailable";

    private string _interstitialAdId = "";
    private string _adFailedMessage = "null";
    private AdCallbacks _callbacks;
    private int _retryAttempt;

    private IMediationFullscreenAds Ads => World.Platform.AdMediation.Interstitials;

    private IGameAnalytics GameAnalyticsService => World.Platform.GameAnalyticsService;

    internal void Init(string interstitialAdId)
    {
        _interstitialAdId = interstitialAdId ?? "";
        var ads = Ads;
        ads.Loaded += OnLoaded;
        ads.LoadFailed += OnLoadFailed;
        ads.Displayed += OnDisplayed;
        ads.Hidden += OnHidden;
        ads.DisplayFailed += OnDisplayFailed;
        ads.Clicked += OnClicked;
        ads.RevenuePaid += OnRevenuePaid;
        LoadInterstitial();
    }

    /// <summary>Whether an advert is ready; every query on an unready advert is reported as a failed show.</summary>
    internal bool IsInterstitialAvailable(string? placement)
    {
        if (_interstitialAdId.Length == 0)
        {
            SDKLogs.ShowWarning(NotInitialized);
            ReportNoAdvert();
            return false;
        }
        if (!Ads.IsReady(_interstitialAdId))
        {
            ReportNoAdvert();
            SDKLogs.ShowMessage("SDK~Interstitial No Ad Available");
        }
        return Ads.IsReady(_interstitialAdId);
    }

    /// <summary>Shows the advert; exactly one of the two completions runs, now or when the advert ends.</summary>
    internal void ShowInterstitial(InterstitialPlacementName name, CallBack? successCallback, CallBack? failCallback)
    {
        if (_interstitialAdId.Length == 0)
        {
            SDKLogs.ShowWarning(NotInitialized);
            failCallback?.Invoke();
            LoadInterstitial();
            return;
        }
        _callbacks.Store(successCallback, failCallback);
        var placement = name.ToString();
        if (IsInterstitialAvailable(placement))
        {
            KestovaSdkManagerBase.AdClicked = true;
            SDKLogs.ShowMessage("SDK~Interstitial Show Ad");
            Ads.Show(_interstitialAdId, placement);
            return;
        }
        _callbacks.SettleFailure();
        LoadInterstitial();
    }

    private void LoadInterstitial()
    {
        if (_interstitialAdId.Length == 0)
        {
            SDKLogs.ShowWarning(NotInitialized);
            ReportNoAdvert();
            return;
        }
        Ads.Load(_interstitialAdId);
        GameAnalyticsService.AdEvent(AdEventAction.Request, AdEventType.Interstitial, null, null);
        SDKLogs.ShowMessage("SDK~Interstitial Requested");
    }

    private void ReportNoAdvert() =>
        GameAnalyticsService.AdEvent(AdEventAction.FailedShow, AdEventType.Interstitial, NoAdAvailable, _adFailedMessage);

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.Loaded, AdEventType.Interstitial, adInfo.NetworkName, adInfo.Placement);
        _retryAttempt = 0;
        SDKLogs.ShowMessage("SDK~Interstitial Ad Loaded : " + adInfo);
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        _retryAttempt++;
        _adFailedMessage = error.Message;
        Invoke(nameof(LoadInterstitial), AdRetry.DelaySeconds(_retryAttempt));
        SDKLogs.ShowMessage("SDK~Interstitial Ad Load Failed : " + error);
    }

    private void OnDisplayed(string adUnitId, AdInfo adInfo) =>
        GameAnalyticsService.AdEvent(AdEventAction.Show, AdEventType.Interstitial, adInfo.NetworkName, adInfo.Placement);

    private void OnDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.FailedShow, AdEventType.Interstitial, adInfo.NetworkName, adInfo.Placement);
        _callbacks.SettleFailure();
        LoadInterstitial();
        SDKLogs.ShowMessage("SDK~Interstitial Ad Failed to Display : " + adInfo);
    }

    private void OnClicked(string adUnitId, AdInfo adInfo)
    {
        KestovaSdkManagerBase.AdClicked = true;
        GameAnalyticsService.AdEvent(AdEventAction.Clicked, AdEventType.Interstitial, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage("SDK~Interstitial Ad Clicked");
    }

    private void OnHidden(string adUnitId, AdInfo? adInfo)
    {
        _callbacks.SettleSuccess();
        LoadInterstitial();
        SDKLogs.ShowMessage("SDK~Interstitial Ad Hidden : " + adInfo);
    }

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.RewardReceived, AdEventType.Interstitial, adInfo.NetworkName, adInfo.Placement);
        AnalyticsHandler.RevenuePaidEvent(adInfo);
        SDKLogs.ShowMessage("SDK~Interstitial Ad RevenuePaid : " + adUnitId);
    }
}
