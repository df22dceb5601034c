using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using SecondChance.LocalServices.Ads;
using SecondChance.LocalServices.Analytics;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>
/// Every chapter played through the real program from its own scripts: the right answers, a wrong answer then a
/// free and a paid rewind at each sequence, and the gold option wherever there is one. The cases grow with the
/// chapter list; what is checked is read from the save, the event log and the local advert network.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class ChapterPlayTests
{
    public static TheoryData<int> Chapters() => new(Enumerable.Range(1, StoryChapters.All.Count));

    public static TheoryData<int, int> Sequences() => Cases(_ => true);

    public static TheoryData<int, int> RewardedOptions() => Cases(s => s.HasRewardedOption);

    private static TheoryData<int, int> Cases(Func<SequenceScript, bool> where)
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= StoryChapters.All.Count; level++)
        {
            var sequences = ChapterPlays.Answerable(StoryChapters.All[level - 1]);
            for (var s = 0; s < sequences.Count; s++)
            {
                if (where(sequences[s])) data.Add(level, s);
            }
        }
        return data;
    }

    /// <summary>A player whose save has reached <paramref name="level"/>, at the chapter's first choice of play.</summary>
    internal static HeadlessGame AtChapter(int level)
    {
        var game = new HeadlessGame();
        game.Play($"wait-for \"{ChapterPlays.PlayButton}\" 30");
        SaveData.Instance.Level = level;
        GameData.Instance.CurrentLevel = level;
        game.Play(ChapterPlays.ToTheChapter(StoryChapters.All[level - 1]));
        return game;
    }

    private static int RewardedImpressions(HeadlessGame game) =>
        game.Services.Network.Units.Where(u => u.Format == AdFormat.Rewarded).Sum(u => u.Impressions);

    /// <summary>A chapter's level number: its place in the story, from 1.</summary>
    internal static int LevelOf(Chapter chapter) => StoryChapters.All.ToList().IndexOf(chapter) + 1;

    /// <summary>Where the save stands once <paramref name="level"/> is complete: the next chapter, or chapter 1 after the last.</summary>
    internal static int LevelAfter(int level) => level < StoryChapters.All.Count ? level + 1 : 1;

    internal static IReadOnlyList<LoggedEvent> Progression(HeadlessGame game, string status, int level) =>
        EventLog.Read(game.Services.Events.FilePath)
            .Where(e => e.Text("event") == "progression" && e.Text("status") == status && e.Text("progression2") == $"Level_{level}")
            .ToList();

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_right_answers_play_the_chapter_to_its_end_and_the_save_moves_on(int level)
    {
        var chapter = StoryChapters.All[level - 1];
        using var game = AtChapter(level);
        game.Play(ChapterPlays.RightAnswers(chapter));
        if (!ChapterPlays.PlaysToTheEnd(chapter)) return;
        Assert.Equal(LevelAfter(level), SaveData.Instance.Level);
        Assert.Single(Progression(game, "Start", level));
        Assert.Single(Progression(game, "Complete", level));
        Assert.Empty(Progression(game, "Fail", level));
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_wrong_answer_fails_and_a_free_then_a_paid_rewind_bring_the_choice_back(int level, int sequence)
    {
        using var game = AtChapter(level);
        var shownBefore = RewardedImpressions(game);
        game.Play(ChapterPlays.WrongThenRewinds(StoryChapters.All[level - 1], sequence));
        Assert.True(SaveData.Instance.RewindTimelineOnce, "the free rewind is spent and saved");
        Assert.Equal(shownBefore + 1, RewardedImpressions(game));
        Assert.Equal(2, Progression(game, "Fail", level).Count);
    }

    [Theory]
    [MemberData(nameof(RewardedOptions))]
    public void The_gold_option_plays_its_branch_for_a_rewarded_advert(int level, int sequence)
    {
        using var game = AtChapter(level);
        var shownBefore = RewardedImpressions(game);
        game.Play(ChapterPlays.RewardedOption(StoryChapters.All[level - 1], sequence));
        Assert.Equal(shownBefore + 1, RewardedImpressions(game));
        Assert.Empty(Progression(game, "Fail", level));
    }
}
