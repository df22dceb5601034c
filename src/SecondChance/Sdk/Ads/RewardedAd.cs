using KestovaSDK.Data;
using KestovaSDK.Utilites;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// Keeps one rewarded advert of the mediation service loaded, like the interstitial. The reward follows the
/// closing of the advert, not the service's reward event: a rewarded advert that was shown and closed rewards.
/// </summary>
public sealed class RewardedAd : FullscreenAd
{
    private static readonly FullscreenAdTexts RewardedTexts = new(
        AdEventType.RewardedVideo,
        LoadOperation: nameof(LoadRewardedAd),
        NotInitialized: "Rewarded Ad not Initialized!",
        NoAdAvailable: "noRewardedAdAvailable",
        NoAdAvailableLine: null,
        Requested: null,
        Showing: "SDK~Rewarded Ad Displayed",
        // The loaded moment reports the network's own placement; every other moment reports the placement.
        LoadedPlacement: adInfo => adInfo.NetworkPlacement,
        LoadedLine: adInfo => "SDK~Rewarded Ad Loaded: NetworkName->" + adInfo.NetworkName + " Placement->" + adInfo.Placement
            + " NetworkPlacement->" + adInfo.NetworkPlacement + " adInfo->" + adInfo,
        LoadFailedLine: error => "SDK~Rewarded Ad Load Failed: " + error.Message,
        DisplayFailed: "SDK~Rewarded Ad Failed To Display : ",
        ClickedLine: adInfo => "SDK~Rewarded Ad Clicked : " + adInfo,
        Hidden: "SDK~Rewarded Ad Hidden : ",
        RevenuePaid: "SDK~Rewarded Ad Revenue Paid : ");

    private string _rewardedAdId = "";

    protected override string AdUnitId => _rewardedAdId;

    private protected override FullscreenAdTexts Texts => RewardedTexts;

    private protected override IMediationFullscreenAds Ads => World.Platform.AdMediation.Rewarded;

    internal void Init(string rewardedAdId)
    {
        _rewardedAdId = rewardedAdId ?? "";
        World.Platform.AdMediation.Rewarded.ReceivedReward += OnReceivedReward;
        Begin();
    }

    internal bool IsRewardedAvailable() => IsAvailable();

    internal void ShowRewardedAd(RewardedPlacementName name, CallBack? rewardSuccess, CallBack? noVideoAvailable) =>
        Show(name.ToString(), rewardSuccess, noVideoAvailable);

    private void LoadRewardedAd() => Load();

    private void OnReceivedReward(string adUnitId, AdReward reward, AdInfo? adInfo) =>
        SDKLogs.ShowMessage("SDK~Rewarded Ad Received Reward : " + adInfo);
}
