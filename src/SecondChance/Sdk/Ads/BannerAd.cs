using KestovaSDK.Modules.Analytics;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>The banner: created, set up and shown as soon as the module starts; the mediation service refreshes it.</summary>
public sealed class BannerAd : Behaviour
{
    private const string NotInitialized = "Banner Ad not Initialized!";
    private const string AdaptiveBanner = "adaptive_banner";

    private string _bannerAdID = "";

    private IMediationBannerAds Banners => World.Platform.AdMediation.Banners;

    private IGameAnalytics GameAnalyticsService => World.Platform.GameAnalyticsService;

    internal void Init(string bannerAdId)
    {
        _bannerAdID = bannerAdId ?? "";
        var settings = SDKSettings.Instance;
        var banners = Banners;
        banners.Create(_bannerAdID, AdAnchors.ForBanner(settings.BannerPosition));
        banners.SetExtraParameter(_bannerAdID, AdaptiveBanner, "true");
        if (settings.UseBannerBackgroundColor) banners.SetBackgroundColor(_bannerAdID, AdAnchors.BannerBackground(settings.BannerColor));
        banners.SetExtraParameter(_bannerAdID, AdaptiveBanner, "true");
        banners.Loaded += OnLoaded;
        banners.LoadFailed += OnLoadFailed;
        banners.Clicked += OnClicked;
        banners.RevenuePaid += OnRevenuePaid;
        banners.Show(_bannerAdID);
    }

    internal void ShowBannerAd()
    {
        if (Initialized()) Banners.Show(_bannerAdID);
    }

    internal void HideBannerAd()
    {
        if (Initialized()) Banners.Hide(_bannerAdID);
    }

    internal void DestroyBannerAd()
    {
        if (Initialized()) Banners.Destroy(_bannerAdID);
    }

    private bool Initialized()
    {
        if (_bannerAdID.Length > 0) return true;
        SDKLogs.ShowWarning(NotInitialized);
        return false;
    }

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.Loaded, AdEventType.Banner, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage("Banner Ad Loaded : " + adInfo);
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        GameAnalyticsService.AdEvent(AdEventAction.FailedShow, AdEventType.Banner, "failedToLoad", error.Message);
        SDKLogs.ShowMessage("SDK~Banner Ad Load Failed : " + error);
    }

    private void OnClicked(string adUnitId, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.Clicked, AdEventType.Banner, adInfo.NetworkName, adInfo.Placement);
        KestovaSdkManagerBase.AdClicked = true;
        SDKLogs.ShowMessage("SDK~Banner Ad Clicked : " + adInfo);
    }

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        AnalyticsHandler.RevenuePaidEvent(adInfo);
        GameAnalyticsService.AdEvent(AdEventAction.Show, AdEventType.Banner, adInfo.NetworkName, adInfo.Placement);
        GameAnalyticsService.AdEvent(AdEventAction.RewardReceived, AdEventType.Banner, adInfo.NetworkName, adInfo.Placement);
    }
}
