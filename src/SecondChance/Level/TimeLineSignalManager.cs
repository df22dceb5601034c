using Vesta;
using Vesta.Timelines;
using Vintor.Core;
using Vintor.Scenes;
using Vintor.Screens;

namespace Vintor.Level;

/// <summary>
/// The handlers that a level's timeline markers call: stop for a choice, fail or complete the level, start the
/// next sequence, play the mini-game timeline, fade, and carry the level on into another scene.
/// </summary>
public sealed class TimeLineSignalManager : Behaviour
{
    public QuestionSection? questionSection;
    public TimelinePlayer? playable;
    public GameObject? questionLoopMusic;

    private static CutScenesManager Sequencer => CutScenesManager.instance!;

    /// <summary>Stops for the choice and records it as the point a rewind returns to.</summary>
    public void TimeLineEndEvent()
    {
        PausePlayer();
        if (playable.IsAlive() && playable.Asset is { } asset) ConstantsManager.ExecuteEvent(asset, playable.Time, Sequencer.currentSequenceNumber);
        OpenChoice();
    }

    public void LoadQuestionWithOutIntroTimeline() => TimeLineEndEvent();

    /// <summary>Stops for a choice that a rewind does not return to.</summary>
    public void OnEndLevelSuccess()
    {
        PausePlayer();
        OpenChoice();
    }

    public void TimeLineFailEvent()
    {
        PausePlayer();
        GameManager.instance!.OnFailLevel(1);
    }

    public void LevelCompleteEvent()
    {
        PausePlayer();
        GameManager.instance!.OnCompleteLevel(1);
    }

    /// <summary>Plays the current sequence's intro; the correct answer has already moved the number on.</summary>
    public void TimeLineWinEvent()
    {
        PausePlayer();
        Sequencer.StartSequence();
    }

    public void LoadNextSequence()
    {
        Sequencer.currentSequenceNumber++;
        Sequencer.StartSequence();
    }

    public void LoadMiniGameTimeline() => Sequencer.PlayMiniGameTimeline();

    public void OnPauseSignal() => PausePlayer();

    public void ChangeTimelinePlayerToHold()
    {
        if (playable.IsAlive()) playable.WrapMode = TimelineWrapMode.Hold;
    }

    public void FadeIn() => FadeInFadeOutPanel.instance!.DoFade(1, false);

    public void FadeOut() => FadeInFadeOutPanel.instance!.DoFade(0, false);

    public void LoadNextSceneWithFade()
    {
        PausePlayer();
        FadeInFadeOutPanel.instance!.DoFade(1, true);
    }

    /// <summary>The next scene continues this level: it reports no second start.</summary>
    public void DisableStartAnalyticsForNextScene() => ConstantsManager.sendStartAnalytics = false;

    public void OnPirateStoryStart()
    {
        DisableStartAnalyticsForNextScene();
        World.Scenes.LoadScene(SceneNames.PirateStory);
    }

    /// <summary>Back from the pirate story into the prison interior, whose sequencer resumes at sequence 1.</summary>
    public void OnPirateStoryEnd()
    {
        DisableStartAnalyticsForNextScene();
        ConstantsManager.CustomSequenceNumber = 1;
        World.Scenes.LoadScene(SceneNames.PrisonInteriorTorvin);
    }

    private void PausePlayer()
    {
        if (playable.IsAlive()) playable.Pause();
    }

    private void OpenChoice()
    {
        var (correctAns, wrongAns, rewardedOption, rewardedOptionTxt) = Sequencer.GetChoices();
        questionSection?.LoadQuestion(correctAns, wrongAns, rewardedOption, rewardedOptionTxt);
        var sound = SoundManager.instance;
        if (sound.IsAlive() && sound.canPlaySFX) questionLoopMusic?.SetActive(true);
    }
}
