/*
 * Plays two story chapters headless: once with right answers, then once per sequence from the
 * mini-game on with a wrong answer there. Both theories take a chapter name, look up its script
 * and mini-game action in one table, get chapter and level from Of, and let PlayThrough drive the
 * game. The outcome is read from the game's progression entries and the shared SaveData.Instance,
 * while the game is still open.
 */
using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.TorvinYard;
using SecondChance.Content.Chapters.YardFight;
using SecondChance.Desktop;
using Vintor.Core;
using static SecondChance.PlayTests.YardChapterPlays;

namespace SecondChance.PlayTests;

/// <summary>
/// The yard's chapters played through their mini-games (the ball throw, the fight), which the generated plays stop
/// before: the right answers to the complete screen, and each wrong answer at and after the mini-game with a rewind.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class YardChapterTests
{
    private static readonly Dictionary<string, (ChapterScript Script, Action<HeadlessGame> PlayMiniGame)> Chapters = new()
    {
        ["Torvin Yard"] = (TorvinYardScript.Script, ThrowTheBall),
        ["The Yard Fight"] = (YardFightScript.Script, WinTheFight),
    };

    public static TheoryData<string> Names() => new(Chapters.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_right_answers_and_the_mini_game_finish_the_chapter_with_one_start_and_one_completion(string chapterName)
    {
        var (script, playMiniGame) = Chapters[chapterName];
        var (chapter, level) = Of(script);
        using var game = ChapterPlayTests.AtChapter(level);
        PlayThrough(game, chapter, playMiniGame);
        AssertOneStartAndOneCompletion(game, level);
        // Completion saves the next level, and the last chapter wraps to 1: of ten chapters, level
        // 9 would save 10 and level 10 would save 1.
        Assert.Equal(level < StoryChapters.All.Count ? level + 1 : 1, SaveData.Instance.Level);
    }

    public static TheoryData<string, int> PastTheMiniGame()
    {
        var data = new TheoryData<string, int>();
        foreach (var (name, (script, _)) in Chapters)
        {
            // The script must hold a mini-game, because FindIndex gives -1 without one and the
            // loop would start there. With a mini-game at index 2 of 4 sequences, the rows are 2
            // and 3.
            var first = script.Sequences.ToList().FindIndex(s => s.MiniGame is not null);
            for (var s = first; s < script.Sequences.Count; s++) data.Add(name, s);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PastTheMiniGame))]
    public void A_wrong_answer_rewinds_to_its_choice_and_the_chapter_plays_on(string chapterName, int sequence)
    {
        var (script, playMiniGame) = Chapters[chapterName];
        var (chapter, level) = Of(script);
        using var game = ChapterPlayTests.AtChapter(level);
        PlayThrough(game, chapter, playMiniGame, wrongAt: sequence);
        Assert.Single(ChapterPlayTests.Progression(game, "Fail", level));
        Assert.Single(ChapterPlayTests.Progression(game, "Complete", level));
        Assert.True(SaveData.Instance.RewindTimelineOnce, "the free rewind is spent and saved");
    }
}
