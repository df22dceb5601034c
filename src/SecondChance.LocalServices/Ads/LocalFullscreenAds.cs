using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>The interstitial or rewarded format of the local network.</summary>
public sealed class LocalFullscreenAds : IMediationRewardedAds
{
    private readonly LocalAdNetwork _network;

    internal LocalFullscreenAds(LocalAdNetwork network, AdFormat format)
    {
        _network = network;
        Format = format;
    }

    public AdFormat Format { get; }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    public void Load(string adUnitIdentifier) =>
        _network.RequestLoad(_network.Unit(Format, adUnitIdentifier), (unit, error) =>
        {
            if (error is null) Loaded?.Invoke(unit.Identifier, unit.Advert!);
            else LoadFailed?.Invoke(unit.Identifier, error);
        });

    public bool IsReady(string adUnitIdentifier) => _network.Unit(Format, adUnitIdentifier).State == AdUnitState.Ready;

    public void Show(string adUnitIdentifier, string placement, string? customData = null)
    {
        var unit = _network.Unit(Format, adUnitIdentifier);
        var advert = unit.Advert ?? new AdInfo(adUnitIdentifier, Format.ToString().ToUpperInvariant(), "", "", placement, 0);
        var failure = _network.BeginShow(unit, placement, OnRewardEarned, OnClosed);
        if (failure is not null)
        {
            DisplayFailed?.Invoke(adUnitIdentifier, failure, advert with { Placement = placement });
            return;
        }
        var shown = _network.RecordImpression(unit);
        Displayed?.Invoke(adUnitIdentifier, shown);
        RevenuePaid?.Invoke(adUnitIdentifier, shown);
        _network.RaiseImpressionPaid(shown);
    }

    internal void RaiseClicked(LocalAdUnit unit) => Clicked?.Invoke(unit.Identifier, unit.Advert!);

    private void OnRewardEarned(FullscreenAdShow show) =>
        ReceivedReward?.Invoke(show.Unit.Identifier, new AdReward("Reward", 1), show.Unit.Advert!);

    private void OnClosed(FullscreenAdShow show) => Hidden?.Invoke(show.Unit.Identifier, show.Unit.Advert!);
}
