/*
 * Adapts the shared ad network to one full-screen format, turning its callbacks into the events
 * inherited from FullscreenAdEvents. Units are looked up by format and identifier on each call, so
 * the advert state lives in the unit and not here. A show either ends at once in a display
 * failure, or records an impression and later reports through the reward and closed callbacks.
 */
using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>The interstitial or rewarded format of the local network.</summary>
public sealed class LocalFullscreenAds : FullscreenAdEvents
{
    private readonly LocalAdNetwork _network;

    internal LocalFullscreenAds(LocalAdNetwork network, AdFormat format)
    {
        _network = network;
        Format = format;
    }

    public AdFormat Format { get; }

    public override void Load(string adUnitIdentifier) =>
        _network.RequestLoad(_network.Unit(Format, adUnitIdentifier), (unit, error) =>
        {
            if (error is null) RaiseLoaded(unit.Identifier, unit.Advert!);
            else RaiseLoadFailed(unit.Identifier, error);
        });

    public override bool IsReady(string adUnitIdentifier) => _network.Unit(Format, adUnitIdentifier).State == AdUnitState.Ready;

    public override void Show(string adUnitIdentifier, string placement, string? customData = null)
    {
        var unit = _network.Unit(Format, adUnitIdentifier);
        // With nothing loaded, a blank advert with zero revenue stands in, so the failure event
        // below still has one to carry.
        var advert = unit.Advert ?? new AdInfo(adUnitIdentifier, Format.ToString().ToUpperInvariant(), "", "", placement, 0);
        var failure = _network.BeginShow(unit, placement, OnRewardEarned, OnClosed);
        if (failure is not null)
        {
            RaiseDisplayFailed(adUnitIdentifier, failure, advert with { Placement = placement });
            return;
        }
        // The impression is recorded first because the events carry the advert it returns; this
        // format's subscribers hear of the revenue before the network-wide ones.
        var shown = _network.RecordImpression(unit);
        RaiseDisplayed(adUnitIdentifier, shown);
        RaiseRevenuePaid(adUnitIdentifier, shown);
        _network.RaiseImpressionPaid(shown);
    }

    internal void RaiseClicked(LocalAdUnit unit) => RaiseClicked(unit.Identifier, unit.Advert!);

    private void OnRewardEarned(FullscreenAdShow show) =>
        RaiseReceivedReward(show.Unit.Identifier, new AdReward("Reward", 1), show.Unit.Advert!);

    private void OnClosed(FullscreenAdShow show) => RaiseHidden(show.Unit.Identifier, show.Unit.Advert!);
}
