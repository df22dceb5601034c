using KestovaSDK.Modules.Dialogs;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using SecondChance.Content.Boot;
using SecondChance.Content.Chapters;
using SecondChance.Content.Validation;
using Vintor.Core;
using Vesta;

namespace SecondChance.Content;

/// <summary>The build list (0 the services boot, 1 the main menu) and the resources the SDK loads by name.</summary>
public static class BuildOrder
{
    public static void Register(World world)
    {
        world.Resources.Register(SDKSettings.ResourceName, SdkAuthoring.Settings());
        world.Resources.Register(InternetChecker.ResourceName, InternetCheckerPrefab.Create());
        world.Resources.Register(PrivacyPolicy.ResourceName, PrivacyPolicyPrefab.Create());
        world.Scenes.Add(BootScene.Name, BootScene.Build);
        world.Scenes.Add(TitleScene.Name, TitleScene.Build);
        world.Scenes.Add(CourtRoomScene.Name, CourtRoomScene.Build);

        var catalogue = Catalogue.Create();
        world.Resources.Register(nameof(GameData), catalogue);
        ContentValidator.ValidateCatalogue(catalogue, world.Scenes);
    }
}
