using KestovaSDK.Base;
using KestovaSDK.Data;
using KestovaSDK.Modules.Settings;

namespace SecondChance.Content.Boot;

/// <summary>
/// The SDK's authored configuration for this game: the settings asset and the build settings. The ad units are
/// those of the local advert network; secrets stay empty here and come from the services file when needed.
/// </summary>
public static class SdkAuthoring
{
    public static SDKSettings Settings() => new()
    {
        Version = "1.0",
        // As a released build: the boot waits for internet and the game pauses when it is lost; the game's tuning
        // comes from remote configuration.
        InternetRequired = true,
        RemoteConfigEnabled = true,
        // Over the panels' titles and pictures, never over a button the player needs.
        MrecPosition = MrecPosition.TopCenter,
        BuildNumber = 1,
        GameIDs = new IDs
        {
            Platform = "Desktop",
            GameName = "Second Chance",
            BundleID = "com.kestovalab.secondchance",
            AdoraAppID = "local-mobile-ads",
            AdoraAppOpenAdID = "local-app-open",
            BannerAdID = "local-banner",
            MRECAdID = "local-mrec",
            InterstitialAdID = "local-interstitial",
            RewardedVideoAdID = "local-rewarded",
            GS_GameKey = "local-game-analytics",
            TracerAppID = "local-attribution",
        },
    };

    public static SdkBuildSettings BuildSettings() => new()
    {
        PrivacyPolicyURL = "https://secondchance.example/privacy",
        TermsOfServicesURL = "https://secondchance.example/terms",
    };
}
