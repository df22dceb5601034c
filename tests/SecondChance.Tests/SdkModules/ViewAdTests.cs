/*
 * Checks the two view formats, banner and MREC, from the position mapping to the calls, events and
 * log lines they produce. Building a `ModulesFixture` starts the SDK, which already creates both
 * views, so the recorded calls begin with that setup. From there a test either calls `sdk.Manager`
 * and reads `Calls`, or raises a callback on the scripted `BannerAds` or `MrecAds` and reads
 * `AdEvents`, the log or the static `AdClicked`. That flag outlives a single callback, so a test
 * must clear it between checks.
 */
using KestovaSDK.Data;
using KestovaSDK.Modules.Ads;
using Vesta;
using Vintor.Platform;
using static SecondChance.Tests.SdkModules.ModulesFixture;

namespace SecondChance.Tests.SdkModules;

[Collection(Sdk.SdkCollection.Name)]
public sealed class ViewAdTests
{
    /// <summary>
    /// Pairs are written out by name, so a mapping that cast one enum's number to the other would
    /// be caught where the numbers differ. The undefined value 42 must land on BottomCenter instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.TopLeft, AdViewAnchor.TopLeft)]
    [InlineData(BannerPosition.TopCenter, AdViewAnchor.TopCenter)]
    [InlineData(BannerPosition.TopRight, AdViewAnchor.TopRight)]
    [InlineData(BannerPosition.BottomLeft, AdViewAnchor.BottomLeft)]
    [InlineData(BannerPosition.BottomCenter, AdViewAnchor.BottomCenter)]
    [InlineData(BannerPosition.BottomRight, AdViewAnchor.BottomRight)]
    [InlineData((BannerPosition)42, AdViewAnchor.BottomCenter)]
    public void BannerPositionsMapToAnchorsByMeaning(BannerPosition position, AdViewAnchor anchor) =>
        Assert.Equal(anchor, AdAnchors.ForBanner(position));

    /// <summary>
    /// As for banners, a value outside the enum, here -1, falls back to BottomCenter.
    /// </summary>
    [Theory]
    [InlineData(MrecPosition.TopLeft, AdViewAnchor.TopLeft)]
    [InlineData(MrecPosition.Centered, AdViewAnchor.Centered)]
    [InlineData(MrecPosition.CenterRight, AdViewAnchor.CenterRight)]
    [InlineData(MrecPosition.BottomLeft, AdViewAnchor.BottomLeft)]
    [InlineData(MrecPosition.BottomRight, AdViewAnchor.BottomRight)]
    [InlineData((MrecPosition)(-1), AdViewAnchor.BottomCenter)]
    public void MrecPositionsMapToAnchorsByMeaning(MrecPosition position, AdViewAnchor anchor) =>
        Assert.Equal(anchor, AdAnchors.ForMrec(position));

    [Theory]
    [InlineData(true, BannerColor.White, "background 1 1 1 1")]
    [InlineData(true, BannerColor.Black, "background 0 0 0 1")]
    [InlineData(false, BannerColor.White, null)]
    public void TheBannerIsSetUpInOrderAndShownAtOnceWhileTheMrecIsCreatedHidden(bool useColour, BannerColor colour, string? background)
    {
        var settings = AllFormats();
        // Only the game identifiers are taken from the shared settings. The positions and colour
        // are set here because the expected calls name them.
        using var sdk = new ModulesFixture(new KestovaSDK.Modules.Settings.SDKSettings
        {
            UseBannerBackgroundColor = useColour,
            BannerColor = colour,
            BannerPosition = BannerPosition.BottomLeft,
            MrecPosition = MrecPosition.Centered,
            GameIDs = settings.GameIDs,
        });

        // The adaptive extra is expected twice, once right after creation and once just before the
        // show. The background call sits between the two, and without a colour it drops out while
        // the rest keeps its order.
        string[] expected = background is null
            ? [$"create {BannerUnit} BottomLeft", "extra adaptive_banner=true", "extra adaptive_banner=true", $"show {BannerUnit}"]
            : [$"create {BannerUnit} BottomLeft", "extra adaptive_banner=true", background, "extra adaptive_banner=true", $"show {BannerUnit}"];
        Assert.Equal(expected, sdk.Mediation.BannerAds.Calls);
        // The MREC gets a create and no show, which is what keeps it hidden until `ShowMRec` is
        // called.
        Assert.Equal([$"create {MrecUnit} Centered"], sdk.Mediation.MrecAds.Calls);

        sdk.Manager.ShowMRec();
        sdk.Manager.HideMRec();
        sdk.Manager.HideBannerAd();
        sdk.Manager.DestroyBannerAd();
        // `Calls` accumulates from startup, so the create is still first. The list also proves
        // that hiding and destroying the banner left the MREC alone.
        Assert.Equal([$"create {MrecUnit} Centered", $"show {MrecUnit}", $"hide {MrecUnit}"], sdk.Mediation.MrecAds.Calls);
        // Only the last two entries are compared, as the setup calls checked above come before
        // them.
        Assert.Equal([$"hide {BannerUnit}", $"destroy {BannerUnit}"], sdk.Mediation.BannerAds.Calls[^2..]);
    }

