/*
 * Builds the objects that each level scene shares (light, camera, managers, screens, timeline
 * player and fades) and keeps references to them for the level's own code. Build must run first
 * and is the only way to get a rig. It creates the parts in order of dependency and ends by
 * binding the timeline signals to their handlers. The level then calls AddLevel for each level in
 * the scene, AddShakers for its cameras, and Validate once its sequences are in place. All levels
 * of a scene share the one timeline player, camera and signal receiver.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Rendering;
using Vesta.Scenes;
using Vesta.Timelines;
using Vesta.Ui;
using Vintor.Cameras;
using Vintor.Core;
using Vintor.Level;
using Vintor.Scenes;

namespace SecondChance.Content.Level;

/// <summary>The standard set of every level scene, wired as the level flow expects; a level adds its set, cast and sequences.</summary>
public sealed class LevelRig
{
    public const float CameraBlendSeconds = 0.6f;

    /// <summary>Shots turned further apart than this are cut, as a reverse shot is.</summary>
    public const float ReverseShotAngle = 75f;
    public const float FadeSeconds = 0.5f;
    /// <summary>
    /// Above the choice screen's 10. The touch panel's canvas takes the next number, 41, so it lies
    /// over the fade image.
    /// </summary>
    public const int FadeSortOrder = 40;

    /// <summary>
    /// Private, so a rig comes only from Build, with its signals already bound.
    /// </summary>
    private LevelRig() { }

    /// <summary>
    /// These properties are required, so a new one that Build forgets to set is a compile error,
    /// not a null found during play.
    /// </summary>
    public required Scene Scene { get; init; }
    public required GameManager GameManager { get; init; }
    public required LevelManager LevelManager { get; init; }
    public required TimelinePlayer Player { get; init; }
    public required TimeLineSignalManager Signals { get; init; }
    public required SignalReceiver Receiver { get; init; }
    public required QuestionSection Question { get; init; }
    public required CaptionBox Captions { get; init; }
    public required AudioSource Effects { get; init; }
    public required Camera MainCamera { get; init; }
    public required CameraBrain Brain { get; init; }
    public required LevelScreens Screens { get; init; }
    public required FadeInFadeOutPanel FadePanel { get; init; }
    public required FadeSystem FadeSystem { get; init; }
    public required GameProgressionAnalytics Progression { get; init; }

    /// <summary>The shakers of the level's virtual cameras; a shake marker shakes them all, so the live one shows it.</summary>
    public List<ShakeCamera> Shakers { get; } = new();

    /// <summary>
    /// The order matters: the choice screen needs the fast-forward button of the level screens, and
    /// the signal manager needs the finished question section and its music object.
    /// </summary>
    public static LevelRig Build(Scene scene)
    {
        var world = scene.World;
        world.Rendering.AmbientLight = WorldPalette.Ambient;
        var light = world.CreateObject("Key light");
        // Steep from the upper front left, so faces turned either way along the set read; the ambient fills the rest.
        light.Transform.LocalEulerAngles = new Vector3(62f, 20f, 0f);
        light.AddComponent<DirectionalLight>(l =>
        {
            l.Color = WorldPalette.KeyLight;
            l.Intensity = 0.8f;
        });
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // Only the starting colour. A level's LevelBackdrop replaces it when that level is
        // activated.
        var camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = WorldPalette.Night);
        // Between two shots turned 40 degrees apart the camera blends for 0.6 seconds; at 90
        // degrees, past the limit of 75, it cuts.
        var brain = cameraObject.AddComponent<CameraBrain>(b =>
        {
            b.DefaultBlend = CameraBlendSeconds;
            b.CutAngle = ReverseShotAngle;
        });

        var managers = world.CreateObject("Level managers");
        var gameManager = managers.AddComponent<GameManager>();
        var progression = managers.AddComponent<GameProgressionAnalytics>(p => p._initInAwake = true);
        // Silent at the start; it is exposed as Effects for the level's cues.
        var effects = managers.AddComponent<AudioSource>(s => s.PlayOnAwake = false);

        var screens = LevelScreensBuilder.Build(world);
        LevelScreensBuilder.BindLevelFlow(screens, gameManager);
        var (question, captions) = ChoiceScreenBuilder.Build(world, null, screens.InGame.FastForward.GameObject);

        var director = world.CreateObject("Director");
        // Hold keeps the timeline on its last frame when it reaches the end, so the picture stays
        // while the signal manager decides what comes next.
        var player = director.AddComponent<TimelinePlayer>(p => p.WrapMode = TimelineWrapMode.Hold);
        var signals = director.AddComponent<TimeLineSignalManager>(s =>
        {
            s.playable = player;
            s.questionSection = question;
            // Already set by ChoiceScreenBuilder, so the signal manager and the question section
            // switch the same music object.
            s.questionLoopMusic = question.questionMusicLoop;
        });
        var receiver = director.AddComponent<SignalReceiver>();

        // Its list of levels is empty until AddLevel fills it.
        var levelManager = managers.AddComponent<LevelManager>();

        var fadeCanvas = UiKit.CanvasRoot(world, "FadeCanvas", FadeSortOrder);
        // Starts fully transparent, so the scene is visible until a fade runs.
        var fadeImage = UiKit.Paint(UiKit.Fill(world, "Fade", fadeCanvas.Transform), Color.Black.WithAlpha(0f));
        var fadePanel = fadeImage.GameObject.AddComponent<FadeInFadeOutPanel>(f =>
        {
            f.fadingImage = fadeImage;
            f.fadeTime = FadeSeconds;
        });
        // A separate canvas, so this panel has its own place in the order above the fade. It too
        // starts transparent.
        var blockerCanvas = UiKit.CanvasRoot(world, "TouchFadeCanvas", FadeSortOrder + 1);
        var blocker = UiKit.Paint(UiKit.Fill(world, "Panel", blockerCanvas.Transform), WorldPalette.Night.WithAlpha(0f));
        var fadeSystem = blockerCanvas.AddComponent<FadeSystem>(f =>
        {
            f._panel = blocker;
            f._initInAwake = true;
        });

        var rig = new LevelRig
        {
            Scene = scene,
            GameManager = gameManager,
            LevelManager = levelManager,
            Player = player,
            Signals = signals,
            Receiver = receiver,
            Question = question,
            Captions = captions,
            Effects = effects,
            MainCamera = camera,
            Brain = brain,
            Screens = screens,
            FadePanel = fadePanel,
            FadeSystem = fadeSystem,
            Progression = progression,
        };
        // Needs the finished rig, because the handlers use its Receiver, Signals and Shakers.
        rig.BindSignals();
        return rig;
    }

    /// <summary>
    /// Adds the sequencer of level <paramref name="levelNo"/>, on an inactive object that the level manager activates
    /// when that level is played; the level's set is built under it, so only the played level's set is live.
    /// </summary>
    public CutScenesManager AddLevel(int levelNo, Color background)
    {
        var level = Scene.World.CreateObject($"Level {levelNo}");
        // Switched off before any component is added, so LevelBackdrop's OnEnable waits until the
        // level is activated. Otherwise each added level would run it during the build, before its
        // set exists.
        level.SetActive(false);
        level.AddComponent<LevelBackdrop>(b =>
        {
            b.camera = MainCamera;
            b.background = background;
        });
        // Each sequencer drives the same player, which works because only the played level's
        // object is active.
        var sequencer = level.AddComponent<CutScenesManager>(c => c.timelinePlayer = Player);
        // This entry is how the level manager gets from a level number to the object to activate.
        LevelManager.levelsList.Add(new LevelMeta { associatedLevel = levelNo, cutSceneManager = sequencer });
        return sequencer;
    }

    /// <summary>Gives the level's cameras their shakers.</summary>
    public void AddShakers(IEnumerable<VirtualCamera> cameras, NoiseProfile shakeProfile)
    {
        // Adds to the list without clearing it, so it can be called again for further cameras. A
        // camera passed twice would get two shakers.
        foreach (var camera in cameras)
        {
            Shakers.Add(camera.GameObject.AddComponent<ShakeCamera>(s =>
            {
                s._mainVirtualCamera = camera;
                s._shakeIntensity = 1.2f;
                s._shakeTime = 0.45f;
                s._customNoiseProfile = shakeProfile;
            }));
        }
    }

    /// <summary>Stops the build with a message naming what is missing when a level's content (its sequences, the scene's mini-games) is incomplete.</summary>
    public void Validate(CutScenesManager sequencer, int levelNo)
    {
        // Call this after the sequences and mini-games are added, since it checks what is there
        // now. The first check covers one level, the second the whole scene.
        Validation.ContentValidator.ValidateLevel(Scene, levelNo, sequencer, Player);
        Validation.MiniGameValidator.Validate(Scene);
    }

    /// <summary>
    /// Called once, from Build; a second call would add each handler again and make every signal
    /// act twice. Each signal in LevelSignals.All has a handler here, and a new one needs its own
    /// line to have any effect.
    /// </summary>
    private void BindSignals()
    {
        // Despite its name, this handler answers the end of an intro and opens the choice; the end
        // of the level goes to LevelCompleteEvent.
        Receiver.On(LevelSignals.Choice).Add(Signals.TimeLineEndEvent);
        Receiver.On(LevelSignals.Win).Add(Signals.TimeLineWinEvent);
        Receiver.On(LevelSignals.Complete).Add(Signals.LevelCompleteEvent);
        Receiver.On(LevelSignals.Fail).Add(Signals.TimeLineFailEvent);
        // Added ahead of the load below, so the next scene's start report is turned off before the
        // change of scene begins.
        Receiver.On(LevelSignals.NextScene).Add(Signals.DisableStartAnalyticsForNextScene);
        Receiver.On(LevelSignals.NextScene).Add(Signals.LoadNextSceneWithFade);
        Receiver.On(LevelSignals.StartDetour).Add(Signals.OnPirateStoryStart);
        Receiver.On(LevelSignals.EndDetour).Add(Signals.OnPirateStoryEnd);
        // The list is read when the signal arrives, so shakers added after Build are included.
        // With none added, the signal does nothing.
        Receiver.On(LevelSignals.Shake).AddListener(() =>
        {
            foreach (var shaker in Shakers) shaker.StartCameraShake();
        });
    }
}
