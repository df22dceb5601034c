/*
 * Plays level 3 by tapping its buttons, first into a failure and then to the end, and compares the
 * timing, save, adverts and full analytics trail. Each load gives new scene objects, while the
 * fixture keeps its records across both attempts.
 */
using Vesta.Input;
using Vintor.Core;

namespace SecondChance.Tests.Level;

/// <summary>A whole level played through its screen: a wrong answer fails it, the retry is answered right to the end.</summary>
[Collection(SystemStateCollection.Name)]
public sealed class LevelPlayThroughTests
{
    [Fact]
    public void AWrongAnswerFailsTheLevelAndTheRetryPlayedRightCompletesItWithTheWholeTrail()
    {
        // Level 3 is the lowest at which a correct answer brings an interstitial, so adverts take
        // part in the run.
        using var fixture = new LevelFixture(savedLevel: 3, currentLevel: 3, withSdk: true);
        var host = fixture.Game.Host;
        var scene = fixture.Catalogue.ReturnNextSceneName();

        var level = fixture.Load(scene);
        // RunUntil returns the seconds it took, which lets the test check timing as well as the
        // outcome.
        var untilChoice = host.RunUntil(() => level.ChoiceOpen, 5, "The first choice");
        Assert.Equal(LevelFixture.IntroSeconds, untilChoice, 0.05);

        fixture.World.Input.TapCentreOf(level.ButtonWith("Run"));
        var untilFailure = host.RunUntil(() => fixture.FailEvents == 1, 5, "The failure");
        // The failure clip takes 1 second to reach its marker and the event follows 1 second
        // later, 2 in all.
        Assert.Equal(LevelFixture.FailClipSeconds + 1, untilFailure, 0.05);
        Assert.Equal((3, 3), (SaveData.Instance.Level, GameData.Instance.CurrentLevel));

        level = fixture.Load(scene);
        foreach (var answer in new[] { "Hide", "Confess" })
        {
            host.RunUntil(() => level.ChoiceOpen, 5, "The choice answered with " + answer);
            fixture.World.Input.TapCentreOf(level.ButtonWith(answer));
            // The steps let the tap reach the button and the answer ask for its advert; only then
            // is there something for WatchAdverts to close.
            host.Step(2);
            fixture.WatchAdverts();
        }
        var completed = -1.0;
        level.GameManager.OnLevelComplete += () => completed = fixture.World.Time.ElapsedPrecise;
        var markerAt = -1.0;
        // The player pauses when the final marker is reached, so the difference checked below is
        // the delay before the completion event.
        level.Player.Paused += _ => markerAt = fixture.World.Time.ElapsedPrecise;
        host.RunUntil(() => fixture.CompleteEvents == 1, 5, "The completion");
        // Extra time in which a second completion would show up.
        fixture.RunFor(3);

        Assert.Equal(1, fixture.CompleteEvents);
        Assert.Equal(1, completed - markerAt, 0.05);
        Assert.Equal((4, 4), (SaveData.Instance.Level, GameData.Instance.CurrentLevel));
        // One for each correct answer of the retry; the wrong answer added none.
        Assert.Equal(["InGameInterstitial", "InGameInterstitial"], fixture.Mediation.InterstitialAds.Shows);
        // A step is sent on loading, at each choice and at the end. The failed attempt met one
        // choice and stops at Step_3, the retry met two and reaches Step_4, and screen numbers
        // start again at 1.
        Assert.Equal(
        [
            "Start Levels Level_3",
            "LevelProgression:Level_3:Step_1",
            "LevelProgression:Level_3:Step_2",
            "LevelChoice:Level_3:ScreenNumber_1:ChoiceName_Run",
            "Fail Levels Level_3",
            "LevelProgression:Level_3:Step_3",
            "Start Levels Level_3",
            "LevelProgression:Level_3:Step_1",
            "LevelProgression:Level_3:Step_2",
            "LevelChoice:Level_3:ScreenNumber_1:ChoiceName_Hide",
            "LevelProgression:Level_3:Step_3",
            "LevelChoice:Level_3:ScreenNumber_2:ChoiceName_Confess",
            "Complete Levels Level_3",
            "LevelProgression:Level_3:Step_4",
        ], fixture.Analytics.Trail);
        Assert.Equal((1, 1), (level.Progression.stepNo, level.Progression.screenNo));

        fixture.Game.Restart();
        Assert.Equal(4, SaveData.Instance.Level);
    }
}
