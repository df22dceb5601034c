/*
 * Drives the services facade by hand from a test scene. Each public method looks up the current
 * manager through Facade and forwards one call with fixed arguments. Nothing is kept between
 * presses, and the three private callbacks only log a fixed line, so a press can be followed in
 * the log.
 */
using KestovaSDK;
using KestovaSDK.Data;
using KestovaSDK.Utilites;
using Vesta;

/// <summary>
/// The services test scene's operations, one per button: each calls the facade exactly as the game would, and the
/// callbacks write their own lines. The boot scene's manager must be running.
/// </summary>
public sealed class SceneTest : Behaviour
{
    public const string InterstitialCallbackLine = "CallBack received after Interstitial Ad";
    public const string RewardedCallbackLine = "callBack received after Rewarded Earned";
    public const string NoRewardedLine = "CallBack received no ad available";

    public void ShowBannerAd() => Facade()?.ShowBannerAd();

    public void HideBannerAd() => Facade()?.HideBannerAd();

    public void ShowMRecAd() => Facade()?.ShowMRec();

    public void HideMRecAd() => Facade()?.HideMRec();

    /// <summary>
    /// Only the first callback is supplied here; the last argument is null, so this button has no
    /// line of its own for any other outcome.
    /// </summary>
    public void ShowInterstitial() => Facade()?.ShowInterstitialAd(InterstitialPlacementName.LevelComplete, InterstitialSuccess, null);

    public void ShowRewarded() => Facade()?.ShowRewardedVideoAd(RewardedPlacementName.DoubleCoin, OnRewardedSuccess, NoRewardedVideoAvailable);

    public void ShowRateUs() => Facade()?.ShowRateUs();

    public void ShowPrivacyPolicy() => Facade()?.ShowPrivacyPolicy();

    public void ShowMedixDebugger() => Facade()?.ShowMedixDebugger();

    public void GameStartAnalytics() => Facade()?.GameStartAnalytics(1, null);

    private KestovaSdkManagerBase? Facade()
    {
        // The instance is fetched anew on each press. The warning does not block the return: a
        // null instance turns the caller's ?. into a no-op.
        var sdk = KestovaSdkManagerBase.Instance;
        if (!sdk.IsAlive()) Log.Warning("The services manager is not running: the test scene needs the boot scene first.");
        return sdk;
    }

    private static void InterstitialSuccess() => SDKLogs.ShowMessage(InterstitialCallbackLine);

    private static void OnRewardedSuccess() => SDKLogs.ShowMessage(RewardedCallbackLine);

    private static void NoRewardedVideoAvailable() => SDKLogs.ShowMessage(NoRewardedLine);
}
