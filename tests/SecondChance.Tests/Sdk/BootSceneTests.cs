/*
 * Runs the real boot scene on the SDK fixture, once with the network available and once held back
 * by the internet check. Each test registers the build order and its own SDK settings first, then
 * loads scene 0. The first completes the mediation's initialisation by hand to let the loading bar
 * move on to the menu. The second restores the network, taps retry and counts how often
 * initialisation was asked for.
 */
using KestovaSDK;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using SecondChance.Content;
using Vesta;
using Vesta.Input;
using Vesta.Ui;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class BootSceneTests
{
    [Fact]
    public void TheBootScreenShowsTheVersionAndAPercentageThatFollowsTheBarUntilTheMainMenu()
    {
        using var sdk = new SdkFixture(buildOrder: world =>
        {
            BuildOrder.Register(world);
            world.Resources.Register(SDKSettings.ResourceName, new SDKSettings());
        });
        sdk.World.Scenes.LoadScene(0);
        sdk.Host.Step();
        var fill = sdk.World.Scenes.ActiveScene.Find("Boot Canvas/Loading Bar/Loading Bar Fill")!.GetComponent<Image>()!;
        Assert.Equal("Version: 1.0 [1]", sdk.TextOf("Boot Canvas/Version Text"));
        Assert.Equal("Loading   0%", sdk.TextOf("Boot Canvas/Loading Text"));

        sdk.Mediation.CompleteInitialization();
        sdk.Host.RunUntil(() => fill.FillAmount > 0.4f, 10, "the bar filling");
        // The bar may stop at any value above 0.4, so the expected text is worked out from the
        // fill of this same frame and not written as a fixed number.
        Assert.Equal(KestovaSdkManager.LoadingPercentage(fill.FillAmount), sdk.TextOf("Boot Canvas/Loading Text"));

        sdk.Host.RunUntil(() => sdk.World.Scenes.ActiveScene.BuildIndex == 1, 30, "the title scene");
        Assert.Equal("MainMenu", sdk.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheNoInternetPanelShowsWhileTheGateHoldsAndItsRetryButtonLetsTheBootGoOn()
    {
        using var sdk = new SdkFixture(buildOrder: world =>
        {
            BuildOrder.Register(world);
            world.Resources.Register(SDKSettings.ResourceName, new SDKSettings { InternetRequired = true });
        });
        // Set before scene 0 loads, so that the check finds no network on its first frame and
        // opens the panel.
        sdk.Reachability.Current = NetworkReachability.NotReachable;
        sdk.World.Scenes.LoadScene(0);
        sdk.Host.Step();
        // The checker belongs to the SDK manager's own hierarchy, so it is found from the manager
        // and not by a path in the scene.
        var checker = KestovaSdkManagerBase.Instance!.GetComponentInChildren<InternetChecker>()!;
        var panel = checker.Transform.Find("No Internet Panel")!.GameObject;
        Assert.True(panel.ActiveSelf);

        // The network has to be back before the tap, because retry checks it again and only then
        // lets the boot continue.
        sdk.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        sdk.World.Input.TapCentreOf(panel.Transform.Find("Card/Retry Button")!.GameObject);
        sdk.Host.Step(3);
        Assert.False(panel.ActiveSelf);
        // The boot goes on a little after the panel closes. A count of one shows that
        // initialisation was reached and that the retry did not start it twice.
        sdk.Host.RunFor(0.6);

        Assert.Equal(1, sdk.Mediation.InitializeCalls);
    }
}
