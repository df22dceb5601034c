using KestovaSDK.Modules.Analytics;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>The medium rectangle: created hidden; the game shows and hides it around its panels through the facade.</summary>
public sealed class MRecAd : Behaviour
{
    private const string NotInitialized = "MREC Ad not Initialized!";

    private string _mrecAdId = "";

    private IMediationViewAds Mrecs => World.Platform.AdMediation.Mrecs;

    private IGameAnalytics GameAnalyticsService => World.Platform.GameAnalyticsService;

    internal void Init(string mrecId)
    {
        _mrecAdId = mrecId ?? "";
        var mrecs = Mrecs;
        mrecs.Create(_mrecAdId, AdAnchors.ForMrec(SDKSettings.Instance.MrecPosition));
        mrecs.Loaded += OnLoaded;
        mrecs.LoadFailed += OnLoadFailed;
        mrecs.Clicked += OnClicked;
        mrecs.RevenuePaid += OnRevenuePaid;
    }

    internal void ShowMRec()
    {
        if (Initialized()) Mrecs.Show(_mrecAdId);
    }

    internal void HideMRec()
    {
        if (Initialized()) Mrecs.Hide(_mrecAdId);
    }

    internal void DestroyMRec()
    {
        if (Initialized()) Mrecs.Destroy(_mrecAdId);
    }

    private bool Initialized()
    {
        if (_mrecAdId.Length > 0) return true;
        SDKLogs.ShowWarning(NotInitialized);
        return false;
    }

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.Loaded, AdEventType.Undefined, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage("SDK~MREC Ad Loaded : " + adInfo);
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        GameAnalyticsService.AdEvent(AdEventAction.FailedShow, AdEventType.Undefined, "failedToLoad", error.Message);
        SDKLogs.ShowError("SDK~MREC Ad Load Failed : " + error);
    }

    private void OnClicked(string adUnitId, AdInfo adInfo)
    {
        KestovaSdkManagerBase.AdClicked = true;
        GameAnalyticsService.AdEvent(AdEventAction.Clicked, AdEventType.Undefined, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage("SDK~MREC Ad Clicked : " + adInfo);
    }

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        GameAnalyticsService.AdEvent(AdEventAction.Show, AdEventType.Undefined, adInfo.NetworkName, adInfo.Placement);
        GameAnalyticsService.AdEvent(AdEventAction.RewardReceived, AdEventType.Undefined, adInfo.NetworkName, adInfo.Placement);
        AnalyticsHandler.RevenuePaidEvent(adInfo);
        SDKLogs.ShowMessage("SDK~MREC Ad RevenuePaid : " + adUnitId);
    }
}
