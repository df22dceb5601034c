using System.Text.Json;
using Vesta;

namespace SecondChance.LocalServices.Ads;

/// <summary>
/// The local advert network's settings: one <see cref="AdFormatSettings"/> per format, from the "ads" object of the
/// services file. The defaults make a good first play: adverts load within a second and always fill.
/// </summary>
public sealed record LocalAdNetworkSettings
{
    public const string SectionName = "ads";

    private static readonly string[] FormatKeys = ["interstitial", "rewarded", "banner", "mrec", "appOpen"];

    public AdFormatSettings Interstitial { get; init; } = new();

    public AdFormatSettings Rewarded { get; init; } = new();

    public AdFormatSettings Banner { get; init; } = new() { Revenue = 0.001 };

    public AdFormatSettings Mrec { get; init; } = new() { Revenue = 0.002 };

    public AdFormatSettings AppOpen { get; init; } = new() { Revenue = 0.005 };

    /// <summary>Full-screen adverts close by themselves when their countdown ends (a run with nobody at the window).</summary>
    public bool AutoClose { get; init; }

    public AdFormatSettings For(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.Banner => Banner,
        AdFormat.Mrec => Mrec,
        _ => AppOpen,
    };

    /// <summary>
    /// Reads the "ads" object: an optional "all" object applies to every format, then one object per format
    /// ("interstitial", "rewarded", "banner", "mrec", "appOpen") overrides it. Bad values keep their default
    /// and are named in <paramref name="problems"/>.
    /// </summary>
    public static LocalAdNetworkSettings Read(JsonElement section, List<string> problems)
    {
        var defaults = new LocalAdNetworkSettings();
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{SectionName}\" must be an object");
            return defaults;
        }
        var settings = new AdFormatSettings[FormatKeys.Length];
        var hasAll = section.TryGetProperty("all", out var all);
        for (var i = 0; i < FormatKeys.Length; i++)
        {
            var format = defaults.For((AdFormat)i);
            if (hasAll) format = AdFormatSettings.Read(all, format, problems, $"{SectionName}.all");
            if (section.TryGetProperty(FormatKeys[i], out var own)) format = AdFormatSettings.Read(own, format, problems, $"{SectionName}.{FormatKeys[i]}");
            settings[i] = format;
        }
        foreach (var property in section.EnumerateObject())
        {
            if (property.Name is not ("all" or "autoClose") && Array.IndexOf(FormatKeys, property.Name) < 0)
                problems.Add($"{SectionName}.{LogText.Quote(property.Name)} is not an advert format");
        }
        return new LocalAdNetworkSettings
        {
            AutoClose = ServicesJson.Boolean(section, "autoClose", defaults.AutoClose, problems, SectionName),
            Interstitial = settings[0],
            Rewarded = settings[1],
            Banner = settings[2],
            Mrec = settings[3],
            AppOpen = settings[4],
        };
    }
}
