/*
 * Runs one banner view from creation to destruction. Init stores the unit id, creates and styles
 * the view, subscribes to its events through the base class and then shows it. Later show, hide
 * and destroy requests go through ViewAd, which only logs a warning while the id is empty.
 */
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>The banner: created, set up and shown as soon as the module starts; the mediation service refreshes it.</summary>
public sealed class BannerAd : ViewAd
{
    private const string AdaptiveBanner = "adaptive_banner";

    /// <summary>
    /// The null RevenuePaid text drops only the log line; the base class still sends the revenue
    /// analytics.
    /// </summary>
    private static readonly ViewAdTexts BannerTexts = new(AdEventType.Banner, "Banner Ad not Initialized!",
        "Banner Ad Loaded : ", "SDK~Banner Ad Load Failed : ", SDKLogs.ShowMessage, "SDK~Banner Ad Clicked : ", RevenuePaid: null);

    private string _bannerAdID = "";

    protected override string AdUnitId => _bannerAdID;

    private protected override ViewAdTexts Texts => BannerTexts;

    private protected override IMediationViewAds Views => Banners;

    private IMediationBannerAds Banners => World.Platform.AdMediation.Banners;

    internal void Init(string bannerAdId)
    {
        _bannerAdID = bannerAdId ?? "";
        var settings = SDKSettings.Instance;
        var banners = Banners;
        banners.Create(_bannerAdID, AdAnchors.ForBanner(settings.BannerPosition));
        banners.SetExtraParameter(_bannerAdID, AdaptiveBanner, "true");
        if (settings.UseBannerBackgroundColor) banners.SetBackgroundColor(_bannerAdID, AdAnchors.BannerBackground(settings.BannerColor));
        banners.SetExtraParameter(_bannerAdID, AdaptiveBanner, "true");
        // Handlers are attached with +=, so Init should run once; a second run would report each
        // event twice.
        Subscribe();
        banners.Show(_bannerAdID);
    }

    internal void ShowBannerAd() => ShowAd();

    internal void HideBannerAd() => HideAd();

    internal void DestroyBannerAd() => DestroyAd();
}
