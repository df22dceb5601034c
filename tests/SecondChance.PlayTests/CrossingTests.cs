using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.Crossing;
using SecondChance.Desktop;
using Vintor.Core;
using static SecondChance.PlayTests.ChapterPlayTests;

namespace SecondChance.PlayTests;

/// <summary>
/// Chapter 2 played past where its generated plays stop: the fade from the deck into part B at the hatch, which
/// carries the same level on, and the hammer mini-game that ends it, after right answers and after a rewind.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class CrossingTests
{
    private static Chapter Crossing => StoryChapters.All.Single(c => c.Name == "The Crossing");

    private static int Level => LevelOf(Crossing);

    private static SequenceScript Hatch => HatchScript.Script.Sequences[0];

    private static readonly string InPartB = $"expect-scene \"{SceneName.ShipSceneB.ToSceneName()}\"\n";

    /// <summary>Holds the mouse on the hammer's touch area until every nail is in.</summary>
    private static readonly string Hammering = $"""
        wait-for "HOLD TO HAMMER" 20
        hold 540 1300 {HatchSet.Nails * 2.5}
        wait-for "{ChapterPlays.Complete}" 30
        """;

    [Fact]
    public void The_deck_fades_into_the_hatch_scene_as_the_same_level_and_the_hammer_completes_it_once()
    {
        using var game = AtChapter(Level);
        game.Play(ChapterPlays.RightAnswers(Crossing) + MiniGameSequencePlays.Into(Hatch) + InPartB + Hammering);
        Assert.Single(Progression(game, "Start", Level));
        Assert.Single(Progression(game, "Complete", Level));
        Assert.Empty(Progression(game, "Fail", Level));
        Assert.Equal(LevelAfter(Level), SaveData.Instance.Level);
    }

    [Fact]
    public void A_wrong_answer_at_the_hatch_rewinds_within_part_b_and_the_hammer_still_ends_the_level()
    {
        using var game = AtChapter(Level);
        game.Play(ChapterPlays.RightAnswers(Crossing) + MiniGameSequencePlays.WrongThenFreeRewind(Hatch) + MiniGameSequencePlays.Into(Hatch) + InPartB + Hammering);
        Assert.Single(Progression(game, "Start", Level));
        Assert.Single(Progression(game, "Fail", Level));
        Assert.Single(Progression(game, "Complete", Level));
    }
}
