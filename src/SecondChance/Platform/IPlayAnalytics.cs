namespace Vintor.Platform;

/// <summary>The game-analytics service: progression, design and advert events.</summary>
public interface IPlayAnalytics
{
    /// <summary>The service's logging switches, part of its own configuration.</summary>
    PlayAnalyticsLogging Logging { get; set; }

    /// <summary>Starts the service; it reads its own game and secret keys.</summary>
    void Initialize();

    /// <summary>Lets the service's impression-revenue integration follow the mediation service's paid impressions.</summary>
    void SubscribeToMediationImpressions(IAdMediation mediation);

    void ProgressionEvent(ProgressionStatus status, string progression1, string progression2);

    void DesignEvent(string eventId);

    /// <summary>An advert action; null texts are sent as absent.</summary>
    void AdEvent(AdEventAction action, AdEventType adType, string? network, string? placement);
}
