namespace Vintor.Platform;

/// <summary>One ad revenue record for the attribution service.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string? AdUnit = null, string? Network = null, string? Placement = null);
