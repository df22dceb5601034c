namespace Vintor.Platform;

/// <summary>What the store hands back for one review flow; it launches that flow.</summary>
public sealed record ReviewInfo(string FlowIdentifier);
