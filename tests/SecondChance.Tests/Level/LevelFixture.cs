/*
 * Builds a playable game around the level-flow components, so that tests can load levels, run time
 * and read what happened. The constructor installs the services, catalogue and save, and registers
 * the scenes; loading a level scene then runs BuildLevelScene, which wires the objects and
 * publishes them through Level. Timeline markers raise signals, the receiver passes them to
 * TimeLineSignalManager, and button clicks go to QuestionSection. Event counts, rewind points,
 * analytics and advert records sit on the fixture and outlive a scene reload, while LevelObjects
 * is replaced by each level load. Dispose ends the game, so a test holds the fixture in a using
 * declaration.
 */
using KestovaSDK.Data;
using KestovaSDK.Modules.Settings;
using SecondChance.Tests.Sdk;
using SecondChance.Tests.Sdk.Fakes;
using SecondChance.Tests.SdkModules;
using SecondChance.Tests.SdkModules.Fakes;
using Vesta;
using Vesta.Scenes;
using Vesta.Timelines;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Level;
using Vintor.Scenes;

namespace SecondChance.Tests.Level;

/// <summary>
/// A level scene built from the level-flow components, as a level scene is authored: the managers, one timeline
/// player whose markers reach the signal handlers, a sequencer per level, the choice screen and the fade panel.
/// Each sequence has an intro ending on a choice marker, a continuation and a failure clip ending on a fail marker.
/// The build list is: 0 boot, 1 menu, then one scene per catalogue row in level order.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    /// <summary>
    /// The clip lengths are part of what tests expect: a wrong answer reaches its fail marker after
    /// FailClipSeconds, and the failure event follows a second later.
    /// </summary>
    public const double IntroSeconds = 2;
    public const double ContinuationSeconds = 1;
    public const double FailClipSeconds = 1;

    /// <summary>
    /// The same instances are emitted by the timelines in Sequence and registered on the receiver
    /// in BuildLevelScene, which is what connects a marker to its handler.
    /// </summary>
    public static readonly Signal ChoiceSignal = new("Choice");
    public static readonly Signal ChoiceWithoutRewindSignal = new("Choice without rewind");
    public static readonly Signal WinSignal = new("Win");
    public static readonly Signal NextSequenceSignal = new("Next sequence");
    public static readonly Signal CompleteSignal = new("Complete");
    public static readonly Signal FailSignal = new("Fail");
    public static readonly Signal NextSceneSignal = new("Next scene");

    /// <summary>
    /// The order sets the level numbers: index 0 is level 1 and index 8 is level 9. Moving an entry
    /// changes which scene a test's level number opens.
    /// </summary>
    public static readonly SceneName[] CatalogueScenes =
    [
        SceneName.CourtRoom, SceneName.ShipSceneA, SceneName.ShipSceneB, SceneName.Dockyard, SceneName.PrisonExteriorBellam,
        SceneName.PrisonExteriorTorvin, SceneName.PrisonInteriorTorvin, SceneName.PirateScene, SceneName.DreamSequence,
    ];

    /// <summary>
    /// Holds factories rather than lists, so a reloaded scene gets new timelines instead of ones
    /// already used by the previous load.
    /// </summary>
    private readonly Dictionary<string, Func<List<CutScenes>>> _sequencesByScene = new();

    /// <param name="withSdk">Boots the services facade first (on scripted adverts that fill at once) and waits on the menu.</param>
    public LevelFixture(int savedLevel = 1, int currentLevel = 1, bool withSdk = false)
    {
        Game = new TestGame();
        if (withSdk)
        {
            // The settings carry the same unit ids that WatchAdverts and Boot use; with others,
            // scripted fills and rewards would not reach the units the game asks for.
            var ids = new IDs { InterstitialAdID = ModulesFixture.InterstitialUnit, RewardedVideoAdID = ModulesFixture.RewardedUnit };
            World.Resources.Register(SDKSettings.ResourceName, new SDKSettings { GameIDs = ids });
        }
        // Services go in before any scene is loaded, since components use them from their first
        // frame. Without the SDK no scripted mediation is passed.
        TestServices.Build(Quiet, adMediation: withSdk ? Mediation : null, playAnalytics: Analytics).Install(World);

        Catalogue = new GameData { CurrentLevel = currentLevel };
        for (var level = 1; level <= CatalogueScenes.Length; level++)
            Catalogue.gameLevelsInfoList.Add(new GameLevelsInfo { levelNo = level, levelName = "Chapter " + level, sceneName = CatalogueScenes[level - 1] });
        World.Resources.Register(nameof(GameData), Catalogue);
        // Written and saved before the first load, so that levels start from the wanted progress
        // and a restart can read it back.
        SaveData.Instance.Level = savedLevel;
        SaveSystem.SaveProgress();

        // The order of these calls gives the build indices. Boot loads index 0, and level n sits
        // at index n + 1, so level 1 is scene 2.
        World.Scenes.Add("Boot", scene =>
        {
            if (withSdk) scene.CreateObject("SDK Manager").AddComponent<ProbeManager>();
        });
        World.Scenes.Add("Menu", _ => { });
        foreach (var scene in CatalogueScenes)
        {
            var name = scene.ToSceneName();
            World.Scenes.Add(name, s => BuildLevelScene(s, name));
        }
        // Records each rewind point the game assigns, as asset, time and sequence number, in the
        // order they arrive.
        ConstantsManager.onAssignTimelineEvent += (asset, time, sequence) => RewindPoints.Add((asset, time, sequence));
        // Comes last because booting loads scenes and needs everything registered above.
        if (withSdk) Boot();
    }

    public ScriptedMediation Mediation { get; } = new();

    public TestGame Game { get; }

    public World World => Game.World;

    public GameData Catalogue { get; }

    public RecordingPlayAnalytics Analytics { get; } = new();

    public QuietServices Quiet { get; } = new();

    public List<(TimelineAsset Asset, double Time, int Sequence)> RewindPoints { get; } = new();

    /// <summary>How often each manager raised its events, counted across reloads.</summary>
    public int CompleteEvents { get; private set; }

    public int FailEvents { get; private set; }

    /// <summary>
    /// Null until a level scene has been built. Loading a scene such as the menu leaves the
    /// previous level's objects here.
    /// </summary>
    public LevelObjects Level { get; private set; } = null!;

    /// <summary>Gives the scene <paramref name="sceneName"/> these sequences (fresh assets on every load); other scenes get <see cref="TwoSequences"/>.</summary>
    public void Sequences(string sceneName, Func<List<CutScenes>> sequences) => _sequencesByScene[sceneName] = sequences;

    /// <summary>Loads the level scene and runs its first frame.</summary>
    public LevelObjects Load(string sceneName)
    {
        // Loading a level makes BuildLevelScene replace Level, so objects from an earlier load are
        // stale afterwards and callers should take the returned ones.
        World.Scenes.LoadScene(sceneName);
        Game.Host.Step();
        return Level;
    }

    /// <summary>Shows and closes every full-screen advert that is asked for, as a player watching it to the end.</summary>
    public void WatchAdverts()
    {
        foreach (var (ads, unit) in new[] { (Mediation.InterstitialAds, ModulesFixture.InterstitialUnit), (Mediation.RewardedAds, ModulesFixture.RewardedUnit) })
        {
            // The count is taken once per unit, so an advert asked for by a callback below waits
            // for the next call. With 3 shows and 1 already watched, the loop handles indices 1
            // and 2.
            var shown = ads.Shows.Count;
            while (_watched.GetValueOrDefault(unit) < shown)
            {
                var placement = ads.Shows[_watched.GetValueOrDefault(unit)];
                // Moved on before the callbacks run, so that code reacting to them cannot make the
                // same show play twice.
                _watched[unit] = _watched.GetValueOrDefault(unit) + 1;
                ads.Display(unit, placement);
                // Only rewarded adverts pay out, and they do so while still on screen, before Hide
                // reports them closed.
                if (ads == Mediation.RewardedAds) ads.Reward(unit, placement);
                ads.Hide(unit, placement);
                // Loads the next advert, as the game may ask for the same unit again.
                ads.Fill(unit);
            }
        }
    }

    public void RunFor(double seconds) => Game.Host.RunFor(seconds);

    public void RunUntil(Func<bool> condition, double maxSeconds = 10, string? what = null) => Game.Host.RunUntil(condition, maxSeconds, what);

    public void Dispose() => Game.Dispose();

    /// <summary>Two sequences: the first continues into the second through a win marker, the second completes the level.</summary>
    public static List<CutScenes> TwoSequences() =>
    [
        Sequence(0, "Hide", "Run", WinSignal),
        Sequence(1, "Confess", "Lie", CompleteSignal),
    ];

    /// <summary>
    /// Builds one question with its three clips. Each clip emits its marker at its very end, so the
    /// length of a clip is also the wait before its signal. Number 0 without a prefix gives "seq0
    /// intro", "seq0 correct" and "seq0 wrong".
    /// </summary>
    public static CutScenes Sequence(int number, string correct, string wrong, Signal afterCorrect, string? labelPrefix = null)
    {
        var name = (labelPrefix ?? "seq") + number;
        var intro = new TimelineAsset(name + " intro", IntroSeconds);
        intro.Emit(IntroSeconds, ChoiceSignal);
        var continuation = new TimelineAsset(name + " correct", ContinuationSeconds);
        continuation.Emit(ContinuationSeconds, afterCorrect);
        var failure = new TimelineAsset(name + " wrong", FailClipSeconds);
        failure.Emit(FailClipSeconds, FailSignal);
        // The order is fixed: intro at 0, clip for the correct answer at 1, clip for the wrong
        // answer at 2.
        return new CutScenes { level = name, cutScene = [intro, continuation, failure], correctAns = correct, wrongAns = wrong };
    }

    /// <summary>
    /// Number of shows already played to the end, by advert unit; a missing unit counts as 0.
    /// </summary>
    private readonly Dictionary<string, int> _watched = new();

    /// <summary>
    /// Drives the start-up to the menu: the boot scene creates the SDK manager, one step lets it
    /// start, and the mediation is then completed and made ready by hand. The units are filled only
    /// once the menu is active, so tests begin with both kinds of advert available.
    /// </summary>
    private void Boot()
    {
        World.Scenes.LoadScene(0);
        Game.Host.Step();
        Mediation.CompleteInitialization();
        Mediation.InterstitialAds.Ready = true;
        Mediation.RewardedAds.Ready = true;
        RunUntil(() => World.Scenes.ActiveScene.Name == "Menu", 10, "The boot reaching the menu");
        Mediation.InterstitialAds.Fill(ModulesFixture.InterstitialUnit);
        Mediation.RewardedAds.Fill(ModulesFixture.RewardedUnit);
    }

    /// <summary>
    /// Runs on each load of a level scene. The order matters: the choice screen and the player must
    /// exist before the signal manager that refers to them, and the sequencer before the
    /// LevelManager that is given it.
    /// </summary>
    private void BuildLevelScene(Scene scene, string sceneName)
    {
        var world = scene.World;
        var level = new LevelObjects { SceneName = sceneName };

        var managers = scene.CreateObject("Managers");
        level.GameManager = managers.AddComponent<GameManager>();
        level.GameManager.OnLevelComplete += () => CompleteEvents++;
        level.GameManager.OnLevelFail += () => FailEvents++;
        level.Progression = managers.AddComponent<GameProgressionAnalytics>(p => p._initInAwake = true);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        level.Question = BuildChoiceScreen(world, canvas, level);

        var director = scene.CreateObject("Director");
        level.Player = director.AddComponent<TimelinePlayer>();
        level.Signals = director.AddComponent<TimeLineSignalManager>(s =>
        {
            s.playable = level.Player;
            s.questionSection = level.Question;
            s.questionLoopMusic = level.QuestionMusic;
        });
        // The receiver maps each marker to the method that handles it. A signal left out here
        // would pass without effect, and a level would stop at that marker.
        var receiver = director.AddComponent<SignalReceiver>();
        receiver.On(ChoiceSignal).Add(level.Signals.TimeLineEndEvent);
        receiver.On(ChoiceWithoutRewindSignal).Add(level.Signals.OnEndLevelSuccess);
        receiver.On(WinSignal).Add(level.Signals.TimeLineWinEvent);
        receiver.On(NextSequenceSignal).Add(level.Signals.LoadNextSequence);
        receiver.On(CompleteSignal).Add(level.Signals.LevelCompleteEvent);
        receiver.On(FailSignal).Add(level.Signals.TimeLineFailEvent);
        // Two handlers share this signal: the start flag is cleared first, so that it is already
        // down when the faded load enters the next scene.
        receiver.On(NextSceneSignal).Add(level.Signals.DisableStartAnalyticsForNextScene);
        receiver.On(NextSceneSignal).Add(level.Signals.LoadNextSceneWithFade);

        var sequencerObject = scene.CreateObject("Sequencer");
        // Switched off before the component is added, so the sequencer does not begin while the
        // scene is still being wired. LevelManager receives it below as cutSceneManager.
        sequencerObject.SetActive(false);
        var sequences = _sequencesByScene.TryGetValue(sceneName, out var make) ? make() : TwoSequences();
        level.Sequencer = sequencerObject.AddComponent<CutScenesManager>(c =>
        {
            c.timelinePlayer = level.Player;
            c.cutScenes = sequences;
        });
        // Lists just the row of the scene being built, numbered from 1: Dockyard at index 3
        // becomes level 4.
        managers.AddComponent<LevelManager>(m => m.levelsList = CatalogueScenes
            .Select((s, i) => (s, i))
            .Where(p => p.s.ToSceneName() == sceneName)
            .Select(p => new LevelMeta { associatedLevel = p.i + 1, cutSceneManager = level.Sequencer })
            .ToList());

        // Created after the canvas's other children, so it draws over them.
        var fade = world.CreateUiObject("Fade", canvas.Transform);
        fade.RectTransform!.Stretch();
        level.FadeImage = fade.AddComponent<Image>(i =>
        {
            i.Color = Color.Black;
            // The panel covers the whole canvas; as a raycast target it would catch the taps meant
            // for the answer buttons.
            i.RaycastTarget = false;
        });
        level.FadePanel = fade.AddComponent<FadeInFadeOutPanel>(f =>
        {
            f.fadingImage = level.FadeImage;
            f.fadeTime = 0.5f;
        });
        // Published last, when all its members are set.
        Level = level;
    }

    private static QuestionSection BuildChoiceScreen(World world, GameObject canvas, LevelObjects level)
    {
        var panel = world.CreateUiObject("Question panel", canvas.Transform);
        panel.RectTransform!.Stretch();
        // Closed from the start, since ChoiceOpen reads this flag and tests wait for it to turn
        // on.
        panel.SetActive(false);
        level.Panel = panel;
        level.FirstButton = AnswerButton(world, panel, "First answer", 600f);
        level.SecondButton = AnswerButton(world, panel, "Second answer", 900f);
        level.RewardedButton = world.CreateUiObject("Rewarded option", panel.Transform);
        var rewardedLabel = world.CreateUiObject("Label", level.RewardedButton.Transform).AddComponent<Text>();
        level.HintButton = world.CreateUiObject("Hint", panel.Transform);
        // QuestionSection is not given this marker; its name and its place under the hint button
        // are all that tie it to the screen.
        level.HintUnavailable = world.CreateUiObject("Unavailable", level.HintButton.Transform);
        level.HintUnavailable.SetActive(false);
        level.HintGlow = world.CreateUiObject("Hint glow", panel.Transform);
        level.HintGlow.AddComponent<Image>();
        level.FastForwardButton = world.CreateUiObject("Fast forward", canvas.Transform);
        level.QuestionMusic = world.CreateObject("Question music");
        level.QuestionMusic.SetActive(false);
        level.AdNotAvailable = world.CreateUiObject("No advert", canvas.Transform);
        level.AdNotAvailable.SetActive(false);

        var question = canvas.AddComponent<QuestionSection>(q =>
        {
            q.questionSectionPanel = panel;
            // The panel is inactive while this runs, so a search without includeInactive would
            // miss the labels.
            q.firstChoice = level.FirstButton.GetComponentInChildren<Text>(includeInactive: true);
            q.secondChoice = level.SecondButton.GetComponentInChildren<Text>(includeInactive: true);
            q.rewardedTxt = rewardedLabel;
            q.questionMusicLoop = level.QuestionMusic;
            q.rewardedBtn = level.RewardedButton;
            q.adNotAvailable = level.AdNotAvailable;
            q.hintGlow = level.HintGlow;
            q.hintButton = level.HintButton;
            q.fastForwardButton = level.FastForwardButton;
        });
        foreach (var button in new[] { level.FirstButton, level.SecondButton })
        {
            var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
            // The label is read at the time of the click, not here, because each LoadQuestion may
            // put the answers on the other side.
            button.GetComponent<Button>()!.OnClick.AddListener(() => question.OnClickAnswer(label.Value));
        }
        return question;
    }

    /// <summary>
    /// The anchor is the top centre of the panel and y is the distance downwards, so 600 becomes
    /// -600. At 200 high, buttons placed at 600 and 900 leave 100 between them, and a tap on one
    /// centre cannot hit the other.
    /// </summary>
    private static GameObject AnswerButton(World world, GameObject panel, string name, float y)
    {
        var button = world.CreateUiObject(name, panel.Transform);
        var rect = button.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        rect.AnchoredPosition = new System.Numerics.Vector2(0f, -y);
        rect.SizeDelta = new System.Numerics.Vector2(800f, 200f);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        world.CreateUiObject("Label", button.Transform).AddComponent<Text>();
        return button;
    }
}

