/*
 * Supplies the interstitial's id, texts and mediation service to FullscreenAd, which does the
 * loading, showing, retrying and reporting. Init stores the id and then calls Begin, which
 * subscribes and requests the first advert. Each show passes its pair of completions down to the
 * base class.
 */
using KestovaSDK.Data;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>Keeps one interstitial of the mediation service loaded; its success completion runs when the advert closes.</summary>
public sealed class InterstitialAd : FullscreenAd
{
    private static readonly FullscreenAdTexts InterstitialTexts = new(
        AdEventType.Interstitial,
        LoadOperation: nameof(LoadInterstitial),
        NotInitialized: "Interstitial Ad not Initialized!",
        NoAdAvailable: "noInterstitialAvailable",
        NoAdAvailableLine: "SDK~Interstitial No Ad Available",
        Requested: "SDK~Interstitial Requested",
        Showing: "SDK~Interstitial Show Ad",
        LoadedPlacement: adInfo => adInfo.Placement,
        LoadedLine: adInfo => "SDK~Interstitial Ad Loaded : " + adInfo,
        LoadFailedLine: error => "SDK~Interstitial Ad Load Failed : " + error,
        DisplayFailed: "SDK~Interstitial Ad Failed to Display : ",
        ClickedLine: _ => "SDK~Interstitial Ad Clicked",
        Hidden: "SDK~Interstitial Ad Hidden : ",
        RevenuePaid: "SDK~Interstitial Ad RevenuePaid : ");

    private string _interstitialAdId = "";

    protected override string AdUnitId => _interstitialAdId;

    private protected override FullscreenAdTexts Texts => InterstitialTexts;

    private protected override IMediationFullscreenAds Ads => World.Platform.AdMediation.Interstitials;

    internal void Init(string interstitialAdId)
    {
        // Must be set before Begin, whose first Load sends no request while the id is empty; null
        // becomes empty so that length check works.
        _interstitialAdId = interstitialAdId ?? "";
        Begin();
    }

    /// <summary>Whether an advert is ready; the placement plays no part in the check.</summary>
    internal bool IsInterstitialAvailable(string? placement) => IsAvailable();

    /// <summary>
    /// The enum member's name is the placement text sent to the service, so renaming a member
    /// changes what is reported.
    /// </summary>
    internal void ShowInterstitial(InterstitialPlacementName name, CallBack? successCallback, CallBack? failCallback) =>
        Show(name.ToString(), successCallback, failCallback);

    /// <summary>
    /// Called by name: a failed load passes LoadOperation to Invoke with the back-off delay.
    /// </summary>
    private void LoadInterstitial() => Load();
}