    [Fact]
    public void LoadFailuresAreFailedShowsWithTheErrorAndTheMrecTakesTheUndefinedType()
    {
        using var sdk = new ModulesFixture();
        sdk.Mediation.BannerAds.FailLoad(BannerUnit, "No Fill");
        sdk.Mediation.MrecAds.FailLoad(MrecUnit, "Timeout");
        // A load after the failure shows that the MREC reports its successes under the Undefined
        // type too.
        sdk.Mediation.MrecAds.Load(MrecUnit);

        // The whole event is compared by value, and `Single` also fails the test if the failure
        // was reported twice.
        Assert.Equal(new(AdEventAction.FailedShow, AdEventType.Banner, "failedToLoad", "No Fill"), sdk.AdEvents(AdEventAction.FailedShow, AdEventType.Banner).Single());
        Assert.Equal(new(AdEventAction.FailedShow, AdEventType.Undefined, "failedToLoad", "Timeout"), sdk.AdEvents(AdEventAction.FailedShow, AdEventType.Undefined).Single());
        Assert.Single(sdk.AdEvents(AdEventAction.Loaded, AdEventType.Undefined));
        Assert.Contains(sdk.World.Log.Recent, e => e.Level == Vesta.LogLevel.Error && e.Message.Contains("SDK~MREC Ad Load Failed : "));
    }

    [Fact]
    public void ClicksOnBannerOrMrecMarkTheAdvertClicked()
    {
        using var sdk = new ModulesFixture();
        sdk.Mediation.BannerAds.Click(BannerUnit);
        Assert.True(KestovaSDK.KestovaSdkManagerBase.AdClicked);
        // Without this reset the flag left by the banner click would make the MREC check pass by
        // itself.
        KestovaSDK.KestovaSdkManagerBase.AdClicked = false;
        sdk.Mediation.MrecAds.Click(MrecUnit);
        Assert.True(KestovaSDK.KestovaSdkManagerBase.AdClicked);
    }

    /// <summary>Each moment logs the format's own line at its level; an empty line means the moment logs nothing.</summary>
    [Theory]
    [InlineData(true, "loaded", "Banner Ad Loaded : {info}", LogLevel.Info)]
    [InlineData(false, "loaded", "SDK~MREC Ad Loaded : {info}", LogLevel.Info)]
    [InlineData(true, "load failed", "SDK~Banner Ad Load Failed : [AdError code: 204, message: No Fill]", LogLevel.Info)]
    [InlineData(false, "load failed", "SDK~MREC Ad Load Failed : [AdError code: 204, message: No Fill]", LogLevel.Error)]
    [InlineData(true, "clicked", "SDK~Banner Ad Clicked : {info}", LogLevel.Info)]
    [InlineData(false, "clicked", "SDK~MREC Ad Clicked : {info}", LogLevel.Info)]
    [InlineData(true, "revenue", "", LogLevel.Info)]
    [InlineData(false, "revenue", "SDK~MREC Ad RevenuePaid : mrec-unit", LogLevel.Info)]
    public void EachMomentLogsTheFormatsOwnLine(bool banner, string moment, string line, LogLevel level)
    {
        using var sdk = new ModulesFixture();
        var (views, unit, name) = banner ? (sdk.Mediation.BannerAds, BannerUnit, "Banner") : (sdk.Mediation.MrecAds, MrecUnit, "MREC");
        // Startup writes its own lines, so the count is taken first and only entries after it are
        // examined. Of those, the ones that mention the format's name are kept.
        var logged = sdk.World.Log.Recent.Count;

        // The switch only picks the action; nothing is raised until `act()` runs, after the count
        // above was taken.
        Action act = moment switch
        {
            "loaded" => () => views.Load(unit),
            "load failed" => () => views.FailLoad(unit, "No Fill"),
            "clicked" => () => views.Click(unit),
            "revenue" => () => views.PayRevenue(unit, 0.01),
            _ => throw new ArgumentOutOfRangeException(nameof(moment)),
        };
        act();

        // Past the markup that opens every SDK line.
        var lines = sdk.World.Log.Recent.Skip(logged).Where(e => e.Message.Contains(name)).Select(e => (e.Message.Split("</b>", 2)[^1], e.Level));
        // An empty line becomes an empty expected list, so for banner revenue the level in the
        // test data is never compared. Otherwise `{info}` is replaced by the text of the same
        // scripted info that the callback carries.
        string[] expected = line.Length == 0 ? [] : [line.Replace("{info}", Fakes.ScriptedFullscreenAds.Info(unit).ToString())];
        Assert.Equal(expected.Select(l => (l, level)), lines);
    }

    [Fact]
    public void AnEmptyIdentifierOnlyWarns()
    {
        using var sdk = new ModulesFixture();
        // These components are added by hand, outside the manager's startup, so they have no ad
        // unit to act on. Both calls must return normally and leave one line each.
        var banner = sdk.World.CreateObject("SDK~BannerAd").AddComponent<BannerAd>();
        var mrec = sdk.World.CreateObject("SDK~MRecAd").AddComponent<MRecAd>();

        banner.ShowBannerAd();
        mrec.DestroyMRec();

        Assert.Equal(1, sdk.LogLines("Banner Ad not Initialized!"));
        Assert.Equal(1, sdk.LogLines("MREC Ad not Initialized!"));
    }
}
