namespace Vintor.Platform;

/// <summary>The attribution service's own logging; <see cref="Suppress"/> silences it entirely.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Info,
    Warning,
    Error,
    Suppress,
}
