using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Analytics;

/// <summary>
/// The game-analytics service on the desktop: progression, design, advert and impression events go to the event
/// log. With info logging on (the editor's switch in editor runs, the build's otherwise) each event is also a log
/// line; verbose logging adds the impressions. Logging starts off, as in the service's own configuration.
/// </summary>
public sealed class LocalPlayAnalytics(EventLog events, Log log, bool isEditor) : IPlayAnalytics
{
    public const string ServiceName = "playAnalyticsService";
    public const string LogPrefix = "[PlayAnalytics] ";

    private IAdMediation? _followed;

    public bool IsInitialized { get; private set; }

    public PlayAnalyticsLogging Logging { get; set; }

    private bool InfoLogging => isEditor ? Logging.InfoLogEditor : Logging.InfoLogBuild;

    public void Initialize()
    {
        IsInitialized = true;
        events.Append(ServiceName, [new("event", "initialize")]);
    }

    public void SubscribeToMediationImpressions(IAdMediation mediation)
    {
        if (_followed == mediation) return;
        if (_followed is not null) _followed.ImpressionPaid -= OnImpression;
        _followed = mediation;
        mediation.ImpressionPaid += OnImpression;
    }

    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2)
    {
        Info($"progression {status} {progression1} {progression2}");
        events.Append(ServiceName,
        [
            new("event", "progression"),
            new("status", status.ToString()),
            new("progression1", progression1),
            new("progression2", progression2),
        ]);
    }

    public void DesignEvent(string eventId)
    {
        Info("design " + eventId);
        events.Append(ServiceName, [new("event", "design"), new("eventId", eventId)]);
    }

    public void AdEvent(AdEventAction action, AdEventType adType, string? network, string? placement)
    {
        Info($"ad {action} {adType} {placement}");
        events.Append(ServiceName,
        [
            new("event", "ad"),
            new("action", action.ToString()),
            new("adType", adType.ToString()),
            new("network", network),
            new("placement", placement),
        ]);
    }

    private void OnImpression(AdInfo info)
    {
        if (!isEditor && Logging.VerboseLogBuild) log.Info($"{LogPrefix}impression {info.AdFormat} {info.AdUnitIdentifier} {info.Revenue}");
        events.Append(ServiceName,
        [
            new("event", "impression"),
            new("adFormat", info.AdFormat),
            new("network", info.NetworkName),
            new("adUnit", info.AdUnitIdentifier),
            new("revenue", info.Revenue),
        ]);
    }

    private void Info(string line)
    {
        if (InfoLogging) log.Info(LogPrefix + line);
    }
}
