using KestovaSDK;
using KestovaSDK.Data;
using KestovaSDK.Modules.Settings;
using SecondChance.Content.Screens;
using SecondChance.Tests.Level;
using SecondChance.Tests.Sdk;
using SecondChance.Tests.Sdk.Fakes;
using Vesta;
using Vesta.Hosting;
using Vesta.Input;
using Vesta.CameraRig;
using Vesta.Scenes;
using Vesta.Timelines;
using Vintor.Core;
using Vintor.Level;

namespace SecondChance.Tests.Screens;

/// <summary>
/// The game's screens on scripted services: a booted SDK whose interstitial, rewarded and MREC formats record
/// every request, a nine-row catalogue, the real main menu at build index 1 and a level scene per row built from
/// the real level screens and a level manager. <see cref="EnterLevel"/> plays a level's scene.
/// </summary>
public sealed class ScreensFixture : IDisposable
{
    public ScreensFixture(int savedLevel = 1, int cash = 0, bool withSdk = true, bool rewoundBefore = false)
    {
        Game = new TestGame();
        var mediation = new FakeAdMediation { Interstitials = Interstitials, Rewarded = Rewarded, Mrecs = Mrecs };
        TestServices.Build(Quiet, adMediation: mediation, review: Review, urlOpener: Urls).Install(World);
        World.Resources.Register(SDKSettings.ResourceName, new SDKSettings
        {
            GameIDs = new IDs { InterstitialAdID = "interstitial", RewardedVideoAdID = "rewarded", MRECAdID = "mrec" },
        });

        Catalogue = new GameData { CurrentLevel = savedLevel };
        for (var level = 1; level <= LevelFixture.CatalogueScenes.Length; level++)
            Catalogue.gameLevelsInfoList.Add(new GameLevelsInfo { levelNo = level, levelName = "Chapter " + level, sceneName = LevelFixture.CatalogueScenes[level - 1] });
        World.Resources.Register(nameof(GameData), Catalogue);
        var save = SaveData.Instance;
        save.Level = savedLevel;
        save.Cash = cash;
        save.RewindTimelineOnce = rewoundBefore;
        SaveSystem.SaveProgress();

        World.Scenes.Add("Boot", scene =>
        {
            if (withSdk) scene.CreateObject("SDK Manager").AddComponent<ProbeManager>();
        });
        World.Scenes.Add(MainMenuSceneBuilder.Definition());
        foreach (var scene in LevelFixture.CatalogueScenes)
            World.Scenes.Add(scene.ToSceneName(), BuildLevel);

        World.Scenes.LoadScene(0);
        Host.Step();
        if (withSdk)
        {
            mediation.CompleteInitialization();
            Host.RunUntil(() => World.Scenes.ActiveScene.BuildIndex == 1, 10, "the menu after boot");
        }
    }

    public TestGame Game { get; }

    public World World => Game.World;

    public HeadlessHost Host => Game.Host;

    public GameData Catalogue { get; }

    public ScriptedAds Interstitials { get; } = new();

    public ScriptedAds Rewarded { get; } = new();

    public ScriptedViewAds Mrecs { get; } = new();

    public QuietServices Quiet { get; } = new();

    public FakeUrlOpener Urls { get; } = new();

    public CountingReview Review { get; } = new();

    /// <summary>The screens of the level scene built last.</summary>
    public LevelScreens Screens { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>Plays <paramref name="level"/>'s scene from its first frame.</summary>
    public LevelScreens EnterLevel(int level)
    {
        Catalogue.CurrentLevel = level;
        World.Scenes.LoadScene(Catalogue.ReturnNextSceneName());
        Host.Step(2);
        Screens.InGame.TapToPlay.Dismiss();
        return Screens;
    }

    /// <summary>Taps the centre of a UI object through the pointer, as a player would.</summary>
    public void Tap(GameObject uiObject)
    {
        World.Input.TapCentreOf(uiObject);
        Host.Step(2);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>The level's timeline player, which the rewind drives.</summary>
    public TimelinePlayer Player { get; private set; } = null!;

    public Camera MainCamera { get; private set; } = null!;

    private void BuildLevel(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        MainCamera = camera.AddComponent<Camera>();
        camera.AddComponent<CameraBrain>();
        Player = scene.CreateObject("Director").AddComponent<TimelinePlayer>();
        Screens = LevelScreensBuilder.Build(scene.World, "CHAPTER " + Catalogue.CurrentLevel);
        Manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        LevelScreensBuilder.BindLevelFlow(Screens, Manager);
    }
}
