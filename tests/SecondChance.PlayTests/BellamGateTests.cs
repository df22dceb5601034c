using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.BellamGate;
using SecondChance.Desktop;
using Vintor.Core;
using static SecondChance.PlayTests.ChapterPlayTests;

namespace SecondChance.PlayTests;

/// <summary>
/// Chapter 3's intake form has no wrong answer: filled in with the keys and answers other than the ones the generated
/// plays tap, it completes the chapter all the same.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class BellamGateTests
{
    private static Chapter Bellam => StoryChapters.All.Single(c => c.Name == "Bellam Gate");

    private static int Level => LevelOf(Bellam);

    [Fact]
    public void Any_answers_given_by_key_complete_the_intake_form_and_the_chapter()
    {
        using var game = AtChapter(Level);
        game.Play(string.Concat(BellamGateScript.Script.Sequences.Select(MiniGameSequencePlays.Into)) + $"""
            wait-for "{BellamGateScript.IntakeQuestions[0].Fourth}" 20
            key Alpha4
            wait 0.5
            key Alpha2
            wait 0.5
            key Alpha3
            wait-for "{ChapterPlays.Complete}" 30
            """);
        Assert.Single(Progression(game, "Complete", Level));
        Assert.Empty(Progression(game, "Fail", Level));
        Assert.Equal(LevelAfter(Level), SaveData.Instance.Level);
    }
}
