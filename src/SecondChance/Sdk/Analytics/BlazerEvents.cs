/*
 * Sends analytics events by two routes. SendEvent logs immediately and does not check readiness.
 * The RevenuePaidEvent overloads build their parameters at once, then pass them to
 * SendImpressionWhenReady, which polls the SDK manager until analytics is ready and logs a single
 * "ad_impression". A delayed event therefore still carries the values of its own impression.
 */
using KestovaSDK.Base;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Events;

/// <summary>The analytics service's events: free events for the game, and the "ad_impression" revenue event.</summary>
public static class BlazerEvents
{
    internal const string ImpressionEvent = "ad_impression";
    internal const string InGameActionPrefix = "SDK_In_Game_Action_";

    private const float ReadinessPoll = 1f;

    /// <summary>
    /// With no bound world the event is silently dropped, not queued.
    /// </summary>
    public static void SendEvent(string name) => Analytics?.LogEvent(name);

    public static void SendEvent(string name, string parameterName, string parameterValue) =>
        Analytics?.LogEvent(name, [AnalyticsParameter.OfText(parameterName, parameterValue)]);

    public static void SendEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Analytics?.LogEvent(name, parameters);

    /// <summary>A mediation impression, sent once analytics is ready (dropped if the application stops first).</summary>
    internal static Task RevenuePaidEvent(AdInfo adInfo) => SendImpressionWhenReady(
    [
        AnalyticsParameter.OfText("ad_platform", "Medixa"),
        AnalyticsParameter.OfText("ad_source", adInfo.NetworkName),
        AnalyticsParameter.OfText("ad_unit_name", adInfo.AdUnitIdentifier),
        AnalyticsParameter.OfText("ad_format", adInfo.AdFormat),
        AnalyticsParameter.OfNumber("value", adInfo.Revenue),
        AnalyticsParameter.OfText("currency", "USD"),
    ]);

    /// <summary>An app-open impression; its value is reported in US dollars whatever the advert's own currency.</summary>
    internal static Task RevenuePaidEvent(AdValue adValue, string id, string adFormat) => SendImpressionWhenReady(
    [
        AnalyticsParameter.OfText("ad_platform", "Adora"),
        AnalyticsParameter.OfText("ad_source", "Adora"),
        AnalyticsParameter.OfText("ad_unit_name", id),
        AnalyticsParameter.OfText("ad_format", adFormat),
        AnalyticsParameter.OfNumber("value", Modules.Analytics.AnalyticsHandler.FromMicros(adValue.ValueMicros)),
        AnalyticsParameter.OfText("currency", "USD"),
    ]);

    /// <summary>
    /// Looked up on each use, so events start to flow as soon as a world is bound.
    /// </summary>
    private static IAnalytics? Analytics => SdkRuntime.World?.Platform.Analytics;

    private static async Task SendImpressionWhenReady(AnalyticsParameter[] parameters)
    {
        // Captured before the wait, so the event and any exception report go to the world in which
        // the impression was paid.
        var world = SdkRuntime.World;
        if (world is null) return;
        try
        {
            // A missing manager gives null, which also differs from true, so the loop waits for
            // the manager to appear as well as for readiness.
            while (KestovaSdkManagerBase.Instance?.IsAnalyticsReady != true)
            {
                // A false result ends the wait and drops the impression. If the dependency check
                // never succeeds, the loop keeps polling until then.
                if (!await Tasks.Delay(ReadinessPoll)) return;
            }
            world.Platform.Analytics.LogEvent(ImpressionEvent, parameters);
        }
        catch (Exception e)
        {
            // Callers in AnalyticsHandler discard the task, so a failure has to be reported here
            // or it would go unnoticed.
            world.ReportException(e, null);
        }
    }
}
