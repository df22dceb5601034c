using Vintor.Platform;

namespace SecondChance.Tests.Level;

/// <summary>A game-analytics service that keeps every event it is sent, in order.</summary>
public sealed class RecordingPlayAnalytics : IPlayAnalytics
{
    public List<string> DesignEvents { get; } = new();

    public List<string> Progressions { get; } = new();

    /// <summary>Progression and design events together, in the order they were sent.</summary>
    public List<string> Trail { get; } = new();

    public PlayAnalyticsLogging Logging { get; set; }

    public void Initialize()
    {
    }

    public void SubscribeToMediationImpressions(IAdMediation mediation)
    {
    }

    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2)
    {
        Progressions.Add($"{status} {progression1} {progression2}");
        Trail.Add($"{status} {progression1} {progression2}");
    }

    public void DesignEvent(string eventId)
    {
        DesignEvents.Add(eventId);
        Trail.Add(eventId);
    }

    public void AdEvent(AdEventAction action, AdEventType adType, string? network, string? placement)
    {
    }
}
