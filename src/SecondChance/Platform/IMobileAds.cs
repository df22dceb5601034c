namespace Vintor.Platform;

/// <summary>The mobile-ads service: app-open adverts and the application-state notifier. Completions arrive on the main thread.</summary>
public interface IMobileAds
{
    /// <summary>Starts the service; it reads its own application identifier.</summary>
    void Initialize(Action completed);

    /// <summary>Requests an app-open advert with a default request; the completion has the advert, or null and an error.</summary>
    void LoadAppOpenAd(string adUnitIdentifier, Action<IAppOpenAd?, AdError?> completed);

    IAppStateNotifier AppStateNotifier { get; }
}
