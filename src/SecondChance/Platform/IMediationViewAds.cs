namespace Vintor.Platform;

/// <summary>
/// An advert drawn inside the game's screen (banner or MREC) by the ad mediation service, which refreshes it by
/// itself. Events arrive on the main thread.
/// </summary>
public interface IMediationViewAds
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Creates the view for the ad unit at the anchor; banners appear on <see cref="Show"/>, MRECs are created hidden.</summary>
    void Create(string adUnitIdentifier, AdViewAnchor anchor);

    void Show(string adUnitIdentifier);

    void Hide(string adUnitIdentifier);

    void Destroy(string adUnitIdentifier);
}
