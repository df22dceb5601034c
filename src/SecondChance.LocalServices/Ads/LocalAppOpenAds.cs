using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>The app-open adverts of the local network, as the mobile-ads service hands them out.</summary>
public sealed class LocalAppOpenAds
{
    private readonly LocalAdNetwork _network;
    private readonly Dictionary<LocalAdUnit, LocalAppOpenAd> _current = new();

    internal LocalAppOpenAds(LocalAdNetwork network) => _network = network;

    /// <summary>Requests an app-open advert; the completion has the advert, or null and the error.</summary>
    public void Load(string adUnitIdentifier, Action<IAppOpenAd?, AdError?> completed)
    {
        var unit = _network.Unit(AdFormat.AppOpen, adUnitIdentifier);
        if (unit.State == AdUnitState.Loading)
        {
            completed(null, new AdError(-2, "A load of this ad unit is in flight"));
            return;
        }
        _network.RequestLoad(unit, (loaded, error) =>
        {
            if (error is not null)
            {
                completed(null, error);
                return;
            }
            var advert = new LocalAppOpenAd(_network, loaded, loaded.Advert!);
            _current[loaded] = advert;
            completed(advert, null);
        });
    }

    internal void RaiseClicked(LocalAdUnit unit)
    {
        if (_current.TryGetValue(unit, out var advert)) advert.RaiseClicked();
    }
}
