namespace Vintor.Platform;

/// <summary>
/// One full-screen format (interstitial or rewarded) of the ad mediation service. Every event names the ad unit it
/// concerns and arrives on the main thread.
/// </summary>
public interface IMediationFullscreenAds
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Displayed;

    /// <summary>The advert could not be shown; the record of the advert that failed comes with the error.</summary>
    event Action<string, AdError, AdInfo>? DisplayFailed;

    event Action<string, AdInfo>? Hidden;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    void Load(string adUnitIdentifier);

    bool IsReady(string adUnitIdentifier);

    /// <summary>Shows a loaded advert; the outcome arrives as Displayed then Hidden, or DisplayFailed.</summary>
    void Show(string adUnitIdentifier, string placement, string? customData = null);
}
