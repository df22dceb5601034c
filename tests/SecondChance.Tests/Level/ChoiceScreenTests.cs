/*
 * Checks the choice screen: how it places two answers on two buttons, what an answer reports and
 * plays, and how hints and the rewarded option depend on adverts. A test builds a LevelFixture,
 * lets OpenFirstChoice run the intro until the panel opens, then drives QuestionSection directly
 * or by invoking a button's click. Results are read from the scene objects in LevelObjects and
 * from the fixture's recorded analytics and advert shows. Adverts need a fixture built with
 * withSdk, and a requested advert pays out only once WatchAdverts is called.
 */
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.Level;

namespace SecondChance.Tests.Level;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they work on
/// process-wide state such as the saved level and the static events of QuestionSection.
/// </summary>
[Collection(SystemStateCollection.Name)]
public sealed class ChoiceScreenTests
{
    private const string CourtRoom = "court room final";

    /// <summary>
    /// Without a scene it loads the catalogue's next scene, so the level numbers given to the
    /// fixture decide which level opens. The intro lasts 2 seconds and ends on the choice marker,
    /// well inside the limit of 5.
    /// </summary>
    private static LevelObjects OpenFirstChoice(LevelFixture fixture, string? scene = null)
    {
        var level = fixture.Load(scene ?? fixture.Catalogue.ReturnNextSceneName());
        fixture.RunUntil(() => level.ChoiceOpen, 5, "The first choice");
        return level;
    }

    private static void Press(GameObject button) => button.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void TheCorrectAnswerLandsOnEitherButtonAboutHalfTheTime()
    {
        using var fixture = new LevelFixture();
        var level = OpenFirstChoice(fixture, CourtRoom);

        // With 2000 draws the accepted band is 920 to 1080, wide enough for chance but too narrow
        // for a side that is clearly favoured.
        const int draws = 2000;
        var correctFirst = 0;
        for (var i = 0; i < draws; i++)
        {
            level.Question.LoadQuestion("Hide", "Run", false, "");
            var labels = (level.Label(level.FirstButton), level.Label(level.SecondButton));
            Assert.True(labels is ("Hide", "Run") or ("Run", "Hide"));
            if (labels.Item1 == "Hide") correctFirst++;
        }

        Assert.InRange(correctFirst, draws * 46 / 100, draws * 54 / 100);
    }

    /// <summary>
    /// Level 3 is the first with an advert: a correct answer on level 2 gives none, on level 3 one,
    /// and a wrong answer gives none even on level 9.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(2, true, 0)]
    [InlineData(3, true, 1)]
    [InlineData(6, true, 1)]
    [InlineData(3, false, 0)]
    [InlineData(9, false, 0)]
    public void OnlyACorrectAnswerFromLevelThreeOnAsksForAnInterstitial(int levelNo, bool correct, int interstitials)
    {
        using var fixture = new LevelFixture(levelNo, levelNo, withSdk: true);
        var level = OpenFirstChoice(fixture);
        var sequence = level.Sequencer.cutScenes[0];
        // Only shows added after this count belong to the answer; earlier ones are skipped below.
        var before = fixture.Mediation.InterstitialAds.Shows.Count;

        Press(level.ButtonWith(correct ? sequence.correctAns : sequence.wrongAns));

        var shows = fixture.Mediation.InterstitialAds.Shows.Skip(before).ToList();
        Assert.Equal(interstitials, shows.Count);
        Assert.All(shows, placement => Assert.Equal("InGameInterstitial", placement));
        // Index 1 of cutScene is the continuation and index 2 the failure clip, so this proves
        // which clip the answer started.
        Assert.Same(sequence.cutScene[correct ? 1 : 2], level.Player.Asset);
    }

    [Fact]
    public void EachAnswerGivesOneChoiceReportAndOneEventAndClosesTheScreen()
    {
        using var fixture = new LevelFixture();
        var level = OpenFirstChoice(fixture, CourtRoom);
        var (correct, wrong) = (0, 0);
        QuestionSection.onCorrectAnswer += () => correct++;
        QuestionSection.onWrongAnswer += () => wrong++;
        // Switched on by hand so that the last assertion proves the answer turned it off.
        level.QuestionMusic.SetActive(true);

        // A text that matches neither answer raises no event, yet it is reported and uses up a
        // screen number: "Neither" is screen 1 and "Run" becomes screen 2.
        level.Question.OnClickAnswer("Neither");
        Assert.Equal((0, 0), (correct, wrong));
        level.Question.LoadQuestion("Hide", "Run", false, "");
        Press(level.ButtonWith("Run"));

        Assert.Equal((0, 1), (correct, wrong));
        Assert.Equal(
            ["LevelChoice:Level_1:ScreenNumber_1:ChoiceName_Neither", "LevelChoice:Level_1:ScreenNumber_2:ChoiceName_Run"],
            fixture.Analytics.DesignEvents.Where(e => e.StartsWith("LevelChoice", StringComparison.Ordinal)));
        Assert.False(level.Panel.ActiveSelf || level.HintButton.ActiveSelf || level.QuestionMusic.ActiveSelf || level.HintGlow.ActiveSelf);
    }

