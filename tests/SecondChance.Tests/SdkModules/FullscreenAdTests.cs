/*
 * Tests interstitial and rewarded adverts through the SDK manager: retries after failed loads, the
 * one answer owed to each caller, and the analytics, attribution and log lines of each moment.
 * Most tests run for both formats, with Ads picking the scripted network and unit, and Show
 * picking the manager call. The usual path is to fill the advert, show it with a Completions
 * object that counts callbacks, raise the network's events by hand, and compare the counts. Retry
 * tests also run the host, since the delays pass in game time.
 */
using KestovaSDK.Data;
using KestovaSDK.Modules.Ads;
using SecondChance.Tests.SdkModules.Fakes;
using Vintor.Platform;
using static SecondChance.Tests.SdkModules.ModulesFixture;

namespace SecondChance.Tests.SdkModules;

[Collection(Sdk.SdkCollection.Name)]
public sealed class FullscreenAdTests
{
    /// <summary>
    /// Lets one test body cover both formats; public because the public test methods take it as a
    /// parameter.
    /// </summary>
    public enum Format { Interstitial, Rewarded }

    [Theory]
    [InlineData(Format.Interstitial)]
    [InlineData(Format.Rewarded)]
    public void FailedLoadsRetryAfterDoublingDelaysCappedAt64SecondsAndASuccessResetsTheSeries(Format format)
    {
        using var sdk = new ModulesFixture();
        var (ads, unit) = Ads(sdk, format);
        // The fixture has already requested the first load, and that is the one the first failure
        // below answers.
        Assert.Single(ads.Loads);

        // Brackets the delay from both sides: for 8 s, no new load after 7.9 s and exactly one
        // after 8.1 s. The load that the retry makes is the one the next call fails, so the calls
        // must follow one another.
        void AssertNextRetryAfter(double seconds)
        {
            var before = ads.Loads.Count;
            ads.FailLoad(unit);
            sdk.Host.RunFor(seconds - 0.1);
            Assert.Equal(before, ads.Loads.Count);
            sdk.Host.RunFor(0.2);
            Assert.Equal(before + 1, ads.Loads.Count);
        }

        // The delay doubles from 2 to 64; the second 64 proves the cap, as doubling again would
        // give 128. The extra 0.1 s of each check does not add up, because a delay starts at its
        // own failure.
        foreach (var delay in new[] { 2, 4, 8, 16, 32, 64, 64 }) AssertNextRetryAfter(delay);
        ads.Fill(unit);
        // Fill ended the series, so the next failure waits 2 s again and not 64.
        AssertNextRetryAfter(2);
    }

    [Fact]
    public void RetriesRunOnGameTimeSoAPausedGameDelaysThem()
    {
        using var sdk = new ModulesFixture();
        var ads = sdk.Mediation.InterstitialAds;
        ads.FailLoad(InterstitialUnit);
        // With the scale at 0 the host runs for 10 s, but no game time passes, so the retry that
        // was due after 2 s does not come.
        sdk.World.Time.TimeScale = 0f;
        sdk.Host.RunFor(10);
        Assert.Single(ads.Loads);
        sdk.World.Time.TimeScale = 1f;
        // None of the delay was used up during the pause, so the full 2 s still have to pass; 2.1
        // s covers them.
        sdk.Host.RunFor(2.1);
        Assert.Equal(2, ads.Loads.Count);
    }

