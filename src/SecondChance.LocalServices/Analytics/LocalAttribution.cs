using Vintor.Platform;

namespace SecondChance.LocalServices.Analytics;

/// <summary>The attribution service on the desktop: ad revenue records go to the event log once it is started with a token.</summary>
public sealed class LocalAttribution(EventLog events) : IAttribution
{
    public const string ServiceName = "attribution";

    public bool IsEnabled { get; private set; }

    public void Start(AttributionConfig config)
    {
        // The token identifies the application to the service; the trail records only that one was given.
        IsEnabled = !string.IsNullOrEmpty(config.AppToken);
        events.Append(ServiceName,
        [
            new("event", "start"),
            new("environment", config.Environment.ToString()),
            new("sendInBackground", config.SendInBackground),
            new("enabled", IsEnabled),
        ]);
    }

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        if (!IsEnabled) return;
        events.Append(ServiceName,
        [
            new("event", "ad_revenue"),
            new("source", record.Source),
            new("revenue", record.Revenue),
            new("currency", record.Currency),
            new("adUnit", record.AdUnit),
            new("network", record.Network),
            new("placement", record.Placement),
        ]);
    }
}
