/*
 * Tests when the app-open advert is shown, refused and loaded again: during the boot, on return to
 * the foreground, and when AdoraAds is asked directly. ScriptedMobileAds holds a load until the
 * test fills or fails it, and the scripted advert counts its shows and raises its events on
 * request. Tests of the time after the boot start from LoadedAfterBoot, which leaves an advert
 * loaded and not yet shown. Short waits run the host; long absences move the simulated clock
 * directly.
 */
using KestovaSDK;
using KestovaSDK.Base;
using KestovaSDK.Modules.Ads;
using SecondChance.Tests.Sdk;
using SecondChance.Tests.SdkModules.Fakes;
using Vesta;
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules;

[Collection(SdkCollection.Name)]
public sealed class AppOpenAdTests
{
    [Fact]
    public void AFailingFirstLoadDoesNotHoldTheBootAndRetriesWithBackOff()
    {
        using var sdk = new ModulesFixture();
        var manager = (ProbeManager)sdk.Manager;
        // Building the fixture already requests the first advert, so one load is waiting before
        // the test does anything.
        Assert.Single(sdk.MobileAds.PendingLoads);

        sdk.MobileAds.FailLoad();
        var booted = sdk.Host.RunUntil(() => manager.Activation, 10, "the game scene activating");

        // The bounded wait for an advert that never comes would take over ten seconds.
        Assert.InRange(booted, 1.0, 4.0);
        Assert.True(manager.ProgressAtCallback == 1f);
        Assert.Equal(1, sdk.LogLines("SDK~Adora App Open Ad is not ready yet."));
        // The boot still asks for its advert, and the refusal is reported as a failed show at "On
        // Start".
        Assert.Contains(new AdEventRecord(AdEventAction.FailedShow, AdEventType.AppOpen, "Adora", "On Start"), sdk.Measurement.AdEvents);
        // FailLoad took the first load off the list, so a count of one means a new request; 2.5 s
        // leaves half a second over the delay.
        sdk.Host.RunUntil(() => sdk.MobileAds.PendingLoads.Count == 1, 2.5, "the retry after 2 s");
    }

    [Fact]
    public void TheBootShowsTheFirstAdvertOnStartAndFinishesWhenItCloses()
    {
        using var sdk = new ModulesFixture();
        var manager = (ProbeManager)sdk.Manager;
        var advert = sdk.MobileAds.FillLoad();

        sdk.Host.RunUntil(() => advert.Shows == 1, 5, "the On Start advert");
        // The boot must wait for the advert to close, so a second with it open may not activate
        // the game scene.
        sdk.Host.RunFor(1);
        Assert.False(manager.Activation);

        advert.Pay(1_500, "USD");
        advert.Close();
        sdk.Host.RunUntil(() => manager.Activation, 1, "the game scene activating");
        // Closing the advert also requests the next one, since FillLoad had emptied the list.
        Assert.Single(sdk.MobileAds.PendingLoads);
        Assert.Equal([AdEventAction.Show, AdEventAction.RewardReceived], sdk.Measurement.AdEvents.Where(e => e.Type == AdEventType.AppOpen).Select(e => e.Action));
    }