    [Fact]
    public void AnEmptyWrongAnswerShowsOnlyTheCorrectButtonWhicheverSideItDrew()
    {
        using var fixture = new LevelFixture();
        var level = OpenFirstChoice(fixture, CourtRoom);

        // The side is drawn anew on each load, so repeating it exercises the hiding of either
        // button.
        for (var i = 0; i < 20; i++)
        {
            level.Question.LoadQuestion("Go on", "", true, "Bribe the guard");
            var shown = new[] { level.FirstButton, level.SecondButton }.Where(b => b.ActiveSelf).ToList();
            Assert.Equal("Go on", level.Label(Assert.Single(shown)));
        }
        // While the question is shown, the rewarded option and the hint are offered and fast
        // forward is hidden.
        Assert.Equal((true, true, false), (level.RewardedButton.ActiveSelf, level.HintButton.ActiveSelf, level.FastForwardButton.ActiveSelf));
        Assert.Equal("Bribe the guard", level.RewardedButton.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void AWatchedHintAdvertMakesTheButtonWithTheCorrectAnswerGlowWhicheverPositionItHas()
    {
        using var fixture = new LevelFixture(withSdk: true);
        var level = OpenFirstChoice(fixture, CourtRoom);
        var sides = new HashSet<string>();

        for (var i = 0; i < 8; i++)
        {
            level.Question.LoadQuestion("Hide", "Run", false, "");
            level.Question.GiveHint();
            // Closing the advert pays the reward that lights the glow, and refills the unit so
            // that the next round can ask again.
            fixture.WatchAdverts();

            var correctButton = level.ButtonWith("Hide");
            sides.Add(correctButton.Name);
            // Behind the right card, at its place: drawn just before it, so the card and its text stay on top.
            Assert.Same(correctButton.Transform.Parent, level.HintGlow.Transform.Parent);
            Assert.Equal(correctButton.Transform.GetSiblingIndex() - 1, level.HintGlow.Transform.GetSiblingIndex());
            Assert.Equal(correctButton.RectTransform!.AnchoredPosition, level.HintGlow.RectTransform!.AnchoredPosition);
            Assert.True(level.HintGlow.ActiveSelf);
            Assert.False(level.HintButton.ActiveSelf);
        }
        // Both button names must have turned up, otherwise the glow was checked on one side only.
        Assert.Equal(2, sides.Count);
        Assert.Equal(["Hint"], fixture.Mediation.RewardedAds.Shows.Distinct());

        // WatchAdverts runs no frames, so the pulse started by the last hint is still at its
        // beginning here.
        var glow = level.HintGlow.GetComponent<Image>()!;
        Assert.InRange(glow.Color.A, QuestionSection.HintAlphaFrom, 1f);
        // Half a second takes the glow to its full scale and alpha 1, and the next half second
        // brings it back to scale 1 and HintAlphaFrom, so one pulse lasts a second.
        fixture.RunFor(0.5);
        Assert.Equal(QuestionSection.HintGlowScale, level.HintGlow.Transform.LocalScale.X, 3);
        Assert.Equal(1f, glow.Color.A, 3);
        fixture.RunFor(0.5);
        Assert.Equal(1f, level.HintGlow.Transform.LocalScale.X, 3);
        Assert.Equal(QuestionSection.HintAlphaFrom, glow.Color.A, 3);
    }

    [Fact]
    public void WithoutAHintAdvertTheHintButtonShowsItsMarkerAndStays()
    {
        using var fixture = new LevelFixture(withSdk: true);
        var level = OpenFirstChoice(fixture, CourtRoom);
        // Booting the fixture leaves a rewarded advert ready, so it has to be taken away before
        // the hint is asked for.
        fixture.Mediation.RewardedAds.Ready = false;

        level.Question.GiveHint();

        Assert.Equal((true, true, false), (level.HintUnavailable.ActiveSelf, level.HintButton.ActiveSelf, level.HintGlow.ActiveSelf));
    }

    [Fact]
    public void TheRewardedOptionPlaysItsTimelineAfterAWatchedAdvertAndOtherwiseShowsTheNotice()
    {
        using var fixture = new LevelFixture(withSdk: true);
        // Must come before the scene is loaded, because the level builder looks the sequences up
        // while it builds.
        fixture.Sequences(CourtRoom, () =>
        {
            var first = LevelFixture.Sequence(0, "Hide", "Run", LevelFixture.WinSignal);
            first.hasRewardedOption = true;
            first.rewardedOptionTxt = "Bribe";
            first.rewardedOptionTimeline = new Vesta.Timelines.TimelineAsset("bribe", 3);
            return [first, LevelFixture.Sequence(1, "a", "b", LevelFixture.CompleteSignal)];
        });
        var level = OpenFirstChoice(fixture, CourtRoom);
        Assert.True(level.RewardedButton.ActiveSelf);

        // First the refusal: with no advert ready the notice appears and the choice stays open, so
        // the player can still answer.
        fixture.Mediation.RewardedAds.Ready = false;
        level.Question.OnClickRewardedOption();
        Assert.True(level.AdNotAvailable.ActiveSelf);
        Assert.True(level.ChoiceOpen);

        fixture.Mediation.RewardedAds.Fill(SdkModules.ModulesFixture.RewardedUnit);
        level.Question.OnClickRewardedOption();
        fixture.WatchAdverts();

        Assert.Equal("bribe", level.Player.Asset?.Name);
        // The "bribe" timeline carries no marker and no frame has run since the advert, so the
        // reward itself moved the sequencer on.
        Assert.Equal(1, level.Sequencer.currentSequenceNumber);
        Assert.False(level.ChoiceOpen);
        Assert.Equal("UnlockItem", fixture.Mediation.RewardedAds.Shows[^1]);
    }
}
