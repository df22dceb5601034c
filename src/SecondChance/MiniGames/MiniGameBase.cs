using Vesta;
using Vintor.Level;
using Vintor.Scenes;

namespace Vintor.MiniGames;

/// <summary>
/// A touch-driven interlude that takes over from the level's cut-scenes and hands back through
/// <see cref="onMiniGameCompleted"/>. Its start and its completion each happen at most once per scene load,
/// each reported as a progression step and each optionally announced behind the fade.
/// </summary>
public abstract class MiniGameBase : Behaviour, IMiniGame
{
    /// <summary>How long the fade holds the screen covered around a start or completion.</summary>
    public const float FadeInterval = 1f;

    public VestaEvent onMiniGameStarted = new();
    public VestaEvent onMiniGameCompleted = new();
    public bool _fadeInFadeOutOnStart;
    public bool _fadeInFadeOutOnComplete;
    public bool isMiniGameCompleted;
    public bool isMiniGameStarted;

    public virtual void StartMiniGame()
    {
        if (isMiniGameStarted) return;
        isMiniGameStarted = true;
        Announce(onMiniGameStarted, _fadeInFadeOutOnStart);
    }

    /// <summary>Completes whether or not the mini-game was started, so an authored shortcut can end it.</summary>
    public virtual void CompleteMiniGame()
    {
        if (isMiniGameCompleted) return;
        isMiniGameCompleted = true;
        Announce(onMiniGameCompleted, _fadeInFadeOutOnComplete);
    }

    private static void Announce(VestaEvent list, bool behindFade)
    {
        ReportProgressionStep();
        var fade = FadeSystem.Instance;
        // A scene without a fade still hears the news, at once.
        if (behindFade && fade.IsAlive()) fade.Fade(list.Invoke, FadeInterval);
        else list.Invoke();
    }

    private static void ReportProgressionStep()
    {
        var progression = GameProgressionAnalytics.Instance;
        var level = GameManager.instance;
        if (progression.IsAlive() && level.IsAlive()) progression.LevelProgressionDesignEvent(level.levelNo);
    }
}
