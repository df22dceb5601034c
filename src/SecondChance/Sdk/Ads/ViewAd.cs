using KestovaSDK.Modules.Analytics;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// What the banner and the MREC share: one ad unit drawn inside the screen, shown, hidden and destroyed on request,
/// whose events go to game analytics and the log with the format's own texts. The mediation service refreshes it.
/// </summary>
public abstract class ViewAd : Behaviour
{
    /// <summary>The ad unit; empty until the module is started.</summary>
    protected abstract string AdUnitId { get; }

    private protected abstract ViewAdTexts Texts { get; }

    private protected abstract IMediationViewAds Views { get; }

    private IPlayAnalytics PlayAnalyticsService => World.Platform.PlayAnalyticsService;

    /// <summary>Subscribes to the format's events: loaded, load failed, clicked, revenue paid.</summary>
    private protected void Subscribe()
    {
        var views = Views;
        views.Loaded += OnLoaded;
        views.LoadFailed += OnLoadFailed;
        views.Clicked += OnClicked;
        views.RevenuePaid += OnRevenuePaid;
    }

    private protected void ShowAd()
    {
        if (Initialized()) Views.Show(AdUnitId);
    }

    private protected void HideAd()
    {
        if (Initialized()) Views.Hide(AdUnitId);
    }

    private protected void DestroyAd()
    {
        if (Initialized()) Views.Destroy(AdUnitId);
    }

    private bool Initialized()
    {
        if (AdUnitId.Length > 0) return true;
        SDKLogs.ShowWarning(Texts.NotInitialized);
        return false;
    }

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        PlayAnalyticsService.AdEvent(AdEventAction.Loaded, Texts.Type, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage(Texts.Loaded + adInfo);
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        PlayAnalyticsService.AdEvent(AdEventAction.FailedShow, Texts.Type, "failedToLoad", error.Message);
        Texts.LogLoadFailure(Texts.LoadFailed + error);
    }

    private void OnClicked(string adUnitId, AdInfo adInfo)
    {
        KestovaSdkManagerBase.AdClicked = true;
        PlayAnalyticsService.AdEvent(AdEventAction.Clicked, Texts.Type, adInfo.NetworkName, adInfo.Placement);
        SDKLogs.ShowMessage(Texts.Clicked + adInfo);
    }

    // The revenue reporting goes to the attribution and analytics services, apart from game analytics.
    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        PlayAnalyticsService.AdEvent(AdEventAction.Show, Texts.Type, adInfo.NetworkName, adInfo.Placement);
        PlayAnalyticsService.AdEvent(AdEventAction.RewardReceived, Texts.Type, adInfo.NetworkName, adInfo.Placement);
        AnalyticsHandler.RevenuePaidEvent(adInfo);
        if (Texts.RevenuePaid is { } revenuePaid) SDKLogs.ShowMessage(revenuePaid + adUnitId);
    }

    /// <summary>
    /// A format's analytics type and log texts: the warning without an ad unit, the prefixes of the loaded, load
    /// failed and clicked lines, how a load failure is logged, and the prefix of the revenue line (none: no line).
    /// </summary>
    private protected sealed record ViewAdTexts(AdEventType Type, string NotInitialized, string Loaded, string LoadFailed, Action<string> LogLoadFailure, string Clicked, string? RevenuePaid);
}
