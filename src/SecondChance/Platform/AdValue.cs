namespace Vintor.Platform;

/// <summary>The value of one paid app-open impression: an amount in micro-units of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
