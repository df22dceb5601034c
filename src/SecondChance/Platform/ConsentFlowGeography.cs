namespace Vintor.Platform;

/// <summary>Where the mediation service's consent flow places the user.</summary>
public enum ConsentFlowGeography
{
    Unknown,
    Gdpr,
    Other,
}
