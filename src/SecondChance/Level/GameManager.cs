using System.Collections;
using KestovaSDK;
using Vesta;
using Vesta.Routines;
using Vesta.Tweens;
using Vintor.Core;
using Vintor.Screens;

namespace Vintor.Level;

/// <summary>
/// The state of one play-through of a level. Turns a request to complete or fail into a delayed, one-time end
/// of the level, advances and saves progress on completion, and reports start, completion and failure.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const int LevelTweenCapacity = 1250;
    public const int LevelSequenceCapacity = 1000;

    public delegate void OnLevelPlay();

    public delegate void OnLevelCompleteEvent();

    public delegate void OnLevelFailEvent();

    public enum GameStates
    {
        Loading = 0,
        Running = 1,
        LevelComplete = 2,
        LevelFailed = 3,
    }

    public static GameManager? instance;

    public int levelNo;
    public GameStates gameState;

    public event OnLevelPlay? OnLevelTapToPlay;

    /// <summary>Raised once progress is saved and the catalogue's current level already points at the next level.</summary>
    public event OnLevelCompleteEvent? OnLevelComplete;

    public event OnLevelFailEvent? OnLevelFail;

    protected override void Awake()
    {
        instance = this;
        // Long cut-scene levels run many tweens at once; the pools grow once here rather than while playing.
        World.Tweens.SetCapacity(LevelTweenCapacity, LevelSequenceCapacity);
    }

    protected override void Start()
    {
        gameState = GameStates.Running;
        // A level started without the menu (an author's --scene) still plays with the tuned values.
        RemoteTuning.Request();
        levelNo = GameData.Instance.CurrentLevel;
        if (ConstantsManager.sendStartAnalytics) LevelStartCall();
        ConstantsManager.sendStartAnalytics = true;
    }

    public void StartGame() => OnLevelTapToPlay?.Invoke();

    public void OnLevelStart() => gameState = GameStates.Running;

    public void OnCompleteLevel(float delay)
    {
        if (gameState != GameStates.Running) return;
        gameState = GameStates.LevelComplete;
        StartRoutine(EndLevelAfter(delay, LevelCompleteCall, () => OnLevelComplete?.Invoke()));
    }

    public void OnFailLevel(float delay)
    {
        var sound = SoundManager.instance;
        if (sound.IsAlive()) sound.PlaySFXSound("levelfail");
        if (gameState != GameStates.Running) return;
        gameState = GameStates.LevelFailed;
        StartRoutine(EndLevelAfter(delay, LevelFailCall, () => OnLevelFail?.Invoke()));
    }

    public void LevelStartCall()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.GameStartAnalytics(levelNo, null);
        ReportProgressionStep();
    }

    /// <summary>
    /// Advances the saved level when the newest level was just finished, wrapping to 1 after the last row. A replay
    /// of an earlier level leaves it, also once the last level has been reached, so a replay never costs progress.
    /// </summary>
    public void LevelCompleteCall()
    {
        var save = SaveData.Instance;
        var catalogue = GameData.Instance;
        var saved = save.Level;
        var finishedNewest = catalogue.CurrentLevel == saved;
        catalogue.LastCompletedLevel = Math.Max(catalogue.LastCompletedLevel, levelNo);
        if (finishedNewest)
        {
            save.Level = saved < catalogue.MAX_LEVELS ? saved + 1 : 1;
            if (saved >= catalogue.MAX_LEVELS) StoryCompletion.MarkFinished();
        }
        SaveSystem.SaveProgress();
        catalogue.CurrentLevel = SaveData.Instance.Level;

        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.GameCompleteAnalytics(levelNo, null);
        ReportLevelEnd();
    }

    public void LevelFailCall()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.GameFailAnalytics(levelNo, null);
        ReportLevelEnd();
    }

    private void ReportProgressionStep()
    {
        var progression = GameProgressionAnalytics.Instance;
        if (progression.IsAlive()) progression.LevelProgressionDesignEvent(levelNo);
    }

    private void ReportLevelEnd()
    {
        ReportProgressionStep();
        var progression = GameProgressionAnalytics.Instance;
        if (progression.IsAlive()) progression.ResetValuesOnLevelEnd();
    }

    private static IEnumerator EndLevelAfter(float delay, Action report, Action raise)
    {
        yield return new WaitForSeconds(delay);
        report();
        raise();
    }
}
