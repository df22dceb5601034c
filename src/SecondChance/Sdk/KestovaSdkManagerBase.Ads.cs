using KestovaSDK.Data;
using KestovaSDK.Modules.Ads;
using KestovaSDK.Modules.Settings;
using Vesta;

namespace KestovaSDK;

/// <summary>The facade's advert operations: each passes the mediation guard, then goes to its module when the format is configured.</summary>
public abstract partial class KestovaSdkManagerBase
{
    private AdoraAds? _adoraAds;
    private BannerAd? _bannerAd;
    private MRecAd? _mrecAd;
    private InterstitialAd? _interstitialAd;
    private RewardedAd? _rewardedAd;

    public void ShowBannerAd()
    {
        if (BannerModule() is { } banner) banner.ShowBannerAd();
    }

    public void HideBannerAd()
    {
        if (BannerModule() is { } banner) banner.HideBannerAd();
    }

    public void DestroyBannerAd()
    {
        if (BannerModule() is { } banner) banner.DestroyBannerAd();
    }

    public void ShowMRec()
    {
        if (MrecModule() is { } mrec) mrec.ShowMRec();
    }

    public void HideMRec()
    {
        if (MrecModule() is { } mrec) mrec.HideMRec();
    }

    public void DestroyMRec()
    {
        if (MrecModule() is { } mrec) mrec.DestroyMRec();
    }

    public bool IsInterstitialAdAvailable() =>
        MediationReady() && SDKSettings.Instance.InterstitialAdEnabled && _interstitialAd.IsAlive() && _interstitialAd.IsInterstitialAvailable(null);

    /// <summary>Shows an interstitial; exactly one of the two completions runs, at once when no advert can show.</summary>
    public void ShowInterstitialAd(InterstitialPlacementName name, CallBack? successCallback, CallBack? failCallback)
    {
        if (!MediationReady())
        {
            failCallback?.Invoke();
            return;
        }
        if (SDKSettings.Instance.InterstitialAdEnabled && _interstitialAd.IsAlive()) _interstitialAd.ShowInterstitial(name, successCallback, failCallback);
        else failCallback?.Invoke();
    }

    public bool IsRewardedVideoAvailable() =>
        MediationReady() && SDKSettings.Instance.RewardedAdEnabled && _rewardedAd.IsAlive() && _rewardedAd.IsRewardedAvailable();

    /// <summary>Shows a rewarded advert; the reward runs when it closes, the no-video completion when none can show.</summary>
    public void ShowRewardedVideoAd(RewardedPlacementName name, CallBack? successCallBack, CallBack? noVideoCallBack)
    {
        if (!MediationReady())
        {
            noVideoCallBack?.Invoke();
            return;
        }
        if (SDKSettings.Instance.RewardedAdEnabled && _rewardedAd.IsAlive()) _rewardedAd.ShowRewardedAd(name, successCallBack, noVideoCallBack);
        else noVideoCallBack?.Invoke();
    }

    private BannerAd? BannerModule() =>
        MediationReady() && SDKSettings.Instance.BannerAdEnabled && _bannerAd.IsAlive() ? _bannerAd : null;

    private MRecAd? MrecModule() =>
        MediationReady() && SDKSettings.Instance.MRECAdEnabled && _mrecAd.IsAlive() ? _mrecAd : null;

    /// <summary>
    /// Creates the app-open module if absent and starts it with <paramref name="adUnitId"/>; <paramref name="firstLoadEnded"/>
    /// runs once its first load attempt ends, loaded or failed (the boot waits for it, bounded).
    /// </summary>
    private void StartAppOpenAd(string adUnitId, CallBack firstLoadEnded)
    {
        if (!_adoraAds.IsAlive()) _adoraAds = CreateSDKObject<AdoraAds>();
        _adoraAds.Init(adUnitId, firstLoadEnded);
    }

    /// <summary>Creates the banner module if absent and starts it with <paramref name="adUnitId"/> (it shows at once).</summary>
    private void StartBannerAd(string adUnitId)
    {
        if (!_bannerAd.IsAlive()) _bannerAd = CreateSDKObject<BannerAd>();
        _bannerAd.Init(adUnitId);
    }

    /// <summary>Creates the MREC module if absent and starts it with <paramref name="adUnitId"/> (hidden).</summary>
    private void StartMrecAd(string adUnitId)
    {
        if (!_mrecAd.IsAlive()) _mrecAd = CreateSDKObject<MRecAd>();
        _mrecAd.Init(adUnitId);
    }

    /// <summary>Creates the interstitial module if absent and starts it with <paramref name="adUnitId"/> (it begins loading).</summary>
    private void StartInterstitialAd(string adUnitId)
    {
        if (!_interstitialAd.IsAlive()) _interstitialAd = CreateSDKObject<InterstitialAd>();
        _interstitialAd.Init(adUnitId);
    }

    /// <summary>Creates the rewarded module if absent and starts it with <paramref name="adUnitId"/> (it begins loading).</summary>
    private void StartRewardedAd(string adUnitId)
    {
        if (!_rewardedAd.IsAlive()) _rewardedAd = CreateSDKObject<RewardedAd>();
        _rewardedAd.Init(adUnitId);
    }

    /// <summary>
    /// Hands the app-open module the request to show its advert with <paramref name="placement"/>; it runs
    /// <paramref name="closed"/> when the advert closes, fails or is not available. False when there is no module.
    /// </summary>
    private bool TryShowAppOpenAd(CallBack closed, string placement)
    {
        if (!_adoraAds.IsAlive()) return false;
        _adoraAds.ShowAppOpenAd(closed, placement);
        return true;
    }
}
