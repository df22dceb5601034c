/*
 * Turns each game-analytics call into a record appended to the event log it was given, under one
 * service name, with an "event" field that tells the kinds apart. Progression, design and ad
 * events come straight from callers, while impressions arrive through the ImpressionPaid event of
 * the mediation last subscribed to. Initialize sets a flag and writes its own record; the other
 * methods do not consult the flag.
 */
using Vintor.Platform;

namespace SecondChance.LocalServices.Analytics;

/// <summary>The game-analytics service on the desktop: progression, design, advert and impression events go to the event log.</summary>
public sealed class LocalGameAnalytics(EventLog events) : IGameAnalytics
{
    public const string ServiceName = "gameAnalyticsService";

    private IAdMediation? _followed;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        events.Append(ServiceName, [new("event", "initialize")]);
    }

    /// <summary>
    /// Follows one mediation at a time. Passing the same one again returns early, since a second
    /// handler would log each impression twice; a different one takes over only after the old
    /// handler is removed.
    /// </summary>
    public void SubscribeToMediationImpressions(IAdMediation mediation)
    {
        if (_followed == mediation) return;
        if (_followed is not null) _followed.ImpressionPaid -= OnImpression;
        _followed = mediation;
        mediation.ImpressionPaid += OnImpression;
    }

    /// <summary>
    /// The status is stored by its enum name, so the record stays readable without the enum's
    /// numbers.
    /// </summary>
    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2) =>
        events.Append(ServiceName,
        [
            new("event", "progression"),
            new("status", status.ToString()),
            new("progression1", progression1),
            new("progression2", progression2),
        ]);

    public void DesignEvent(string eventId) => events.Append(ServiceName, [new("event", "design"), new("eventId", eventId)]);

    public void AdEvent(AdEventAction action, AdEventType adType, string? network, string? placement) =>
        events.Append(ServiceName,
        [
            new("event", "ad"),
            new("action", action.ToString()),
            new("adType", adType.ToString()),
            new("network", network),
            new("placement", placement),
        ]);

    private void OnImpression(AdInfo info) =>
        events.Append(ServiceName,
        [
            new("event", "impression"),
            new("adFormat", info.AdFormat),
            new("network", info.NetworkName),
            new("adUnit", info.AdUnitIdentifier),
            new("revenue", info.Revenue),
        ]);
}
