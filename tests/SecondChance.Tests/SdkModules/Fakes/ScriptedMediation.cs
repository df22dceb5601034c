/*
 * Groups the scripted banner, MREC, interstitial and rewarded formats into one mediation service.
 * Each format is exposed twice over the same object: as its scripted type for the test to drive,
 * and as an interface for the SDK. Initialize does nothing, so the service becomes ready when the
 * test calls CompleteInitialization.
 */
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Fakes;

/// <summary>A mediation service that reports ready when the test says so, with scripted formats.</summary>
public sealed class ScriptedMediation : IAdMediation
{
    public bool IsInitialized { get; private set; }

    public ConsentFlowGeography ConsentGeography => ConsentFlowGeography.Other;

    public ScriptedViewAds BannerAds { get; } = new();

    public ScriptedViewAds MrecAds { get; } = new();

    public ScriptedFullscreenAds InterstitialAds { get; } = new();

    public ScriptedFullscreenAds RewardedAds { get; } = new();

    public IMediationBannerAds Banners => BannerAds;

    public IMediationViewAds Mrecs => MrecAds;

    public IMediationFullscreenAds Interstitials => InterstitialAds;

    public IMediationRewardedAds Rewarded => RewardedAds;

    public event Action? Initialized;

    public event Action<AdInfo>? ImpressionPaid;

    public void Initialize() { }

    public void CompleteInitialization()
    {
        // Set before the event, so subscribers already see the service as ready. Code that
        // subscribes later gets no event and has to look at this flag.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void SetVerboseLogging(bool enabled) { }

    public void ShowDebugger() { }

    public void SetHasUserConsent(bool hasConsent) { }

    public void ShowConsentFormForExistingUser(Action<AdError?> completed) => completed(null);

    /// <summary>
    /// Separate from the formats' own revenue events: paying on a format does not raise this one.
    /// </summary>
    public void RaiseImpression(AdInfo info) => ImpressionPaid?.Invoke(info);
}
