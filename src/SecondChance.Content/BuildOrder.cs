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

    /// <summary>Registers the resources and the scenes of the story's chapters; the SDK's build settings must be configured first (the pages they link to).</summary>
    public static void Register(World world) => Register(world, StoryChapters.All);

    /// <summary>Registers the resources and the scenes of <paramref name="chapters"/> (tests declare chapters of their own).</summary>
    public static void Register(World world, IReadOnlyList<Chapter> chapters)
    {
        world.Resources.Register(SDKSettings.ResourceName, SdkAuthoring.Settings());
        world.Resources.Register(InternetChecker.ResourceName, InternetCheckerPrefab.Create());
        world.Resources.Register(PrivacyPolicy.ResourceName, PrivacyPolicyPrefab.Create());
        world.Scenes.Add(BootScene.Name, BootScene.Build);
        world.Scenes.Add(MainMenuSceneBuilder.Definition(new ScreenLinks(SDKBase.PrivacyPolicyURL, CrossPromotionUrl)));
        var levels = ChapterLevel.Of(chapters).ToList();
        foreach (var scene in LevelScenes(chapters))
            world.Scenes.Add(LevelSceneBuilder.Definition(scene.ToSceneName(), levels.Where(l => l.Scene.Scene == scene).ToList()));
        world.Scenes.Add(SdkTestScene.Name, SdkTestScene.Build);

        var catalogue = Catalogue.Create(chapters);
        world.Resources.Register(nameof(GameData), catalogue);
        ContentValidator.ValidateCatalogue(catalogue, world.Scenes);
    }

    /// <summary>
    /// The level scenes in chapter order, each once: a scene that a chapter goes on into behind the fade comes
    /// directly after the scene it leaves, since the fade loads the next build index.
    /// </summary>
    private static List<SceneName> LevelScenes(IReadOnlyList<Chapter> chapters)
    {
        var order = new List<SceneName>();
        foreach (var chapter in chapters)
        {
            if (!order.Contains(chapter.Opening.Scene)) order.Add(chapter.Opening.Scene);
            if (chapter.ContinuesInto is { } next)
            {
                var after = order.IndexOf(chapter.Opening.Scene) + 1;
                if (!order.Contains(next.Scene)) order.Insert(after, next.Scene);
                else if (order.IndexOf(next.Scene) != after)
                    throw new ContentException($"Chapter \"{chapter.Name}\": it goes on from \"{chapter.Opening.Scene.ToSceneName()}\" into \"{next.Scene.ToSceneName()}\", which another chapter already placed elsewhere in the build order.");
            }
            if (chapter.Detour is { } detour && !order.Contains(detour.Scene)) order.Add(detour.Scene);
        }
        return order;
    }
}
