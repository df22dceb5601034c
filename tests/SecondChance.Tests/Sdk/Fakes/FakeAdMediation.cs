/*
 * Lets a test drive the mediation service by hand and see what was asked of it. Initialize only
 * counts the call; the test later calls CompleteInitialization, so it decides how long the caller
 * waits between the two. RaiseImpression likewise raises the revenue event on demand.
 */
using Vintor.Platform;

namespace SecondChance.Tests.Sdk.Fakes;

/// <summary>A mediation service whose initialisation completes only when the test says so.</summary>
public sealed class FakeAdMediation : IAdMediation
{
    public bool IsInitialized { get; private set; }

    public int InitializeCalls { get; private set; }

    public int DebuggerShown { get; private set; }

    /// <summary>
    /// Stays null until the setter is called, which tells a flag that was never sent from an
    /// explicit false.
    /// </summary>
    public bool? VerboseLogging { get; private set; }

    public bool? HasUserConsent { get; private set; }

    public ConsentFlowGeography ConsentGeography { get; set; } = ConsentFlowGeography.Other;

    /// <summary>
    /// Keeps each callback uninvoked, so a form stays open until the test calls the stored one,
    /// with null for no error.
    /// </summary>
    public List<Action<AdError?>> ConsentFormRequests { get; } = new();

    public IMediationBannerAds Banners { get; set; } = null!;

    public IMediationViewAds Mrecs { get; set; } = null!;

    public IMediationFullscreenAds Interstitials { get; set; } = new SdkModules.Fakes.ScriptedFullscreenAds();

    public IMediationRewardedAds Rewarded { get; set; } = new SdkModules.Fakes.ScriptedFullscreenAds();

    public event Action? Initialized;

    public event Action<AdInfo>? ImpressionPaid;

    public void Initialize() => InitializeCalls++;

    /// <summary>Reports the initialisation as the service would, once started.</summary>
    public void CompleteInitialization()
    {
        // Set before the event, so handlers already read IsInitialized as true.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public void ShowDebugger() => DebuggerShown++;

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void ShowConsentFormForExistingUser(Action<AdError?> completed) => ConsentFormRequests.Add(completed);

    public void RaiseImpression(AdInfo info) => ImpressionPaid?.Invoke(info);
}
