/*
 * Serves as the banner and the MREC format of the scripted mediation. Calls from the SDK become
 * lines of text in one list, and the test raises load, click and revenue events itself. Calling
 * Create or Show raises nothing.
 */
using Vesta;
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Fakes;

/// <summary>A banner or MREC format that records every call in order and raises its events on request.</summary>
public sealed class ScriptedViewAds : IMediationBannerAds
{
    /// <summary>
    /// One list for all kinds of call, so a test can check their order, such as create before show.
    /// </summary>
    public List<string> Calls { get; } = new();

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public void Create(string adUnitIdentifier, AdViewAnchor anchor) => Calls.Add($"create {adUnitIdentifier} {anchor}");

    public void Show(string adUnitIdentifier) => Calls.Add("show " + adUnitIdentifier);

    public void Hide(string adUnitIdentifier) => Calls.Add("hide " + adUnitIdentifier);

    public void Destroy(string adUnitIdentifier) => Calls.Add("destroy " + adUnitIdentifier);

    /// <summary>
    /// The line holds the key and value but not the unit, unlike the lines for create, show, hide
    /// and destroy.
    /// </summary>
    public void SetExtraParameter(string adUnitIdentifier, string key, string value) => Calls.Add($"extra {key}={value}");

    public void SetBackgroundColor(string adUnitIdentifier, Color color) => Calls.Add($"background {color.R} {color.G} {color.B} {color.A}");

    public void FailLoad(string unit, string message) => LoadFailed?.Invoke(unit, new AdError(204, message));

    /// <summary>
    /// Despite its name this is the test's side: it reports a finished load to the SDK and adds
    /// nothing to Calls.
    /// </summary>
    public void Load(string unit) => Loaded?.Invoke(unit, ScriptedFullscreenAds.Info(unit));

    public void Click(string unit) => Clicked?.Invoke(unit, ScriptedFullscreenAds.Info(unit));

    /// <summary>
    /// Info labels its result "INTER", so the format is replaced here; analytics passes it on as
    /// "ad_format=BANNER".
    /// </summary>
    public void PayRevenue(string unit, double revenue) => RevenuePaid?.Invoke(unit, ScriptedFullscreenAds.Info(unit, revenue: revenue) with { AdFormat = "BANNER" });
}
