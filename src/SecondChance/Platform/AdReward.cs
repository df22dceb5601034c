namespace Vintor.Platform;

/// <summary>The reward a rewarded advert declares; the SDK ties its reward to the advert's closing instead.</summary>
public sealed record AdReward(string Label, int Amount);
