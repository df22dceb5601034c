namespace Vintor.Platform;

/// <summary>
/// The ad mediation service: its start-up, the four advert formats it mediates, its debugger screen, logging and
/// user consent. Callbacks and events arrive on the main thread.
/// </summary>
public interface IAdMediation
{
    bool IsInitialized { get; }

    /// <summary>Raised once, when <see cref="Initialize"/> has completed.</summary>
    event Action? Initialized;

    /// <summary>Starts the service; no ad-unit list is passed, each format loads its units on request.</summary>
    void Initialize();

    void SetVerboseLogging(bool enabled);

    /// <summary>Opens the service's debugger screen with the state of every ad unit.</summary>
    void ShowDebugger();

    void SetHasUserConsent(bool hasConsent);

    /// <summary>The consent-flow geography of this user, from the service's configuration.</summary>
    ConsentFlowGeography ConsentGeography { get; }

    /// <summary>Shows the consent form for an existing user; the completion carries an error, or null when it was shown.</summary>
    void ShowConsentFormForExistingUser(Action<AdError?> completed);

    IMediationBannerAds Banners { get; }

    IMediationViewAds Mrecs { get; }

    IMediationFullscreenAds Interstitials { get; }

    IMediationRewardedAds Rewarded { get; }

    /// <summary>Raised for every paid impression of any format, for services that integrate with the mediation (game analytics).</summary>
    event Action<AdInfo>? ImpressionPaid;
}