/// <summary>The objects of the level scene that is loaded.</summary>
public sealed class LevelObjects
{
    /// <summary>
    /// BuildLevelScene fills the members one by one, so they are null only while the scene is being
    /// built.
    /// </summary>
    public string SceneName { get; init; } = "";
    public GameManager GameManager { get; set; } = null!;
    public GameProgressionAnalytics Progression { get; set; } = null!;
    public TimelinePlayer Player { get; set; } = null!;
    public TimeLineSignalManager Signals { get; set; } = null!;
    public CutScenesManager Sequencer { get; set; } = null!;
    public QuestionSection Question { get; set; } = null!;
    public GameObject Panel { get; set; } = null!;
    public GameObject FirstButton { get; set; } = null!;
    public GameObject SecondButton { get; set; } = null!;
    public GameObject RewardedButton { get; set; } = null!;
    public GameObject HintButton { get; set; } = null!;
    public GameObject HintUnavailable { get; set; } = null!;
    public GameObject HintGlow { get; set; } = null!;
    public GameObject FastForwardButton { get; set; } = null!;
    public GameObject QuestionMusic { get; set; } = null!;
    public GameObject AdNotAvailable { get; set; } = null!;
    public Image FadeImage { get; set; } = null!;
    public FadeInFadeOutPanel FadePanel { get; set; } = null!;

    /// <summary>
    /// Works on a closed panel or a hidden button too, as inactive children are searched.
    /// ButtonWith relies on it and falls back to the second button when the first does not match,
    /// without checking the second.
    /// </summary>
    public string Label(GameObject button) => button.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    /// <summary>The answer button that carries <paramref name="answer"/>.</summary>
    public GameObject ButtonWith(string answer) => Label(FirstButton) == answer ? FirstButton : SecondButton;

    public bool ChoiceOpen => Panel.ActiveSelf;
}
