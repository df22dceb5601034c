namespace Vintor.Platform;

/// <summary>The remote-config instance's information record.</summary>
public readonly record struct RemoteConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);
