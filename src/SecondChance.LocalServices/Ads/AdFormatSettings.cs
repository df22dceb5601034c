using System.Text.Json;

namespace SecondChance.LocalServices.Ads;

/// <summary>
/// How the local network serves one advert format. Loads complete after <see cref="LoadLatencySeconds"/> of real
/// time and fill with probability <see cref="FillRate"/>; the first <see cref="FailLoads"/> loads fail (-1: all),
/// as do all loads during the first <see cref="FailLoadsForSeconds"/> seconds; the first
/// <see cref="FailDisplays"/> shows fail (-1: all).
/// </summary>
public sealed record AdFormatSettings
{
    public double FillRate { get; init; } = 1.0;

    public double LoadLatencySeconds { get; init; } = 0.5;

    public int FailLoads { get; init; }

    public double FailLoadsForSeconds { get; init; }

    public int FailDisplays { get; init; }

    /// <summary>Simulated revenue of one paid impression, in US dollars.</summary>
    public double Revenue { get; init; } = 0.01;

    /// <summary>Seconds before a full-screen advert's close button appears.</summary>
    public double CountdownSeconds { get; init; } = 5;

    /// <summary>Reads the settings of one format from its JSON object; absent members keep <paramref name="defaults"/>.</summary>
    public static AdFormatSettings Read(JsonElement section, AdFormatSettings defaults, List<string> problems, string where)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{where} must be an object");
            return defaults;
        }
        return defaults with
        {
            FillRate = ServicesJson.Number(section, "fillRate", defaults.FillRate, 0, 1, problems, where),
            LoadLatencySeconds = ServicesJson.Number(section, "loadLatency", defaults.LoadLatencySeconds, 0, 600, problems, where),
            FailLoads = (int)ServicesJson.Number(section, "failLoads", defaults.FailLoads, -1, int.MaxValue, problems, where),
            FailLoadsForSeconds = ServicesJson.Number(section, "failLoadsForSeconds", defaults.FailLoadsForSeconds, 0, 86400, problems, where),
            FailDisplays = (int)ServicesJson.Number(section, "failDisplays", defaults.FailDisplays, -1, int.MaxValue, problems, where),
            Revenue = ServicesJson.Number(section, "revenue", defaults.Revenue, 0, 1000, problems, where),
            CountdownSeconds = ServicesJson.Number(section, "countdown", defaults.CountdownSeconds, 0, 120, problems, where),
        };
    }
}
