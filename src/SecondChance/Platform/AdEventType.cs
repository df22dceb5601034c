namespace Vintor.Platform;

/// <summary>The advert type of a game-analytics advert event.</summary>
public enum AdEventType
{
    Undefined,
    Video,
    RewardedVideo,
    Playable,
    Interstitial,
    OfferWall,
    Banner,
    AppOpen,
}
