/*
 * Checks how the SDK's boot and the running game respond to the network, and how the SDK's delay
 * helper counts time. Each test boots an SdkFixture, changes the scripted reachability and steps
 * the host's frames, so simulated time moves only when the test asks. The observable results are
 * the mediation's initialise count, the time scale, the world log and the static InternetAvailable
 * flag.
 */
using KestovaSDK;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vesta;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class InternetTests
{
    [Fact]
    public void WithoutNetworkTheGateHoldsTheBootUntilARetryFindsOne()
    {
        using var sdk = new SdkFixture(new SDKSettings { InternetRequired = true });
        sdk.Reachability.Current = NetworkReachability.NotReachable;
        var manager = sdk.Boot();
        var checker = manager.GetComponentInChildren<InternetChecker>()!;
        Assert.Equal("SDK~Internet Checker", checker.GameObject.Name);

        sdk.Host.RunFor(5);
        // The network returns here but the boot stays held for five more seconds: the gate opens
        // on a retry, not by noticing the change itself.
        sdk.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        sdk.Host.RunFor(5);
        Assert.Equal(0, sdk.Mediation.InitializeCalls);
        Assert.Equal(0f, manager.Progress);
        Assert.False(KestovaSdkManagerBase.InternetAvailable);

        checker.OnRetry();
        Assert.True(sdk.World.Log.Contains("Internet Available True"));
        sdk.Host.RunFor(1);
        Assert.Equal(1, sdk.Mediation.InitializeCalls);
        Assert.True(KestovaSdkManagerBase.InternetAvailable);
        Assert.Equal(1f, sdk.World.Time.TimeScale);
    }

    [Fact]
    public void LosingTheNetworkPausesTheGameWithinTwoSecondsUntilARetryWithNetwork()
    {
        using var sdk = new SdkFixture(new SDKSettings { InternetRequired = true });
        var manager = sdk.Boot();
        var checker = manager.GetComponentInChildren<InternetChecker>()!;
        Assert.Equal(1, sdk.Mediation.InitializeCalls);
        // Moves the loss away from the boot's first frame, then takes the log size as a baseline
        // for the silent check below.
        sdk.Host.RunFor(0.7);
        var lines = sdk.World.Log.Recent.Count;

        sdk.Reachability.Current = NetworkReachability.NotReachable;
        var paused = sdk.Host.RunUntil(() => sdk.World.Time.TimeScale == 0f, 3, "the pause");
        // Two seconds is the promised limit, and the extra 0.05 leaves room for whole frames.
        Assert.InRange(paused, 0, 2.05);
        Assert.Equal("Not Reachable", checker.ReachabilityText);
        // The automatic check that pauses the game adds no log line, whereas each retry below logs
        // its result.
        Assert.Equal(lines, sdk.World.Log.Recent.Count);

        checker.OnRetry();
        Assert.True(sdk.World.Log.Contains("Internet Available False"));
        // A retry that still finds no network leaves the game paused.
        Assert.Equal(0f, sdk.World.Time.TimeScale);

        sdk.Reachability.Current = NetworkReachability.ReachableViaCarrierDataNetwork;
        checker.OnRetry();
        Assert.True(sdk.World.Log.Contains("Internet Available True"));
        Assert.Equal(1f, sdk.World.Time.TimeScale);
        Assert.Equal("Connected", checker.ReachabilityText);
    }

    [Fact]
    public void WithoutTheSettingNoGateIsCreatedAndInternetCountsAsAvailable()
    {
        using var sdk = new SdkFixture();
        sdk.Reachability.Current = NetworkReachability.NotReachable;
        var manager = sdk.Boot();

        // Inactive objects are searched too, so a checker that was created but switched off would
        // also fail the test.
        Assert.Null(manager.GetComponentInChildren<InternetChecker>(includeInactive: true));
        Assert.Equal(1, sdk.Mediation.InitializeCalls);
        Assert.True(KestovaSdkManagerBase.InternetAvailable);
    }

    /// <summary>
    /// 0.0005 s is 0.5 ms, cut to 0, so the delay is over after one frame. 0.02 s is 20 ms, still
    /// pending after one frame and over after two.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, 1, true)]
    [InlineData(0.02f, 1, false)]
    [InlineData(0.02f, 2, true)]
    public void DelayTruncatesToWholeMilliseconds(float seconds, int frames, bool done)
    {
        using var sdk = new SdkFixture();
        sdk.Boot();
        var delay = sdk.InGame(() => Tasks.Delay(seconds));
        sdk.Host.Step(frames);

        Assert.Equal(done, delay.IsCompleted);
    }

    [Fact]
    public async Task DelayReportsFalseOnceTheApplicationStops()
    {
        using var sdk = new SdkFixture();
        sdk.Boot();
        var delay = sdk.InGame(() => Tasks.Delay(5f));
        sdk.World.Application.Quit();
        sdk.Host.Step();

        // Stopping ends the delay early with a result of false, not by cancelling or faulting.
        // Checking completion first also keeps the await below from hanging.
        Assert.True(delay.IsCompletedSuccessfully);
        Assert.False(await delay);
    }
}
