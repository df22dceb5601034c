/*
 * Tells interstitial adverts from rewarded ones; an unset value reads as Interstitial.
 */
namespace KestovaSDK.Data;

public enum AdType
{
    Interstitial = 0,
    Rewarded = 1,
}
