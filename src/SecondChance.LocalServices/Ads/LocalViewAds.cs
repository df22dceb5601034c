/*
 * Gives one view format its create, show, hide and destroy calls, while the network keeps the
 * views and their units. Each call finds its view again through the unit, so no view is cached
 * here and a destroyed one is no longer reached. The internal Raise methods let the network fire
 * this class's events, which C# allows only the declaring class to invoke.
 */
using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>The banner or MREC format of the local network: views drawn at their anchors over the game.</summary>
public sealed class LocalViewAds : IMediationBannerAds
{
    private readonly LocalAdNetwork _network;

    internal LocalViewAds(LocalAdNetwork network, AdFormat format)
    {
        _network = network;
        Format = format;
    }

    public AdFormat Format { get; }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public void Create(string adUnitIdentifier, AdViewAnchor anchor) => _network.CreateView(_network.Unit(Format, adUnitIdentifier), anchor);

    public void Show(string adUnitIdentifier)
    {
        // Showing a unit that has no view does nothing, so Create has to come first.
        if (Find(adUnitIdentifier) is not { } view) return;
        // Set before TryImpress, so the network sees the view as visible when it handles the
        // impression.
        view.IsVisible = true;
        _network.TryImpress(view);
    }

    public void Hide(string adUnitIdentifier)
    {
        if (Find(adUnitIdentifier) is { } view) view.IsVisible = false;
    }

    public void Destroy(string adUnitIdentifier) => _network.RemoveView(_network.Unit(Format, adUnitIdentifier));

    /// <summary>
    /// Without a view the value is dropped, not kept for a later Create.
    /// </summary>
    public void SetExtraParameter(string adUnitIdentifier, string key, string value) => Find(adUnitIdentifier)?.SetExtraParameter(key, value);

    public void SetBackgroundColor(string adUnitIdentifier, Color color)
    {
        if (Find(adUnitIdentifier) is { } view) view.BackgroundColor = color;
    }

    /// <summary>The view of an ad unit, or null when it was never created or is destroyed.</summary>
    public LocalAdView? Find(string adUnitIdentifier) => _network.FindView(_network.Unit(Format, adUnitIdentifier));

    internal void RaiseLoaded(LocalAdUnit unit, AdInfo info) => Loaded?.Invoke(unit.Identifier, info);

    internal void RaiseLoadFailed(LocalAdUnit unit, AdError error) => LoadFailed?.Invoke(unit.Identifier, error);

    internal void RaiseRevenuePaid(LocalAdUnit unit, AdInfo info)
    {
        RevenuePaid?.Invoke(unit.Identifier, info);
        // Passes the payment on to the network-wide listeners after this format's own.
        _network.RaiseImpressionPaid(info);
    }

    /// <summary>
    /// The unit must still hold its advert when this is called.
    /// </summary>
    internal void RaiseClicked(LocalAdUnit unit) => Clicked?.Invoke(unit.Identifier, unit.Advert!);
}