    /// <summary>
    /// The limit is 240 minutes: 239 still shows the advert, 241 refuses it.
    /// </summary>
    [Theory]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60 + 1, false)]
    public void ALoadedAdvertShowsOnlyWithinFourHoursOfItsLoad(int minutesLater, bool shows)
    {
        using var sdk = new ModulesFixture();
        var advert = LoadedAfterBoot(sdk);
        var adora = sdk.Module<AdoraAds>();
        var completions = 0;
        // The boot in LoadedAfterBoot has already logged this line, so the test looks at the
        // increase and not the total.
        var notReadyBefore = sdk.LogLines("SDK~Adora App Open Ad is not ready yet.");

        Clock(sdk).Advance(TimeSpan.FromMinutes(minutesLater));
        adora.ShowAppOpenAd(() => completions++, "On Returning");

        Assert.Equal(shows ? 1 : 0, advert.Shows);
        // A refused show completes at once, while a shown advert completes when it closes; either
        // way the caller has heard exactly once by the end.
        Assert.Equal(shows ? 0 : 1, completions);
        Assert.Equal(notReadyBefore + (shows ? 0 : 1), sdk.LogLines("SDK~Adora App Open Ad is not ready yet."));
        if (shows) advert.Close();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TheFirstApplicationStateChangeOnlyRecordsTheTime()
    {
        using var sdk = new ModulesFixture();
        var advert = LoadedAfterBoot(sdk);
        SdkRuntime.Bind(sdk.World);

        // An advert is loaded and could be shown, so the zero below comes from this being the
        // first state change.
        sdk.MobileAds.RaiseAppState(AppState.Foreground);
        sdk.Host.RunFor(1);

        Assert.Equal(0, advert.Shows);
        Assert.False(string.IsNullOrEmpty(SDKPrefsHandler.SDKBackgroundTime));
    }

    /// <summary>
    /// After a click, 170 s away is within the limit and 181 s is past it. Without a click the
    /// length of the absence does not matter: 5 s and 600 s both show the advert.
    /// </summary>
    [Theory]
    [InlineData(true, 170, false)]
    [InlineData(true, 181, true)]
    [InlineData(false, 5, true)]
    [InlineData(false, 600, true)]
    public void ReturningShowsTheAdvertUnlessThePlayerLeftThroughAnAdvertWithin180Seconds(bool clickedAnAdvert, int secondsAway, bool shows)
    {
        using var sdk = new ModulesFixture();
        var advert = LoadedAfterBoot(sdk);
        // Uses up the first state change, which shows nothing, so that the leave and return below
        // are judged by the usual rules.
        sdk.MobileAds.RaiseAppState(AppState.Foreground);

        if (clickedAnAdvert) sdk.Mediation.BannerAds.Click(ModulesFixture.BannerUnit);
        sdk.MobileAds.RaiseAppState(AppState.Background);
        sdk.Host.Step();
        Clock(sdk).Advance(TimeSpan.FromSeconds(secondsAway));
        sdk.MobileAds.RaiseAppState(AppState.Foreground);
        sdk.Host.RunFor(0.5);

        Assert.Equal(shows ? 1 : 0, advert.Shows);
        // The click mark is cleared by the return whether or not an advert was shown, so it does
        // not carry over to the next absence.
        Assert.False(KestovaSdkManagerBase.AdClicked);
    }

    [Fact]
    public void AnAdvertThatFailsToShowCompletesAndLoadsAgain()
    {
        using var sdk = new ModulesFixture();
        var advert = LoadedAfterBoot(sdk);
        var completions = 0;

        sdk.Module<AdoraAds>().ShowAppOpenAd(() => completions++, "On Returning");
        // A failed show must complete the caller, destroy the used advert and request another, all
        // before Fail returns, as the host is not run again.
        advert.Fail();

        Assert.Equal(1, completions);
        Assert.Single(sdk.MobileAds.PendingLoads);
        Assert.True(advert.Destroyed);
    }

    [Fact]
    public void InAnEditorRunTheShowCompletesAtOnceAndShowsNothing()
    {
        using var sdk = new ModulesFixture();
        var advert = LoadedAfterBoot(sdk);
        // Set after the boot, so that the advert is loaded and the zero shows come from the editor
        // setting.
        sdk.World.Application.IsEditor = true;
        var completions = 0;

        sdk.Module<AdoraAds>().ShowAppOpenAd(() => completions++, "On Returning");

        Assert.Equal((1, 0), (completions, advert.Shows));
    }

    private static SimulatedClock Clock(ModulesFixture sdk) => (SimulatedClock)sdk.World.Clock;

    /// <summary>Boots past the first advert (failed) and loads the next one.</summary>
    private static ScriptedAppOpenAd LoadedAfterBoot(ModulesFixture sdk)
    {
        // Failing the boot's load lets the boot end without a show. The retry follows after 2 s,
        // inside the 3 s allowed, and FillLoad then answers that retry.
        sdk.MobileAds.FailLoad();
        sdk.Host.RunUntil(() => ((ProbeManager)sdk.Manager).Activation, 10, "the boot");
        sdk.Host.RunUntil(() => sdk.MobileAds.PendingLoads.Count == 1, 3, "the retry");
        return sdk.MobileAds.FillLoad();
    }
}
