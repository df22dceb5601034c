namespace Vintor.Platform;

/// <summary>How the remote-config instance's last fetch ended.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
