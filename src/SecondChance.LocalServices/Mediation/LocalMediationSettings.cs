using System.Text.Json;
using SecondChance.LocalServices.Ads;
using Vintor.Platform;

namespace SecondChance.LocalServices.Mediation;

/// <summary>The local mediation service's own settings, from the "mediation" object of the services file.</summary>
public sealed record LocalMediationSettings
{
    public const string SectionName = "mediation";

    /// <summary>Seconds from the start request to the initialisation report.</summary>
    public double InitLatencySeconds { get; init; } = 0.3;

    /// <summary>Where the consent flow places this user.</summary>
    public ConsentFlowGeography ConsentGeography { get; init; } = ConsentFlowGeography.Other;

    /// <summary>Reads the section; bad values keep their default and are named in <paramref name="problems"/>.</summary>
    public static LocalMediationSettings Read(JsonElement section, List<string> problems)
    {
        var defaults = new LocalMediationSettings();
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{SectionName}\" must be an object");
            return defaults;
        }
        var geography = defaults.ConsentGeography;
        if (section.TryGetProperty("consentGeography", out var value))
        {
            if (value.ValueKind == JsonValueKind.String && Enum.TryParse<ConsentFlowGeography>(value.GetString(), ignoreCase: true, out var parsed) && Enum.IsDefined(parsed))
                geography = parsed;
            else
                problems.Add($"{SectionName}.consentGeography must be one of {string.Join(", ", Enum.GetNames<ConsentFlowGeography>())}");
        }
        return new LocalMediationSettings
        {
            InitLatencySeconds = ServicesJson.Number(section, "initLatency", defaults.InitLatencySeconds, 0, 60, problems, SectionName),
            ConsentGeography = geography,
        };
    }
}
