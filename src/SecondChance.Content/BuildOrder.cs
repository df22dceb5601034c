using KestovaSDK.Base;
using KestovaSDK.Modules.Dialogs;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using SecondChance.Content.Boot;
using SecondChance.Content.Chapters;
using SecondChance.Content.Screens;
using SecondChance.Content.SdkTest;
using SecondChance.Content.Validation;
using Vintor.Core;
using Vesta;

namespace SecondChance.Content;

/// <summary>
/// The build list (0 the services boot, 1 the main menu, then the level scenes, and last the services test scene)
/// and the resources loaded by name.
/// </summary>
public static class BuildOrder
{
    /// <summary>The main menu's cross-promotion link.</summary>
    public const string CrossPromotionUrl = "https://secondchance.example/more-games";

    /// <summary>Registers the resources and the scenes; the SDK's build settings must be configured first (the pages they link to).</summary>
    public static void Register(World world)
    {
        world.Resources.Register(SDKSettings.ResourceName, SdkAuthoring.Settings());
        world.Resources.Register(InternetChecker.ResourceName, InternetCheckerPrefab.Create());
        world.Resources.Register(PrivacyPolicy.ResourceName, PrivacyPolicyPrefab.Create());
        world.Scenes.Add(BootScene.Name, BootScene.Build);
        world.Scenes.Add(MainMenuSceneBuilder.Definition(new ScreenLinks(SDKBase.PrivacyPolicyURL, CrossPromotionUrl)));
        world.Scenes.Add(new Vesta.Scenes.SceneDefinition(CourtRoomScene.Name, CourtRoomScene.Build, Level.ScenePreparation.LevelScene));
        world.Scenes.Add(SdkTestScene.Name, SdkTestScene.Build);

        var catalogue = Catalogue.Create();
        world.Resources.Register(nameof(GameData), catalogue);
        ContentValidator.ValidateCatalogue(catalogue, world.Scenes);
    }
}
