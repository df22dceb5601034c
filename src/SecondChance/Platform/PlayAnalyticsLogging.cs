namespace Vintor.Platform;

/// <summary>The game-analytics service's three logging switches: info lines in the editor and in builds, verbose lines in builds.</summary>
public readonly record struct PlayAnalyticsLogging(bool InfoLogEditor, bool InfoLogBuild, bool VerboseLogBuild);
