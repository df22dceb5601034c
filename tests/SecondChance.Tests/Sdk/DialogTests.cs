/*
 * Checks the manager's privacy and rating requests on a world that uses the game's real build
 * order. Booted gives each test a running manager, reached through KestovaSdkManagerBase.Instance.
 * The fake mediation service's consent geography then decides whether a privacy request opens the
 * SDK's own dialog or the consent form, while a fake review service and URL opener record what was
 * asked of them.
 */
using KestovaSDK.Modules.Dialogs;
using KestovaSDK.Modules.Settings;
using SecondChance.Content;
using SecondChance.Tests.Sdk.Fakes;
using Vesta.Input;
using Vintor.Platform;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class DialogTests
{
    /// <summary>
    /// Registers fixed settings so that the version text is known, then loads the boot scene. The
    /// step lets the manager start before a test reads Instance. The caller owns the fixture and
    /// disposes it.
    /// </summary>
    private static SdkFixture Booted()
    {
        var sdk = new SdkFixture(buildOrder: world =>
        {
            BuildOrder.Register(world);
            world.Resources.Register(SDKSettings.ResourceName, new SDKSettings { Version = "2.1", BuildNumber = 4 });
        });
        sdk.World.Scenes.LoadScene(0);
        sdk.Host.Step();
        return sdk;
    }

    [Theory]
    [InlineData(ConsentFlowGeography.Other)]
    [InlineData(ConsentFlowGeography.Unknown)]
    public void OutsideTheConsentRegionTheOwnDialogOpensAndIsReused(ConsentFlowGeography geography)
    {
        using var sdk = Booted();
        sdk.Mediation.ConsentGeography = geography;
        var manager = KestovaSDK.KestovaSdkManagerBase.Instance!;

        manager.ShowPrivacyPolicy();
        var dialog = manager.GetComponentInChildren<PrivacyPolicy>()!;
        // The altered text is a marker: if the second request built a new dialog or filled in the
        // old one again, it would be lost.
        dialog.ContentText!.Value = "changed";
        dialog.GameObject.SetActive(false);
        manager.ShowPrivacyPolicy();

        Assert.Same(dialog, manager.GetComponentInChildren<PrivacyPolicy>());
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal("changed", dialog.ContentText.Value);
        Assert.Empty(sdk.Mediation.ConsentFormRequests);
    }

    [Fact]
    public void TheDialogShowsNameAndVersionAndItsButtonsOpenThePagesAndClose()
    {
        using var sdk = Booted();
        KestovaSDK.Base.SDKBase.Configure(new KestovaSDK.Base.SdkBuildSettings { PrivacyPolicyURL = "https://p.example/", TermsOfServicesURL = "https://t.example/" });
        var manager = KestovaSDK.KestovaSdkManagerBase.Instance!;
        manager.ShowPrivacyPolicy();
        var dialog = manager.GetComponentInChildren<PrivacyPolicy>()!;
        sdk.Host.Step();

        Assert.Equal("Second Chance\nBuild Version: 2.1 [4]", dialog.ContentText!.Value);
        // The close button comes last because it hides the dialog, after which the other two could
        // not be tapped.
        foreach (var button in new[] { dialog.PrivacyPolicyButton!, dialog.TermsOfServicesButton!, dialog.CloseButton! })
        {
            sdk.World.Input.TapCentreOf(button.GameObject);
            sdk.Host.Step(3);
        }
        Assert.Equal(["https://p.example/", "https://t.example/"], ((FakeUrlOpener)sdk.World.Application.UrlOpener).Opened);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnderTheConsentFlowTheConsentFormShowsAndItsErrorIsLogged()
    {
        using var sdk = Booted();
        sdk.Mediation.ConsentGeography = ConsentFlowGeography.Gdpr;
        var manager = KestovaSDK.KestovaSdkManagerBase.Instance!;

        manager.ShowPrivacyPolicy();
        // The fake keeps the callback of each form request. Single also proves that one request
        // made one form; the first is answered with an error, the second with null for success.
        sdk.Mediation.ConsentFormRequests.Single()(new AdError(3, "form unavailable"));
        manager.ShowPrivacyPolicy();
        sdk.Mediation.ConsentFormRequests[1](null);

        // Inactive objects are searched as well, so a dialog that was created and then hidden
        // would be found.
        Assert.Null(manager.GetComponentInChildren<PrivacyPolicy>(includeInactive: true));
        Assert.Contains(sdk.World.Log.Recent, e => e.Level == Vesta.LogLevel.Error && e.Message.EndsWith("form unavailable", StringComparison.Ordinal));
        Assert.True(sdk.World.Log.Contains("Orbis CMP Shown!"));
    }

    [Fact]
    public void TheReviewObjectLivesInTheCurrentSceneAndIsMadeAgainAfterASceneChange()
    {
        using var sdk = Booted();
        var manager = KestovaSDK.KestovaSdkManagerBase.Instance!;

        manager.ShowRateUs();
        manager.ShowRateUs();
        var first = sdk.World.Scenes.ActiveScene.Find(StoreReview.ObjectName);
        sdk.World.Scenes.LoadScene(0);
        sdk.Host.Step();
        // Set after the first two requests, so just the third one fails. That gives two launches
        // from three calls, while the review object is still made in the new scene.
        sdk.Review.RequestResult = ReviewErrorCode.PlayStoreNotFound;
        manager.ShowRateUs();

        Assert.NotNull(first);
        Assert.NotNull(sdk.World.Scenes.ActiveScene.Find(StoreReview.ObjectName));
        Assert.Equal(2, sdk.Review.Launches);
        Assert.Contains(sdk.World.Log.Recent, e => e.Level == Vesta.LogLevel.Error && e.Message == "PlayStoreNotFound");
    }
}
