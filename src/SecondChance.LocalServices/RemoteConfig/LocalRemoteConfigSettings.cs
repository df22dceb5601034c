/*
 * Holds the delay and the forced-failure switch that LocalRemoteConfig consults on each fetch, and
 * reads them from JSON.
 */
using System.Text.Json;
using SecondChance.LocalServices.Ads;

namespace SecondChance.LocalServices.RemoteConfig;

/// <summary>How the local remote configuration fetches, from the "remoteConfig" object of the services file.</summary>
public sealed record LocalRemoteConfigSettings
{
    public const string SectionName = "remoteConfig";

    public double FetchLatencySeconds { get; init; } = 0.3;

    /// <summary>Every fetch fails.</summary>
    public bool FailFetch { get; init; }

    /// <summary>
    /// Does not throw for a section of the wrong kind: it adds a line to problems and returns the
    /// defaults. Otherwise each setting is read by itself with its default as the fallback, and 0
    /// and 600 seconds are given as the latency's bounds.
    /// </summary>
    public static LocalRemoteConfigSettings Read(JsonElement section, List<string> problems)
    {
        var defaults = new LocalRemoteConfigSettings();
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{SectionName}\" must be an object");
            return defaults;
        }
        return new LocalRemoteConfigSettings
        {
            FetchLatencySeconds = ServicesJson.Number(section, "fetchLatency", defaults.FetchLatencySeconds, 0, 600, problems, SectionName),
            FailFetch = ServicesJson.Boolean(section, "failFetch", defaults.FailFetch, problems, SectionName),
        };
    }
}
