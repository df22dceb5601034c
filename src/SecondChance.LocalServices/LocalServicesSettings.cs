/*
 * Loads the services file into one immutable settings object, with a default for whatever the file
 * leaves out. Load reads the bytes under a size limit, Parse turns them into JSON and contains
 * failures, and Read hands each section to its own reader. Problems travel in a list passed down
 * through these steps, so the caller gets usable settings and the complaints together. ApplyTo
 * later lays the SDK overrides over the authored build settings.
 */
using System.Text.Json;
using KestovaSDK.Base;
using SecondChance.LocalServices.Ads;
using SecondChance.LocalServices.Analytics;
using SecondChance.LocalServices.Mediation;
using SecondChance.LocalServices.RemoteConfig;
using Vesta;
using Vesta.Storage;

namespace SecondChance.LocalServices;

/// <summary>
/// The settings of every local service, from the services file (JSON; one object per service). A missing file
/// gives the defaults; a bad value keeps its default and is reported, so a typo never stops the game.
/// </summary>
public sealed record LocalServicesSettings
{
    public const string DefaultFileName = "services.json";
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, the limit passed to BoundedFile.Read.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// The names Read accepts; a new section must be added here too or it is reported as unknown.
    /// The two constants declared below are compile-time values, so their position after this array
    /// does not matter.
    /// </summary>
    private static readonly string[] Sections =
    [
        LocalMediationSettings.SectionName, MobileAdsSection, LocalAdNetworkSettings.SectionName, LocalAnalyticsSettings.SectionName,
        LocalRemoteConfigSettings.SectionName, SdkSection,
    ];

    private const string MobileAdsSection = "mobileAds";
    private const string SdkSection = "sdk";

    public LocalMediationSettings Mediation { get; init; } = new();

    /// <summary>Seconds the mobile-ads service takes to initialise.</summary>
    public double MobileAdsInitLatencySeconds { get; init; } = 0.2;

    public LocalAdNetworkSettings Ads { get; init; } = new();

    public LocalAnalyticsSettings Analytics { get; init; } = new();

    public LocalRemoteConfigSettings RemoteConfig { get; init; } = new();

    /// <summary>Overrides of the SDK's build settings (pages and secrets); null members keep the authored value.</summary>
    public SdkBuildSettings? SdkOverrides { get; init; }

