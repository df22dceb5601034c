using KestovaSDK.Data;
using KestovaSDK.Modules.Analytics;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// Keeps one rewarded advert of the mediation service loaded, like the interstitial. The reward follows the
/// closing of the advert, not the service's reward event: a rewarded advert that was shown and closed rewards.
/// </summary>
public sealed class RewardedAd : Behaviour
{
    private const string NotInitialized = "Rewarded Ad not Initialized!";
    private const string NoAdAvailable = "noRewardedAdAvailable";

    private string _rewardedAdId = "";
    private int _retryAttempt;
    private string _adFailedMessage = "null";
    private AdCallbacks _callbacks;

    private IMediationRewardedAds Ads => World.Platform.AdMediation.Rewarded;

    private IGameAnalytics GameAnalyticsService => World.Platform.GameAnalyticsService;

    internal void Init(string rewardedAdId)
    {
        _rewardedAdId = rewardedAdId ?? "";
        var ads = Ads;
        ads.Loaded += OnLoaded;
        ads.LoadFailed += OnLoadFailed;
        ads.Displayed += OnDisplayed;
        ads.DisplayFailed += OnDisplayFailed;
        ads.Clicked += OnClicked;
        ads.Hidden += OnHidden;
        ads.ReceivedReward += OnReceivedReward;
        ads.RevenuePaid += OnRevenuePaid;
        LoadRewardedAd();
    }

    /// <summary>Whether an advert is ready; every query on an unready advert is reported as a failed show.</summary>
    internal bool IsRewardedAvailable()
    {
        if (_rewardedAdId.Length == 0) SDKLogs.ShowWarning(NotInitialized);
        else if (Ads.IsReady(_rewardedAdId)) return true;
        ReportNoAdvert();
        return false;
    }

    /// <summary>Shows the advert; exactly one of the two completions runs, now or when the advert ends.</summary>
    internal void ShowRewardedAd(RewardedPlacementName name, CallBack? rewardSuccess, CallBack? noVideoAvailable)
    {
        if (_rewardedAdId.Length == 0)
        {
            SDKLogs.ShowWarning(NotInitialized);
            noVideoAvailable?.Invoke();
            LoadRewardedAd();
            return;
        }
        _callbacks.Store(rewardSuccess, noVideoAvailable);
        if (IsRewardedAvailable())
        {
            KestovaSdkManagerBase.AdClicked = true;
            SDKLogs.ShowMessage("SDK~Rewarded Ad Displayed");
            Ads.Show(_rewardedAdId, name.ToString());
            return;
        }
        _callbacks.SettleFailure();
        LoadRewardedAd();
    }

    private void LoadRewardedAd()
    {
        if (_rewardedAdId.Length == 0)
        {
            SDKLogs.ShowWarning(NotInitialized);
            ReportNoAdvert();
            return;
        }
        Ads.Load(_rewardedAdId);
        GameAnalyticsService.AdEvent(AdEventAction.Request, AdEventType.RewardedVideo, null, null);
    }

    private void ReportNoAdvert() =>
        GameAnalyticsService.AdEvent(AdEventAction.FailedShow, AdEventType.RewardedVideo, NoAdAvailable, _adFailedMessage);

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        // The loaded moment reports the network's own placement; every other moment reports the placement.
        GameAnalyticsService.AdEvent(AdEventAction.Loaded, AdEventType.RewardedVideo, adInfo.NetworkName, adInfo.NetworkPlacement);
        _retryAttempt = 0;
        SDKLogs.ShowMessage("SDK~Rewarded Ad Loaded: NetworkName->" + adInfo.NetworkName + " Placement->" + adInfo.Placement
            + " NetworkPlacement->" + adInfo.NetworkPlacement + " adInfo->" + adInfo);
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        _retryAttempt++;
        _adFailedMessage = error.Message;
        Invoke(nameof(LoadRewardedAd), AdRetry.DelaySeconds(_retryAttempt));
        SDKLogs.ShowMessage("SDK~Rewarded Ad Load Failed: " + error.Message);
    }

    private void OnDisplayed(string adUnitId, AdInfo adInfo) =>
        GameAnalyticsService.AdEvent(AdEventAction.Show, AdEventType.RewardedVideo, adInfo.NetworkName, adInfo.Placement);

    private void OnDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.FailedShow, AdEventType.RewardedVideo, adInfo.NetworkName, adInfo.Placement);
        _callbacks.SettleFailure();
        LoadRewardedAd();
        SDKLogs.ShowMessage("SDK~Rewarded Ad Failed To Display : " + adInfo);
    }

    private void OnClicked(string adUnitId, AdInfo adInfo)
    {
        KestovaSdkManagerBase.AdClicked = true;
        GameAnalyticsService.AdEvent(AdEventAction.Clicked, AdEventType.RewardedVideo, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage("SDK~Rewarded Ad Clicked : " + adInfo);
    }

    private void OnHidden(string adUnitId, AdInfo? adInfo)
    {
        _callbacks.SettleSuccess();
        LoadRewardedAd();
        SDKLogs.ShowMessage("SDK~Rewarded Ad Hidden : " + adInfo);
    }

    private void OnReceivedReward(string adUnitId, AdReward reward, AdInfo? adInfo) =>
        SDKLogs.ShowMessage("SDK~Rewarded Ad Received Reward : " + adInfo);

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.RewardReceived, AdEventType.RewardedVideo, adInfo.NetworkName, adInfo.Placement);
        AnalyticsHandler.RevenuePaidEvent(adInfo);
        SDKLogs.ShowMessage("SDK~Rewarded Ad Revenue Paid : " + adUnitId);
    }
}
