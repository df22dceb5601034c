using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.TorvinYard;
using SecondChance.Content.Chapters.YardFight;
using SecondChance.Desktop;
using Vintor.Core;
using static SecondChance.PlayTests.YardChapterPlays;

namespace SecondChance.PlayTests;

/// <summary>
/// The wrong answers of the yard's chapters at and after their mini-games (the ball throw, the fight), which the
/// generated plays cannot reach: each fails, rewinds free to its choice, and the chapter plays on to its end.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class YardChapterWrongAnswerTests
{
    private static readonly Dictionary<string, (ChapterScript Script, Action<HeadlessGame> PlayMiniGame)> Chapters = new()
    {
        ["Torvin Yard"] = (TorvinYardScript.Script, ThrowTheBall),
        ["The Yard Fight"] = (YardFightScript.Script, WinTheFight),
    };

    public static TheoryData<string, int> PastTheMiniGame()
    {
        var data = new TheoryData<string, int>();
        foreach (var (name, (script, _)) in Chapters)
        {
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
