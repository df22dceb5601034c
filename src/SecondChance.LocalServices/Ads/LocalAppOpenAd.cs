/*
 * Ties one loaded app-open advert to its ad unit so that it can be shown at most once. Validity is
 * checked against the unit's live state: the unit must be ready and still hold the advert captured
 * at construction. Show and Destroy both set the same spent flag, so whichever comes first settles
 * the outcome.
 */
using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>One loaded app-open advert: shown once, then spent.</summary>
public sealed class LocalAppOpenAd : IAppOpenAd
{
    private readonly LocalAdNetwork _network;
    private readonly LocalAdUnit _unit;
    private readonly AdInfo _advert;
    private bool _spent;

    internal LocalAppOpenAd(LocalAdNetwork network, LocalAdUnit unit, AdInfo advert)
    {
        _network = network;
        _unit = unit;
        _advert = advert;
    }

    public event Action<AdValue>? Paid;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public event Action? Clicked;

    public string ResponseInfo => $"[ResponseInfo network: {_advert.NetworkName}, adUnit: {_unit.Identifier}]";

    public bool CanShowAd() => !_spent && _unit.State == AdUnitState.Ready && _unit.Advert == _advert;

    public void Show()
    {
        if (!CanShowAd())
        {
            FullScreenContentFailed?.Invoke(new AdError(-24, "Ad not ready"));
            return;
        }
        // Marked before BeginShow, so a refused show uses the advert up too, and a handler calling
        // Show again gets error -24.
        _spent = true;
        var failure = _network.BeginShow(_unit, "", _ => { }, _ => FullScreenContentClosed?.Invoke());
        if (failure is not null)
        {
            FullScreenContentFailed?.Invoke(failure);
            return;
        }
        var shown = _network.RecordImpression(_unit);
        // Revenue is paid out in millionths: 0.005 becomes 5000.
        Paid?.Invoke(new AdValue((long)Math.Round(shown.Revenue * 1_000_000), "USD"));
    }

    public void Destroy()
    {
        if (_spent) return;
        _spent = true;
        // The unit is emptied only while it still holds this advert, so one loaded since stays.
        if (_unit.State == AdUnitState.Ready && _unit.Advert == _advert)
        {
            _unit.State = AdUnitState.Idle;
            _unit.Advert = null;
        }
    }

    internal void RaiseClicked() => Clicked?.Invoke();
}
