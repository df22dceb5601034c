using System.Text.Json;
using SecondChance.LocalServices.Ads;

namespace SecondChance.LocalServices.Analytics;

/// <summary>The local measurement services' settings, from the "analytics" object of the services file.</summary>
public sealed record LocalAnalyticsSettings
{
    public const string SectionName = "analytics";

    /// <summary>The dependency check reports a missing dependency, so analytics never becomes ready.</summary>
    public bool FailDependencies { get; init; }

    /// <summary>Real seconds the dependency check takes.</summary>
    public double DependencyCheckSeconds { get; init; } = 0.2;

    /// <summary>Size at which the event log moves to its rotated file.</summary>
    public long MaxEventLogBytes { get; init; } = EventLog.DefaultMaxBytes;

    public static LocalAnalyticsSettings Read(JsonElement section, List<string> problems)
    {
        var defaults = new LocalAnalyticsSettings();
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{SectionName}\" must be an object");
            return defaults;
        }
        return new LocalAnalyticsSettings
        {
            FailDependencies = ServicesJson.Boolean(section, "failDependencies", defaults.FailDependencies, problems, SectionName),
            DependencyCheckSeconds = ServicesJson.Number(section, "dependencyLatency", defaults.DependencyCheckSeconds, 0, 600, problems, SectionName),
            MaxEventLogBytes = (long)ServicesJson.Number(section, "maxEventLogBytes", defaults.MaxEventLogBytes, 4096, 1L << 30, problems, SectionName),
        };
    }
}
