using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.Crossing;
using SecondChance.Desktop;
using Vintor.Core;
using static SecondChance.PlayTests.ChapterPlayTests;

namespace SecondChance.PlayTests;

/// <summary>
/// Chapter 2's fade from the deck into part B at the hatch carries the same level on: one start in the event log
/// and one completion, after the right answers and after a wrong answer rewound in part B.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class CrossingTests
{
    private static Chapter Crossing => StoryChapters.All.Single(c => c.Name == "The Crossing");

    private static int Level => LevelOf(Crossing);

    private static readonly string EndsInPartB = $"expect-scene \"{SceneName.ShipSceneB.ToSceneName()}\"\n";

    public static TheoryData<string> Plays() => new()
    {
        ChapterPlays.RightAnswers(Crossing),
        ChapterPlays.WrongThenRewinds(Crossing, ChapterPlays.Answerable(Crossing).ToList().IndexOf(HatchScript.Script.Sequences[0])),
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_deck_fades_into_the_hatch_scene_as_the_same_level_and_the_hammer_completes_it_once(string play)
    {
        using var game = AtChapter(Level);
        game.Play(play + EndsInPartB);
        Assert.Single(Progression(game, "Start", Level));
        Assert.Single(Progression(game, "Complete", Level));
        Assert.Equal(LevelAfter(Level), SaveData.Instance.Level);
    }
}
