namespace Vintor.Platform;

/// <summary>What the ad mediation service reports about one advert: its source, placement and the revenue of an impression.</summary>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    double Revenue)
{
    /// <summary>The printable form the service gives for its log lines.</summary>
    public override string ToString() =>
        $"[AdInfo adUnitIdentifier: {AdUnitIdentifier}, adFormat: {AdFormat}, networkName: {NetworkName}, networkPlacement: {NetworkPlacement}, placement: {Placement}, revenue: {Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture)}]";
}