    /// <summary>
    /// A row holds a label, the format, the events to play, and the expected numbers of success and
    /// failure calls. The rewarded rows show that success hangs on the close: closing without a
    /// reward event gives one success, a reward event without a close gives none, and both together
    /// still give one.
    /// </summary>
    public static TheoryData<string, Format, Action<ModulesFixture, Completions>, int, int> Outcomes => new()
    {
        { "interstitial closed, then stray events", Format.Interstitial, (sdk, c) => { ShowInterstitial(sdk, c); sdk.Mediation.InterstitialAds.Hide(InterstitialUnit, "LevelComplete"); sdk.Mediation.InterstitialAds.FailDisplay(InterstitialUnit, "LevelComplete"); sdk.Mediation.InterstitialAds.Hide(InterstitialUnit, "LevelComplete"); }, 1, 0 },
        { "interstitial display failed", Format.Interstitial, (sdk, c) => { ShowInterstitial(sdk, c); sdk.Mediation.InterstitialAds.FailDisplay(InterstitialUnit, "LevelComplete"); }, 0, 1 },
        { "interstitial not ready", Format.Interstitial, (sdk, c) => { sdk.Mediation.InterstitialAds.Ready = false; ShowInterstitial(sdk, c); }, 0, 1 },
        { "rewarded closed early, no reward event", Format.Rewarded, (sdk, c) => { ShowRewarded(sdk, c); sdk.Mediation.RewardedAds.Hide(RewardedUnit, "Hint"); }, 1, 0 },
        { "rewarded reward event alone", Format.Rewarded, (sdk, c) => { ShowRewarded(sdk, c); sdk.Mediation.RewardedAds.Reward(RewardedUnit, "Hint"); }, 0, 0 },
        { "rewarded reward then close", Format.Rewarded, (sdk, c) => { ShowRewarded(sdk, c); sdk.Mediation.RewardedAds.Reward(RewardedUnit, "Hint"); sdk.Mediation.RewardedAds.Hide(RewardedUnit, "Hint"); }, 1, 0 },
        { "rewarded display failed, then a stray close", Format.Rewarded, (sdk, c) => { ShowRewarded(sdk, c); sdk.Mediation.RewardedAds.FailDisplay(RewardedUnit, "Hint"); sdk.Mediation.RewardedAds.Hide(RewardedUnit, "Hint"); }, 0, 1 },
        { "rewarded not ready", Format.Rewarded, (sdk, c) => { sdk.Mediation.RewardedAds.Ready = false; ShowRewarded(sdk, c); }, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachShowEndsInExactlyTheOneCompletionOfItsOutcome(string outcome, Format format, Action<ModulesFixture, Completions> play, int successes, int failures)
    {
        using var sdk = new ModulesFixture();
        var (ads, unit) = Ads(sdk, format);
        // Rows start with an advert that is ready; the "not ready" rows clear Ready themselves
        // before they show.
        ads.Fill(unit);
        var caller = new Completions();

        play(sdk, caller);

        // The label goes into the message because the counts alone would not tell which row
        // failed.
        Assert.True(successes == caller.Successes && failures == caller.Failures, $"{outcome}: {caller.Successes} successes, {caller.Failures} failures");
    }

    [Theory]
    [InlineData(Format.Interstitial)]
    [InlineData(Format.Rewarded)]
    public void ASecondShowWhileTheFirstIsOnScreenFailsTheFirstCallerAndEachHearsOnce(Format format)
    {
        using var sdk = new ModulesFixture();
        var (ads, unit) = Ads(sdk, format);
        ads.Fill(unit);
        var first = new Completions();
        var second = new Completions();

        Show(sdk, format, first);
        // Display clears Ready in the scripted network, which is what makes the second request
        // unready.
        ads.Display(unit, "p");
        // The first advert is on screen, so the second request is refused at once.
        Show(sdk, format, second);
        Assert.Equal(1, second.Failures);
        // Both callers have had their answer by now, so this late close may not add a call to
        // either; the totals below check that.
        ads.Hide(unit, "p");

        Assert.Equal((1, 1), (first.Failures, first.Total));
        Assert.Equal(1, second.Total);
    }

    [Theory]
    [InlineData(Format.Interstitial)]
    [InlineData(Format.Rewarded)]
    public void AShowReplacedBeforeItEndsFailsItsCallerAndTheLatestHearsTheOutcome(Format format)
    {
        using var sdk = new ModulesFixture();
        var (ads, unit) = Ads(sdk, format);
        ads.Fill(unit);
        var first = new Completions();
        var second = new Completions();

        Show(sdk, format, first);
        // Display was not called, so the network is still ready and accepts this show too. The
        // second request takes the place of the first, whose caller is told of a failure.
        Show(sdk, format, second);
        // The close answers the second caller although its placement "p" differs from the one
        // shown, so the outcome goes to the latest request and is not matched by placement. The
        // second close finds nobody waiting.
        ads.Hide(unit, "p");
        ads.Hide(unit, "p");

        Assert.Equal((1, 1), (first.Failures, first.Total));
        Assert.Equal((1, 1), (second.Successes, second.Total));
        Assert.Equal(2, ads.Shows.Count);
    }

    [Fact]
    public void ShowsAndRefusalsLoadTheNextAdvertAndSendThePlacementByName()
    {
        using var sdk = new ModulesFixture();
        var ads = sdk.Mediation.RewardedAds;
        ads.Fill(RewardedUnit);

        // Null callbacks are allowed for both outcomes.
        sdk.Manager.ShowRewardedVideoAd(RewardedPlacementName.SkipLevel, null, null);
        Assert.Equal(["SkipLevel"], ads.Shows);
        // A full-screen show sets the same flag as a click on a banner; the app-open advert looks
        // at it when the player returns.
        Assert.True(KestovaSDK.KestovaSdkManagerBase.AdClicked);
        ads.Hide(RewardedUnit, "SkipLevel");
        // The first load came from the fixture and the second from the close. The refused show
        // below makes the third.
        Assert.Equal(2, ads.Loads.Count);

        ads.Ready = false;
        sdk.Manager.ShowRewardedVideoAd(RewardedPlacementName.Hint, null, null);
        Assert.Equal(3, ads.Loads.Count);
    }

    [Theory]
    [InlineData(Format.Interstitial, "noInterstitialAvailable")]
    [InlineData(Format.Rewarded, "noRewardedAdAvailable")]
    public void EveryAvailabilityQueryOnAnUnreadyAdvertIsAFailedShowWithTheLastLoadFailure(Format format, string network)
    {
        using var sdk = new ModulesFixture();
        var (ads, unit) = Ads(sdk, format);
        var type = format == Format.Interstitial ? AdEventType.Interstitial : AdEventType.RewardedVideo;
        // Asking has a side effect: a query on an unready advert is also reported to analytics.
        bool Query() => format == Format.Interstitial ? sdk.Manager.IsInterstitialAdAvailable() : sdk.Manager.IsRewardedVideoAvailable();

        Assert.False(Query());
        Assert.False(Query());
        // From here the failed show carries this load's message; before any failure the placement
        // is the text "null".
        ads.FailLoad(unit, "No Fill");
        Assert.False(Query());
        ads.Fill(unit);
        Assert.True(Query());

        // Four queries give three records: the last one found the advert ready and reported
        // nothing.
        Assert.Equal(
            [new(AdEventAction.FailedShow, type, network, "null"), new(AdEventAction.FailedShow, type, network, "null"), new(AdEventAction.FailedShow, type, network, "No Fill")],
            sdk.AdEvents(AdEventAction.FailedShow, type));
    }

    [Fact]
    public void AnalyticsCarryEachMomentsNetworkAndPlacementAndTheRewardedLoadReportsTheNetworkPlacement()
    {
        using var sdk = new ModulesFixture();
        sdk.Mediation.RewardedAds.Fill(RewardedUnit);
        sdk.Mediation.InterstitialAds.Fill(InterstitialUnit);
        sdk.Mediation.RewardedAds.Display(RewardedUnit, "Hint");
        sdk.Mediation.RewardedAds.Click(RewardedUnit, "Hint");

        const string network = ScriptedFullscreenAds.Network;
        // The rewarded load reports the network's own placement, while the interstitial load below
        // reports the advert's placement.
        Assert.Equal(new(AdEventAction.Loaded, AdEventType.RewardedVideo, network, "net_placement_7"), sdk.AdEvents(AdEventAction.Loaded, AdEventType.RewardedVideo).Single());
        Assert.Equal(new(AdEventAction.Loaded, AdEventType.Interstitial, network, ""), sdk.AdEvents(AdEventAction.Loaded, AdEventType.Interstitial).Single());
        Assert.Equal(new(AdEventAction.Show, AdEventType.RewardedVideo, network, "Hint"), sdk.AdEvents(AdEventAction.Show, AdEventType.RewardedVideo).Single());
        Assert.Equal(new(AdEventAction.Clicked, AdEventType.RewardedVideo, network, "Hint"), sdk.AdEvents(AdEventAction.Clicked, AdEventType.RewardedVideo).Single());
        // The one request is the load made by the fixture; no network has answered at that point,
        // so network and placement are null.
        Assert.Equal(new(AdEventAction.Request, AdEventType.Interstitial, null, null), sdk.AdEvents(AdEventAction.Request, AdEventType.Interstitial).Single());
    }

    [Fact]
    public void AnEmptyIdentifierFailsTheShowOnceAndWarnsTwice()
    {
        using var sdk = new ModulesFixture();
        var interstitial = sdk.World.CreateObject("SDK~InterstitialAd").AddComponent<InterstitialAd>();
        var rewarded = sdk.World.CreateObject("SDK~RewardedAd").AddComponent<RewardedAd>();
        interstitial.Init("");
        rewarded.Init("");
        // Counted after both Init calls, so lines logged by Init are left out and the increase
        // belongs to the shows.
        var before = (sdk.LogLines("Interstitial Ad not Initialized!"), sdk.LogLines("Rewarded Ad not Initialized!"));
        var interstitialCaller = new Completions();
        var rewardedCaller = new Completions();

        interstitial.ShowInterstitial(InterstitialPlacementName.LevelFail, interstitialCaller.Success, interstitialCaller.Failure);
        rewarded.ShowRewardedAd(RewardedPlacementName.Retry, rewardedCaller.Success, rewardedCaller.Failure);

        // Two warnings are logged, yet the caller is told of the failure once.
        Assert.Equal((0, 1), (interstitialCaller.Successes, interstitialCaller.Failures));
        Assert.Equal((0, 1), (rewardedCaller.Successes, rewardedCaller.Failures));
        Assert.Equal(before.Item1 + 2, sdk.LogLines("Interstitial Ad not Initialized!"));
        Assert.Equal(before.Item2 + 2, sdk.LogLines("Rewarded Ad not Initialized!"));
    }

    [Fact]
    public void PaidImpressionsReachAttributionWithTheMediationSource()
    {
        using var sdk = new ModulesFixture();
        // No fill or show is needed first, because the scripted network raises the payment
        // whatever its state.
        sdk.Mediation.InterstitialAds.PayRevenue(InterstitialUnit, "LevelFail", 0.035);

        var record = Assert.Single(sdk.Measurement.RevenueRecords);
        Assert.Equal(new Vintor.Platform.AdRevenueRecord("medixa_medix_sdk", 0.035, "USD", InterstitialUnit, ScriptedFullscreenAds.Network, "LevelFail"), record);
        // The same payment also gives one play-analytics record, under the action RewardReceived.
        Assert.Single(sdk.AdEvents(AdEventAction.RewardReceived, AdEventType.Interstitial));
    }

    /// <summary>Each moment logs the format's own lines, in order ("|" between lines; none where empty).</summary>
    [Theory]
    [InlineData(Format.Interstitial, "loaded", "SDK~Interstitial Ad Loaded : {info}")]
    [InlineData(Format.Rewarded, "loaded", "SDK~Rewarded Ad Loaded: NetworkName->TestNetwork Placement-> NetworkPlacement->net_placement_7 adInfo->{info}")]
    [InlineData(Format.Interstitial, "load failed", "SDK~Interstitial Ad Load Failed : [AdError code: 204, message: No Fill]")]
    [InlineData(Format.Rewarded, "load failed", "SDK~Rewarded Ad Load Failed: No Fill")]
    [InlineData(Format.Interstitial, "unready", "SDK~Interstitial No Ad Available")]
    [InlineData(Format.Rewarded, "unready", "")]
    [InlineData(Format.Interstitial, "show", "SDK~Interstitial Show Ad")]
    [InlineData(Format.Rewarded, "show", "SDK~Rewarded Ad Displayed")]
    [InlineData(Format.Interstitial, "display failed", "SDK~Interstitial Requested|SDK~Interstitial Ad Failed to Display : {info}")]
    [InlineData(Format.Rewarded, "display failed", "SDK~Rewarded Ad Failed To Display : {info}")]
    [InlineData(Format.Interstitial, "clicked", "SDK~Interstitial Ad Clicked")]
    [InlineData(Format.Rewarded, "clicked", "SDK~Rewarded Ad Clicked : {info}")]
    [InlineData(Format.Interstitial, "hidden", "SDK~Interstitial Requested|SDK~Interstitial Ad Hidden : {info}")]
    [InlineData(Format.Rewarded, "hidden", "SDK~Rewarded Ad Hidden : {info}")]
    [InlineData(Format.Rewarded, "reward", "SDK~Rewarded Ad Received Reward : {info}")]
    [InlineData(Format.Interstitial, "revenue", "SDK~Interstitial Ad RevenuePaid : inter-unit")]
    [InlineData(Format.Rewarded, "revenue", "SDK~Rewarded Ad Revenue Paid : rewarded-unit")]
    public void EachMomentLogsTheFormatsOwnLines(Format format, string moment, string lines)
    {
        using var sdk = new ModulesFixture();
        var (ads, unit) = Ads(sdk, format);
        const string placement = "p";
        // Marks the end of the log so far, so that lines written while the fixture started are not
        // compared.
        var logged = sdk.World.Log.Recent.Count;

        // Each name stands for one event or call. An unknown name throws, so a misspelt row fails
        // and cannot pass as a moment that logs nothing.
        Action act = moment switch
        {
            "loaded" => () => ads.Fill(unit),
            "load failed" => () => ads.FailLoad(unit),
            "unready" => () => _ = format == Format.Interstitial ? sdk.Manager.IsInterstitialAdAvailable() : sdk.Manager.IsRewardedVideoAvailable(),
            "show" => () => { ads.Ready = true; Show(sdk, format, new Completions()); },
            "display failed" => () => ads.FailDisplay(unit, placement),
            "clicked" => () => ads.Click(unit, placement),
            "hidden" => () => ads.Hide(unit, placement),
            "reward" => () => ads.Reward(unit, placement),
            "revenue" => () => ads.PayRevenue(unit, placement, 0.01),
            _ => throw new ArgumentOutOfRangeException(nameof(moment)),
        };
        act();

        // Must print the same as the info the network sent: Fill sends it with the default
        // placement, the other events with "p". The revenue moment sends 0.01 where this has the
        // default 0.02, which does no harm because its expected lines contain no {info}.
        var info = ScriptedFullscreenAds.Info(unit, moment == "loaded" ? "" : placement).ToString();
        // Rows with "|" expect several lines in that order: a hidden interstitial first logs the
        // request for the next advert, then its own line. A row without text expects no lines at
        // all.
        var expected = lines.Length == 0 ? [] : lines.Replace("{info}", info).Split('|');
        // Used to drop log lines that do not mention this format.
        var name = format == Format.Interstitial ? "Interstitial" : "Rewarded";
        // Past the markup that opens every SDK line.
        Assert.Equal(expected, sdk.World.Log.Recent.Skip(logged).Select(e => e.Message.Split("</b>", 2)[^1]).Where(m => m.Contains(name)));
    }

    /// <summary>
    /// Gives the scripted network and the unit that belong together, so a test cannot raise events
    /// for the wrong unit.
    /// </summary>
    private static (Fakes.ScriptedFullscreenAds Ads, string Unit) Ads(ModulesFixture sdk, Format format) =>
        format == Format.Interstitial ? (sdk.Mediation.InterstitialAds, InterstitialUnit) : (sdk.Mediation.RewardedAds, RewardedUnit);

    /// <summary>
    /// Goes through the manager, as the game does, so readiness checks and replaced callers are
    /// part of what is tested.
    /// </summary>
    private static void Show(ModulesFixture sdk, Format format, Completions caller)
    {
        if (format == Format.Interstitial) ShowInterstitial(sdk, caller);
        else ShowRewarded(sdk, caller);
    }

    /// <summary>
    /// The placement is fixed to LevelComplete, so tests that check placement names call the
    /// manager or the network directly.
    /// </summary>
    private static void ShowInterstitial(ModulesFixture sdk, Completions caller) =>
        sdk.Manager.ShowInterstitialAd(InterstitialPlacementName.LevelComplete, caller.Success, caller.Failure);

    private static void ShowRewarded(ModulesFixture sdk, Completions caller) =>
        sdk.Manager.ShowRewardedVideoAd(RewardedPlacementName.Hint, caller.Success, caller.Failure);
}