    /// <summary>Reads <paramref name="path"/>; problems are collected, never thrown. A missing file is the defaults.</summary>
    public static LocalServicesSettings Load(string path, List<string> problems)
    {
        // A missing file is normal and adds no problem, while a refused one is reported; both give
        // the defaults.
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Outcome == FileReadOutcome.Missing) return new LocalServicesSettings();
        if (read.Outcome == FileReadOutcome.Refused)
        {
            problems.Add(read.Problem!);
            return new LocalServicesSettings();
        }
        // A separate list limits the removal of duplicates to this file's problems and leaves the
        // caller's earlier entries untouched.
        var found = new List<string>();
        var settings = Parse(read.Bytes!, path, found);
        // The "all" object of the adverts is read once per format; its problems are told once.
        problems.AddRange(found.Distinct(StringComparer.Ordinal));
        return settings;
    }

    /// <summary>
    /// An exception discards the sections already read and gives full defaults, though problems
    /// noted before it stay in the list. Running out of memory is the one failure passed on.
    /// </summary>
    private static LocalServicesSettings Parse(byte[] bytes, string path, List<string> problems)
    {
        try
        {
            // Comments and trailing commas are accepted, which suits a file edited by hand. The
            // document is disposed on return, so no settings object may keep an element of it
            // uncloned.
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Read(document.RootElement, problems);
        }
        catch (JsonException e)
        {
            problems.Add($"{LogText.Quote(path)} is not valid JSON: {e.Message}");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problems.Add($"{LogText.Quote(path)} could not be read as settings: {LogText.Quote(e.Message)}");
        }
        return new LocalServicesSettings();
    }

    /// <summary>
    /// An absent section takes its default silently, whereas a present one goes to its reader even
    /// when it is null: "analytics": null is reported as not being an object and gives the default
    /// analytics settings.
    /// </summary>
    public static LocalServicesSettings Read(JsonElement root, List<string> problems)
    {
        var defaults = new LocalServicesSettings();
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add("the services file must hold one JSON object");
            return defaults;
        }
        foreach (var property in root.EnumerateObject())
        {
            // Names are matched exactly, so "Analytics" is reported as unknown and its content
            // ignored. The loop only reports; the other sections are still read below.
            if (Array.IndexOf(Sections, property.Name) < 0) problems.Add($"unknown section {LogText.Quote(property.Name)} (known: {string.Join(", ", Sections)})");
        }
        return new LocalServicesSettings
        {
            Mediation = root.TryGetProperty(LocalMediationSettings.SectionName, out var mediation) ? LocalMediationSettings.Read(mediation, problems) : defaults.Mediation,
            MobileAdsInitLatencySeconds = root.TryGetProperty(MobileAdsSection, out var mobileAds)
                ? ServicesJson.Number(mobileAds, "initLatency", defaults.MobileAdsInitLatencySeconds, 0, 60, problems, MobileAdsSection)
                : defaults.MobileAdsInitLatencySeconds,
            Ads = root.TryGetProperty(LocalAdNetworkSettings.SectionName, out var ads) ? LocalAdNetworkSettings.Read(ads, problems) : defaults.Ads,
            Analytics = root.TryGetProperty(LocalAnalyticsSettings.SectionName, out var analytics) ? LocalAnalyticsSettings.Read(analytics, problems) : defaults.Analytics,
            RemoteConfig = root.TryGetProperty(LocalRemoteConfigSettings.SectionName, out var remote) ? LocalRemoteConfigSettings.Read(remote, problems) : defaults.RemoteConfig,
            SdkOverrides = root.TryGetProperty(SdkSection, out var sdk) ? ReadSdk(sdk, problems) : null,
        };
    }

    /// <summary>The authored build settings with this file's overrides applied.</summary>
    public SdkBuildSettings ApplyTo(SdkBuildSettings authored) => SdkOverrides is not { } o ? authored : new SdkBuildSettings
    {
        PrivacyPolicyURL = Pick(o.PrivacyPolicyURL, authored.PrivacyPolicyURL),
        TermsOfServicesURL = Pick(o.TermsOfServicesURL, authored.TermsOfServicesURL),
        MedixaSDKKey = Pick(o.MedixaSDKKey, authored.MedixaSDKKey),
        KeyStorePath = Pick(o.KeyStorePath, authored.KeyStorePath),
        KeyStoreAlias = Pick(o.KeyStoreAlias, authored.KeyStoreAlias),
        KeyStorePass = Pick(o.KeyStorePass, authored.KeyStorePass),
    };

    /// <summary>
    /// An empty override means "not set", so the file can replace an authored value but cannot
    /// blank it: Pick("", "a") gives "a". The value must not be null, which ReadSdk ensures.
    /// </summary>
    private static string Pick(string value, string fallback) => value.Length > 0 ? value : fallback;

    /// <summary>
    /// Null means no overrides at all, and ApplyTo then returns the authored object itself. Within
    /// a valid section each member stands alone, so one bad member does not cost the others.
    /// </summary>
    private static SdkBuildSettings? ReadSdk(JsonElement section, List<string> problems)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{SdkSection}\" must be an object");
            return null;
        }
        // Secret values are never echoed into a problem line; only the member's name is.
        string Text(string name)
        {
            // An absent member is silent, but one of the wrong kind is reported: a numeric
            // keyStorePass adds "sdk.keyStorePass must be a text". Both yield the empty text that
            // Pick treats as not set.
            if (!section.TryGetProperty(name, out var value)) return "";
            if (value.ValueKind == JsonValueKind.String) return value.GetString() ?? "";
            problems.Add($"{SdkSection}.{name} must be a text");
            return "";
        }
        return new SdkBuildSettings
        {
            PrivacyPolicyURL = Text("privacyPolicyUrl"),
            TermsOfServicesURL = Text("termsOfServicesUrl"),
            MedixaSDKKey = Text("medixaSdkKey"),
            KeyStorePath = Text("keyStorePath"),
            KeyStoreAlias = Text("keyStoreAlias"),
            KeyStorePass = Text("keyStorePass"),
        };
    }
}
