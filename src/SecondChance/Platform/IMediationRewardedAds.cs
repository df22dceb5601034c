namespace Vintor.Platform;

/// <summary>The rewarded format: a full-screen advert that also declares a reward when watched.</summary>
public interface IMediationRewardedAds : IMediationFullscreenAds
{
    event Action<string, AdReward, AdInfo>? ReceivedReward;
}
