using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.BellamGate;
using SecondChance.Desktop;
using Vintor.Core;
using static SecondChance.PlayTests.ChapterPlayTests;

namespace SecondChance.PlayTests;

/// <summary>
/// Chapter 3 played past where its generated plays stop: the intake form that ends it, filled in by taps after the
/// right answers, and with the keys and other answers after a rewind, since no answer on it is wrong.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class BellamGateTests
{
    private static Chapter Bellam => StoryChapters.All.Single(c => c.Name == "Bellam Gate");

    private static int Level => LevelOf(Bellam);

    private static SequenceScript Intake => BellamGateScript.Script.Sequences[^1];

    [Fact]
    public void The_right_answers_lead_into_the_intake_form_whose_taps_complete_the_chapter()
    {
        using var game = AtChapter(Level);
        var ticks = BellamGateScript.IntakeQuestions.Select(q => $"wait-for \"{q.First}\" 20\ntap \"{q.First}\"\n");
        game.Play(ChapterPlays.RightAnswers(Bellam) + MiniGameSequencePlays.Into(Intake) + "wait-for \"TAP AN ANSWER\" 20\n" + string.Concat(ticks) + $"wait-for \"{ChapterPlays.Complete}\" 30\n");
        Assert.Single(Progression(game, "Complete", Level));
        Assert.Empty(Progression(game, "Fail", Level));
        Assert.Equal(LevelAfter(Level), SaveData.Instance.Level);
    }

    [Fact]
    public void Refusing_the_form_rewinds_to_it_and_any_answers_by_key_still_complete_the_chapter()
    {
        using var game = AtChapter(Level);
        game.Play(ChapterPlays.RightAnswers(Bellam) + MiniGameSequencePlays.WrongThenFreeRewind(Intake) + MiniGameSequencePlays.Into(Intake) + $"""
            wait-for "{BellamGateScript.IntakeQuestions[0].Fourth}" 20
            key Alpha4
            wait 0.5
            key Alpha2
            wait 0.5
            key Alpha3
            wait-for "{ChapterPlays.Complete}" 30
            """);
        Assert.Single(Progression(game, "Fail", Level));
        Assert.Single(Progression(game, "Complete", Level));
    }
}
