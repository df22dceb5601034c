/*
 * Starts the three reporting services and forwards level progress and ad revenue to them. Init
 * starts game analytics at once, begins the asynchronous dependency check and starts attribution
 * without waiting for that check. The static revenue methods take the world from SdkRuntime, so ad
 * code can call them without holding an instance. Each one sends an attribution record if
 * attribution is enabled, then hands the impression to BlazerEvents, which waits for readiness.
 */
using System.Globalization;
using KestovaSDK.Base;
using KestovaSDK.Modules.Events;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Analytics;

/// <summary>
/// Starts the game-analytics, analytics and attribution services and sends the SDK's level progression and ad
/// revenue data. Analytics readiness (a successful dependency check) gates every "ad_impression" event and the
/// start of remote configuration.
/// </summary>
public sealed class AnalyticsHandler : Behaviour
{
    internal const string MediationRevenueSource = "medixa_medix_sdk";
    internal const string AppOpenRevenueSource = "adora_sdk";
    internal const string DefaultProgression = "Levels";

    private string? _tracerId;
    /// <summary>
    /// Set once, after the dependency check succeeds and the default app exists; it stays false if
    /// the check fails or throws.
    /// </summary>
    private bool _isAnalyticsReady;

    internal bool IsAnalyticsReady => _isAnalyticsReady;

    internal void Init(string tracerId)
    {
        var platform = World.Platform;
        platform.PlayAnalyticsService.Initialize();
        platform.PlayAnalyticsService.SubscribeToMediationImpressions(platform.AdMediation);
        // The task is discarded because BlazerInit catches and reports its own exceptions.
        _ = BlazerInit();
        TracerInit(tracerId);
    }

    internal void GameStartAnalytics(int levelNo, string? mode)
    {
        Progression(ProgressionStatus.Start, levelNo, mode);
        SDKPrefsHandler.SDKLevel = levelNo;
        SDKLogs.ShowMessage("SDK~Level " + SDKPrefsHandler.SDKLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Unlike start and complete, a failure leaves the stored SDKLevel as it was.
    /// </summary>
    internal void GameFailAnalytics(int levelNo, string? mode) => Progression(ProgressionStatus.Fail, levelNo, mode);

    internal void GameCompleteAnalytics(int levelNo, string? mode)
    {
        Progression(ProgressionStatus.Complete, levelNo, mode);
        SDKPrefsHandler.SDKLevel = levelNo;
    }

    /// <summary>One paid impression of the mediation service: an attribution record, then the "ad_impression" event.</summary>
    internal static void RevenuePaidEvent(AdInfo adInfo)
    {
        // Without a bound world the impression is dropped, with neither an attribution record nor
        // an event.
        if (SdkRuntime.World is not { } world) return;
        var attribution = world.Platform.Attribution;
        if (attribution.IsEnabled)
            attribution.TrackAdRevenue(new AdRevenueRecord(MediationRevenueSource, adInfo.Revenue, "USD", adInfo.AdUnitIdentifier, adInfo.NetworkName, adInfo.Placement));
        _ = BlazerEvents.RevenuePaidEvent(adInfo);
    }

    /// <summary>One paid app-open impression, worth <paramref name="adValue"/> in micro-units of its currency.</summary>
    internal static void RevenuePaidEvent(AdValue adValue, string id, string adFormat)
    {
        if (SdkRuntime.World is not { } world) return;
        var attribution = world.Platform.Attribution;
        if (attribution.IsEnabled)
        {
            // For example, 2,500,000 micros become 2.5; the record carries the advert's own
            // currency code with that amount.
            var revenue = FromMicros(adValue.ValueMicros);
            attribution.TrackAdRevenue(new AdRevenueRecord(AppOpenRevenueSource, revenue, adValue.CurrencyCode));
            SDKLogs.ShowMessage("Revenue Paid passed to Tracer " + revenue.ToString(CultureInfo.InvariantCulture));
        }
        // Sent even when attribution is disabled, since the two reports are independent.
        _ = BlazerEvents.RevenuePaidEvent(adValue, id, adFormat);
    }

    /// <summary>Micro-units to currency units, through single precision as the services report it.</summary>
    internal static float FromMicros(long micros) => (float)micros / 1_000_000f;

    /// <summary>
    /// Level 7 with a null mode is reported as "Levels" and "Level_7". Only null selects the
    /// default; an empty mode is passed on unchanged.
    /// </summary>
    private void Progression(ProgressionStatus status, int levelNo, string? mode) =>
        World.Platform.PlayAnalyticsService.ProgressionEvent(status, mode ?? DefaultProgression, "Level_" + levelNo.ToString(CultureInfo.InvariantCulture));

    private async Task BlazerInit()
    {
        SDKLogs.ShowMessage("Initializing Blazer!");
        try
        {
            var analytics = World.Platform.Analytics;
            // ResumeOn posts the result to the main thread, so the code below runs on the frame
            // loop whichever thread finished the check.
            var status = await analytics.CheckAndFixDependenciesAsync().ResumeOn(World.MainThread);
            // The component may have gone during the await; stopping here leaves the flag and
            // remote configuration untouched.
            if (!this.IsAlive()) return;
            if (status != DependencyStatus.Available)
            {
                SDKLogs.ShowError("Could not resolve all Blazer dependencies: " + status);
                return;
            }
            analytics.CreateDefaultApp();
            // Set after the default app is created and before remote configuration starts, so code
            // that sees the flag can rely on the app existing.
            _isAnalyticsReady = true;
            SDKLogs.ShowMessage("Blazer Initialized");
            KestovaSdkManagerBase.Instance?.InitRemoteConfig();
        }
        catch (Exception e)
        {
            World.ReportException(e, this);
        }
    }

    private void TracerInit(string tracerId)
    {
        if (!SDKSettings.Instance.TracerEnabled)
        {
            SDKLogs.ShowMessage("Tracer Token is Null");
            return;
        }
        _tracerId = tracerId;
        // Reached only when the settings enable the tracer, and independent of the analytics
        // readiness flag.
        World.Platform.Attribution.Start(new AttributionConfig(_tracerId, AttributionEnvironment.Production, AttributionLogLevel.Suppress, SendInBackground: true));
        SDKLogs.ShowMessage("Tracer Initialized!");
    }
}
