namespace SecondChance.LocalServices.Ads;

/// <summary>The advert formats the local network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    Mrec,
    AppOpen,
}
