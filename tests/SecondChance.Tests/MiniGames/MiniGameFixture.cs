using SecondChance.Tests.Level;
using SecondChance.Tests.Sdk.Fakes;
using Vesta;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Level;
using Vintor.Scenes;

namespace SecondChance.Tests.MiniGames;

/// <summary>
/// The level services a mini-game reaches: a level manager playing level <see cref="LevelNo"/>, the progression
/// reporter on a recording game-analytics service, and (on request) the fade.
/// </summary>
public sealed class MiniGameFixture : IDisposable
{
    public const int LevelNo = 4;
    public const float FadeSpeed = 0.5f;

    public MiniGameFixture()
    {
        TestServices.Build(new QuietServices(), playAnalytics: Analytics).Install(World);
        World.Resources.Register(nameof(GameData), new GameData { CurrentLevel = LevelNo });
        // The level is already running: its own start report is not part of a mini-game's trail.
        ConstantsManager.sendStartAnalytics = false;
        var managers = World.CreateObject("Managers");
        managers.AddComponent<GameManager>();
        managers.AddComponent<GameProgressionAnalytics>(p => p._initInAwake = true);
        Game.Host.Step();
    }

    public TestGame Game { get; } = new();

    public World World => Game.World;

    public RecordingPlayAnalytics Analytics { get; } = new();

    public Image? FadePanel { get; private set; }

    /// <summary>The progression steps reported so far, as "Step_n" of the fixture's level.</summary>
    public IEnumerable<string> Steps => Analytics.DesignEvents.Select(e => e.Replace($"{GameProgressionAnalytics.ProgressionPrefix}{LevelNo}:", ""));

    public FadeSystem AddFade()
    {
        var canvas = World.CreateUiObject("Fade canvas");
        canvas.AddComponent<Canvas>();
        var fade = World.CreateUiObject("Fade", canvas.Transform);
        var panel = World.CreateUiObject("Panel", fade.Transform);
        panel.RectTransform!.Stretch();
        FadePanel = panel.AddComponent<Image>(i => i.Color = Color.Black);
        var system = fade.AddComponent<FadeSystem>(f =>
        {
            f._initInAwake = true;
            f._fadeSpeed = FadeSpeed;
        });
        Game.Host.Step();
        return system;
    }

    public void Step(int frames = 1) => Game.Host.Step(frames);

    public void RunFor(double seconds) => Game.Host.RunFor(seconds);

    public void RunUntil(Func<bool> condition, double maxSeconds = 10, string? what = null) => Game.Host.RunUntil(condition, maxSeconds, what);

    public void Dispose() => Game.Dispose();
}
