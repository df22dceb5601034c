namespace KestovaSDK.Data;

/// <summary>The placement of a rewarded advert; its member name travels to the mediation service as the placement text.</summary>
public enum RewardedPlacementName
{
    DoubleCoin = 0,
    ExtraCoin = 1,
    Claim = 2,
    UnlockItem = 3,
    UnlockLevel = 4,
    SkipLevel = 5,
    ReviveHealth = 6,
    ReviveTime = 7,
    BonusLevel = 8,
    Retry = 9,
    Hint = 10,
    FastForward = 11,
}
