/*
 * Boots the SDK manager in a test world and checks how far the boot gets for each answer, or
 * silence, of the mediation service. Each boot test builds an SdkFixture, takes the manager from
 * Boot, usually plays the service's report with Mediation.CompleteInitialization, then advances
 * the host and reads progress, load callbacks, log lines and the active scene. The order matters:
 * before that report or its time limit, no scene loads and the bar stays at zero. The last test
 * needs no fixture, as it calls the percentage formatter directly.
 */
using KestovaSDK;
using KestovaSDK.Data;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;

namespace SecondChance.Tests.Sdk;

/// <summary>
/// xUnit runs classes of one collection one after another, which these tests need because the
/// manager is reached through the static KestovaSdkManagerBase.Instance.
/// </summary>
[Collection(SdkCollection.Name)]
public sealed class BootTests
{
    [Fact]
    public void FirstFrameLogsTheBuildAndStartsMediationButLoadsNothingUntilItReports()
    {
        using var sdk = new SdkFixture(new SDKSettings { Version = "24.8.2", BuildNumber = 7 });
        var manager = sdk.Boot();

        Assert.Equal("Version: 24.8.2 [7]", manager.VersionText);
        Assert.True(sdk.World.Log.Contains(SDKLogs.Prefix + "SDKv24.8.2(Medix)\nSecond Chance v24.8.2 (7)\nDevice Serial:device-1"));
        Assert.True(sdk.World.Log.Contains("SDK~Medix SDK Initialized"));
        Assert.Equal(1, sdk.Mediation.InitializeCalls);
        Assert.Equal(-1, sdk.World.Application.SleepTimeout);
        Assert.Equal(60, sdk.World.Application.TargetFrameRate);
        Assert.NotNull(sdk.Manager.Transform.Find("SDK~GameTime"));
        Assert.Single(sdk.Console.LabelHosts, h => h.Name == "FPS Label");

        // Five seconds stays well inside the ten-second limit on waiting for mediation, so a still
        // bar here means waiting and not a time-out.
        sdk.Host.RunFor(5);
        Assert.Equal("Boot", sdk.World.Scenes.ActiveScene.Name);
        Assert.Equal(0f, manager.Progress);
    }

    [Fact]
    public void WithoutAdvertIdentifiersTheBarRunsToOneInAFifthOfASecondAndSceneOneActivates()
    {
        using var sdk = new SdkFixture();
        var manager = sdk.Boot();
        sdk.Mediation.CompleteInitialization();

        Assert.True(sdk.World.Log.Contains("Initializing Ads"));
        Assert.True(sdk.Mediation.HasUserConsent);
        Assert.Null(sdk.Mediation.VerboseLogging);
        sdk.Host.RunUntil(() => manager.Progress >= 0.8f, 10, "the bar following the load");
        // Timing starts once the bar has reached 0.8, so it covers just the final stretch: the
        // remaining 0.2 at one unit per second takes about 0.2 s, and the range leaves room for
        // whole frames.
        var finishing = sdk.Host.RunUntil(() => manager.LoadCallbacks > 0, 1, "the load callback");
        Assert.InRange(finishing, 0.15, 0.3);
        Assert.Equal(1f, manager.ProgressAtCallback);
        Assert.True(manager.Activation);

        // The load callback comes a frame before the scene switch is checked; the manager must
        // outlive that switch and not be called back again.
        sdk.Host.Step();
        Assert.Equal(1, sdk.World.Scenes.ActiveScene.BuildIndex);
        Assert.Same(manager, KestovaSdkManagerBase.Instance);
        Assert.Equal(1, manager.LoadCallbacks);
    }

    [Fact]
    public void AMediationServiceThatNeverReportsHoldsTheBootOnlyForItsBoundThenTheMenuLoadsWithoutAdverts()
    {
        using var sdk = new SdkFixture(new SDKSettings { GameIDs = new IDs { AdoraAppOpenAdID = "app-open", RewardedVideoAdID = "rewarded" } });
        var manager = sdk.Boot();

        // At 9.5 s the ten-second limit has not passed, so the boot scene must still be active;
        // the next call allows five more seconds for the limit and the load.
        sdk.Host.RunFor(9.5);
        Assert.Equal("Boot", sdk.World.Scenes.ActiveScene.Name);
        sdk.Host.RunUntil(() => sdk.World.Scenes.ActiveScene.BuildIndex == 1, 5, "the menu after the bound");

        Assert.Equal(1, sdk.LogLines("Medix did not report ready within 10 s; the game goes on without adverts."));
        Assert.Null(manager.Transform.Find("SDK~RewardedAd"));
        // A report that arrives after the limit must change nothing: no second load callback and
        // no start of the adverts, although identifiers are set.
        sdk.Mediation.CompleteInitialization();
        sdk.Host.RunFor(3);
        Assert.Equal(1, manager.LoadCallbacks);
        Assert.False(sdk.World.Log.Contains("Initializing Ads"));
    }

