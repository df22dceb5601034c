namespace Vintor.Platform;

/// <summary>The attribution service.</summary>
public interface IAttribution
{
    /// <summary>Configures and starts the service.</summary>
    void Start(AttributionConfig config);

    bool IsEnabled { get; }

    void TrackAdRevenue(AdRevenueRecord record);
}
