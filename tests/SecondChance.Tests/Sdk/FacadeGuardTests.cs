/*
 * Calls each advert operation of the manager while mediation has started but not reported, and
 * checks that it warns once, reports failure where it has a callback, and creates no advert
 * module.
 */
using KestovaSDK;
using KestovaSDK.Data;
using KestovaSDK.Modules.Settings;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class FacadeGuardTests
{
    /// <summary>
    /// The number is how many failure callbacks to expect: 1 for the two operations that take
    /// callbacks, 0 for the rest.
    /// </summary>
    public static TheoryData<string, int> Operations => new()
    {
        { "ShowBannerAd", 0 }, { "HideBannerAd", 0 }, { "DestroyBannerAd", 0 }, { "ShowMRec", 0 }, { "HideMRec", 0 }, { "DestroyMRec", 0 },
        { "IsInterstitialAdAvailable", 0 }, { "IsRewardedVideoAvailable", 0 }, { "ShowInterstitialAd", 1 }, { "ShowRewardedVideoAd", 1 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void BeforeMediationIsReadyEveryAdvertCallWarnsAndFailsOnce(string operation, int expectedFailures)
    {
        // All four identifiers are set, so a refusal cannot come from a missing one.
        var ids = new IDs { BannerAdID = "b", MRECAdID = "m", InterstitialAdID = "i", RewardedVideoAdID = "r" };
        using var sdk = new SdkFixture(new SDKSettings { GameIDs = ids });
        var manager = sdk.Boot();
        int successes = 0, failures = 0;
        // Starts as true so that an availability query has to turn it to false; the other
        // operations leave it alone and are let through by the name check below.
        var result = true;

        switch (operation)
        {
            case "ShowBannerAd": manager.ShowBannerAd(); break;
            case "HideBannerAd": manager.HideBannerAd(); break;
            case "DestroyBannerAd": manager.DestroyBannerAd(); break;
            case "ShowMRec": manager.ShowMRec(); break;
            case "HideMRec": manager.HideMRec(); break;
            case "DestroyMRec": manager.DestroyMRec(); break;
            case "IsInterstitialAdAvailable": result = manager.IsInterstitialAdAvailable(); break;
            case "IsRewardedVideoAvailable": result = manager.IsRewardedVideoAvailable(); break;
            case "ShowInterstitialAd": manager.ShowInterstitialAd(InterstitialPlacementName.LevelComplete, () => successes++, () => failures++); break;
            case "ShowRewardedVideoAd": manager.ShowRewardedVideoAd(RewardedPlacementName.Hint, () => successes++, () => failures++); break;
        }
        // Gives a late or repeated callback a second to arrive before the counts are compared.
        sdk.Host.RunFor(1);

        Assert.Equal(1, sdk.LogLines("Medix not initialized!"));
        Assert.Equal(0, successes);
        Assert.Equal(expectedFailures, failures);
        Assert.True(result is false || !operation.StartsWith("Is", StringComparison.Ordinal));
        Assert.Equal(["SDK~GameTime"], manager.Transform.Children.Select(c => c.GameObject.Name));
    }
}