    /// <summary>
    /// Each row holds a label, the settings, whether the run counts as an editor run, and the
    /// advert module expected as the manager's third child.
    /// </summary>
    public static TheoryData<string, SDKSettings, bool, string> WaitsForTheAppOpenAdvert => new()
    {
        { "app-open identifier whose first load never ends", new SDKSettings { GameIDs = new IDs { AdoraAppOpenAdID = "app-open" } }, false, "SDK~AdoraAds" },
        {
            "editor run with adverts off",
            new SDKSettings { EnableAdsInEditor = false, GameIDs = new IDs { AdoraAppOpenAdID = "app-open", BannerAdID = "banner", InterstitialAdID = "interstitial", RewardedVideoAdID = "rewarded" } },
            true,
            "SDK~RewardedAd"
        },
    };

    [Theory]
    [MemberData(nameof(WaitsForTheAppOpenAdvert))]
    public void AnAppOpenAdvertThatNeverBecomesReadyHoldsTheBarOnlyUntilNinetyEightPercent(string _, SDKSettings settings, bool isEditor, string advertModule)
    {
        using var sdk = new SdkFixture(settings, isEditor);
        var manager = sdk.Boot();
        sdk.Mediation.CompleteInitialization();
        sdk.Host.RunUntil(() => manager.Progress >= 0.8f, 10, "the bar following the load");

        // The wait is measured from 0.8 to 0.98, so the load itself is left out; no callback may
        // have come by then, because the scene is released after the wait.
        var waited = sdk.Host.RunUntil(() => manager.Progress >= 0.98f, 30, "the bounded wait");
        Assert.InRange(waited, 10, 16);
        Assert.Equal(0, manager.LoadCallbacks);

        sdk.Host.RunUntil(() => sdk.World.Scenes.ActiveScene.BuildIndex == 1, 1, "the title scene");
        Assert.Equal(1, manager.LoadCallbacks);
        // The sequence comparison checks order as well as names, so an extra module or a different
        // creation order fails too.
        Assert.Equal(["SDK~GameTime", "SDK~AnalyticsHandler", advertModule], manager.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void ASecondManagerDestroysItselfBeforeItsFirstFrameAndTheFirstKeepsItsState()
    {
        using var sdk = new SdkFixture();
        var first = sdk.Boot();
        sdk.Mediation.CompleteInitialization();
        sdk.Host.RunUntil(() => first.Progress > 0.5f, 10);
        // Sampled before the reload, so a manager that started over would show up as a fall in
        // progress.
        var progress = first.Progress;

        // Loading the boot scene again brings in a second manager. The single version line and
        // single initialise call below show that it went away before running its own boot.
        sdk.World.Scenes.LoadScene(0);
        sdk.Host.Step();

        Assert.Same(first, KestovaSdkManagerBase.Instance);
        Assert.Equal(1, sdk.LogLines("SDKv"));
        Assert.Equal(1, sdk.Mediation.InitializeCalls);
        Assert.Null(sdk.World.Scenes.ActiveScene.Find("SDK Manager"));
        Assert.True(first.Progress >= progress);
    }

    /// <summary>
    /// A null in the third column means verbose logging was left unset, as with logs on and the
    /// debugger off. The debugger is shown just in the row where both switches are on.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, false)]
    [InlineData(true, false, null, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, false)]
    public void MediationLoggingFollowsTheLogAndDebuggerSwitches(bool sdkLogs, bool debugger, bool? verbose, bool debuggerShown)
    {
        using var sdk = new SdkFixture(new SDKSettings { SdkLogs = sdkLogs, MedixMediationDebugger = debugger });
        sdk.Boot();
        sdk.Mediation.CompleteInitialization();

        // With logs off the expected value is false whatever the row says, so the null in the
        // first row is not used.
        Assert.Equal(sdkLogs ? verbose : false, sdk.Mediation.VerboseLogging);
        Assert.Equal(debuggerShown ? 1 : 0, sdk.Mediation.DebuggerShown);
    }

    [Fact]
    public void TheMediationGuardWarnsAndRefusesUntilTheServiceIsInitialised()
    {
        using var sdk = new SdkFixture();
        var manager = sdk.Boot();

        Assert.False(manager.MediationReady());
        Assert.Equal(1, sdk.LogLines("Medix not initialized!"));

        sdk.Mediation.CompleteInitialization();
        Assert.True(manager.MediationReady());
        // The count is still one, so the guard adds no warning once the service is ready.
        Assert.Equal(1, sdk.LogLines("Medix not initialized!"));
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they give true halves: 12.5 goes down to 12 and 37.5
    /// up to 38, both even. 0.994 gives 99.4 and shows 99, so the bar does not claim 100% early.
    /// </summary>
    [Theory]
    [InlineData(0f, "Loading   0%")]
    [InlineData(0.125f, "Loading   12%")]
    [InlineData(0.375f, "Loading   38%")]
    [InlineData(0.5f, "Loading   50%")]
    [InlineData(0.994f, "Loading   99%")]
    [InlineData(1f, "Loading   100%")]
    public void ThePercentageRoundsHalvesToTheEvenNeighbour(float fill, string text) =>
        Assert.Equal(text, KestovaSdkManager.LoadingPercentage(fill));
}
