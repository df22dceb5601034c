using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>One ad unit of the local network, with the figures the debugger screen lists.</summary>
public sealed class LocalAdUnit
{
    internal LocalAdUnit(string identifier, AdFormat format)
    {
        Identifier = identifier;
        Format = format;
    }

    public string Identifier { get; }

    public AdFormat Format { get; }

    public AdUnitState State { get; internal set; }

    /// <summary>The advert that is ready or showing (its network, placement and revenue), or null.</summary>
    public AdInfo? Advert { get; internal set; }

    public string? LastError { get; internal set; }

    public int Requests { get; internal set; }

    public int Fills { get; internal set; }

    public int LoadFailures { get; internal set; }

    public int Impressions { get; internal set; }

    public int DisplayFailures { get; internal set; }

    public int Clicks { get; internal set; }

    public double Revenue { get; internal set; }

    /// <summary>Real time at which a load in flight completes.</summary>
    internal double LoadDueAt { get; set; }
}
