/*
 * Checks how GameManager ends a level: the wait of about a second before its event, which progress
 * is saved, and what a scene change does to a pending end. The tests call OnCompleteLevel and
 * OnFailLevel directly instead of playing the timelines, then run time to just before and just
 * after the delay. Saved and current level, event counts and design events show the outcome.
 * Loading a scene also reports the level's first step, so that entry appears in the recorded
 * events before any ending.
 */
using Vesta.Audio;
using Vesta.Tweens;
using Vintor.Core;
using Vintor.Level;
using Vintor.Screens;

namespace SecondChance.Tests.Level;

/// <summary>
/// These tests change the saved game and static flags, so they must not run beside others that do
/// the same.
/// </summary>
[Collection(SystemStateCollection.Name)]
public sealed class LevelLifecycleTests
{
    private const string CourtRoom = "court room final";

    [Fact]
    public void ASecondCompletionChangesNothingALateFailureOnlyPlaysItsSoundAndTheEventComesOneSecondAfterTheSave()
    {
        using var fixture = new LevelFixture(savedLevel: 1, currentLevel: 1);
        var level = fixture.Load(CourtRoom);
        // A real source with a "levelfail" sound is needed, as the late failure can be observed
        // only through OneShotCount.
        var effects = fixture.World.CreateObject("Sound").AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        fixture.World.CreateObject("Sound manager").AddComponent<SoundManager>(m =>
        {
            m.SFXAudioSource = effects;
            m.soundsContainer = [new Sounds("levelfail", Synth.Tone("levelfail", Waveform.Sine, 300f, 0.5f))];
        });
        var seenAtEvent = (Saved: 0, Current: 0);
        // Captures progress inside the event, proving that a handler already sees the new level.
        level.GameManager.OnLevelComplete += () => seenAtEvent = (SaveData.Instance.Level, GameData.Instance.CurrentLevel);

        level.GameManager.OnCompleteLevel(1);
        level.GameManager.OnCompleteLevel(1);
        level.GameManager.OnFailLevel(1);
        Assert.Equal(1, effects.OneShotCount);
        // At 0.95 seconds neither the event nor the new level has come; at 1.05 both have.
        // Progress is therefore written at the end of the wait, not when completion is called.
        fixture.RunFor(0.95);
        Assert.Equal(0, fixture.CompleteEvents);
        Assert.Equal(1, SaveData.Instance.Level);

        fixture.RunFor(0.1);
        Assert.Equal((1, 0), (fixture.CompleteEvents, fixture.FailEvents));
        Assert.Equal((2, 2), seenAtEvent);
        Assert.Equal(GameManager.GameStates.LevelComplete, level.GameManager.gameState);
        // Step_1 comes from loading the scene and Step_2 from the ending. A second completion that
        // counted would have added Step_3.
        Assert.Equal(["LevelProgression:Level_1:Step_1", "LevelProgression:Level_1:Step_2"], fixture.Analytics.DesignEvents);
    }

    /// <summary>
    /// Only finishing the level that equals the saved one moves the save, 3 to 4, or 9 back to 1.
    /// In each row the current level ends equal to the saved one, so replaying 4 with 9 saved leads
    /// to 9, not 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, 4)] // the newest level finished
    [InlineData(3, 2, 3, 3)] // an earlier level replayed
    [InlineData(9, 9, 1, 1)] // the last level finished: back to level 1
    [InlineData(9, 4, 9, 9)] // an earlier level replayed once the last was reached: progress stays
    [InlineData(1, 9, 1, 1)] // the last level replayed after wrapping
    public void CompletionAdvancesTheSavedLevelOnlyForTheNewestLevelAndWrapsAfterTheLast(int saved, int current, int savedAfter, int currentAfter)
    {
        using var fixture = new LevelFixture(saved, current);
        var level = fixture.Load(fixture.Catalogue.ReturnNextSceneName());

        // The argument is 1 in each row, so the results come from the saved and current level.
        level.GameManager.OnCompleteLevel(1);
        fixture.RunFor(1.1);

        Assert.Equal((savedAfter, currentAfter), (SaveData.Instance.Level, GameData.Instance.CurrentLevel));
        // After a restart the value can come only from the stored save.
        fixture.Game.Restart();
        Assert.Equal(savedAfter, SaveData.Instance.Level);
    }

    [Fact]
    public void FailureReportsAfterTheDelaySavesNothingAndTheRetryStartsCountingAgain()
    {
        using var fixture = new LevelFixture(savedLevel: 2, currentLevel: 2);
        var level = fixture.Load("ship scene");
        level.GameManager.OnFailLevel(1);
        // The failure came first, so this completion is ignored: its event count stays 0 and level
        // 2 is kept.
        level.GameManager.OnCompleteLevel(1);
        fixture.RunFor(0.95);
        Assert.Equal(0, fixture.FailEvents);
        fixture.RunFor(0.1);

        Assert.Equal((0, 1), (fixture.CompleteEvents, fixture.FailEvents));
        Assert.Equal((2, 2), (SaveData.Instance.Level, GameData.Instance.CurrentLevel));
        // Both counters are back at 1 once the failure has been reported, which is why the retry
        // starts at Step_1.
        Assert.Equal((1, 1), (level.Progression.stepNo, level.Progression.screenNo));

        fixture.Load("ship scene");
        Assert.Equal("LevelProgression:Level_2:Step_1", fixture.Analytics.DesignEvents[^1]);
    }

    [Fact]
    public void AnEndOfLevelThatIsStillWaitingWhenTheSceneUnloadsNeverHappens()
    {
        using var fixture = new LevelFixture();
        fixture.Load(CourtRoom).GameManager.OnCompleteLevel(1);
        // Leaves halfway through the wait; the further second takes the total to 1.5, past the
        // moment the event would have come.
        fixture.RunFor(0.5);
        fixture.Load("Menu");
        fixture.RunFor(1);

        Assert.Equal(0, fixture.CompleteEvents);
        Assert.Equal(1, SaveData.Instance.Level);
    }

    [Fact]
    public void ASceneEnteredWithTheStartFlagClearedReportsNoStartAndTheSceneAfterItDoes()
    {
        using var fixture = new LevelFixture();
        // The flag works for one scene only: loading it skips the start report and sets the flag
        // again, so the second load reports Step_1.
        ConstantsManager.sendStartAnalytics = false;
        var level = fixture.Load(CourtRoom);
        Assert.Empty(fixture.Analytics.DesignEvents);
        Assert.True(ConstantsManager.sendStartAnalytics);
        Assert.Equal((GameManager.GameStates.Running, 1), (level.GameManager.gameState, level.GameManager.levelNo));

        fixture.Load(CourtRoom);
        Assert.Equal(["LevelProgression:Level_1:Step_1"], fixture.Analytics.DesignEvents);
    }

    [Fact]
    public void TheManagerOfEachLevelSceneTakesOverAndRaisesTheTweenCapacity()
    {
        using var fixture = new LevelFixture();
        var first = fixture.Load(CourtRoom).GameManager;
        // Loading the same scene again builds a new manager, and the static instance must point to
        // it rather than to the one of the unloaded scene.
        var second = fixture.Load(CourtRoom).GameManager;

        Assert.NotSame(first, second);
        Assert.Same(second, GameManager.instance);
        Assert.Equal((1250, 1000), (fixture.World.Tweens.TweenCapacity, fixture.World.Tweens.SequenceCapacity));
    }
}
