using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>A banner or an MREC of the local network: where it sits, whether it shows, what it looks like.</summary>
public sealed class LocalAdView
{
    private readonly Dictionary<string, string> _extraParameters = new();

    internal LocalAdView(LocalAdUnit unit, AdViewAnchor anchor)
    {
        Unit = unit;
        Anchor = anchor;
    }

    public LocalAdUnit Unit { get; }

    public AdViewAnchor Anchor { get; }

    public bool IsVisible { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>The background colour the SDK set, or null for none.</summary>
    public Color? BackgroundColor { get; internal set; }

    public IReadOnlyDictionary<string, string> ExtraParameters => _extraParameters;

    /// <summary>The loaded advert has been counted as an impression.</summary>
    internal bool Impressed { get; set; }

    /// <summary>Real time of the next refresh (a new load) while the view shows.</summary>
    internal double RefreshDueAt { get; set; } = double.PositiveInfinity;

    internal void SetExtraParameter(string key, string value) => _extraParameters[key] = value;
}
