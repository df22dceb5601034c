using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.CellBlock;
using Vintor.Core;
using static SecondChance.PlayTests.ChapterThroughMiniGames;

namespace SecondChance.PlayTests;

/// <summary>Chapter 5 played through the real program: the pirate tale's detour and its sneak, the screwdriver on the vent, and back.</summary>
[Collection(PlayCollection.Name)]
public sealed class CellBlockTests
{
    private static Chapter CellBlock => StoryChapters.All.Single(c => c.Name == "Cell Block");

    private const string Cell = "Prison_Interior TORVIN";
    private const string Tale = "Pirate-Story";

    /// <summary>The sneak held in two stretches (it stops on release and goes on), then the screwdriver held until the cover is off.</summary>
    private static readonly Dictionary<string, string> Plays = new()
    {
        ["The boat"] = $"""
            wait-for "HOLD TO SNEAK" 60
            expect-scene "{Tale}"
            hold 540 1000 1.2
            expect-visible "Checkpoints left: 4"
            hold 540 1000 10
            """,
        ["The loose vent"] = """
            wait-for "HOLD TO UNSCREW" 60
            hold 540 1000 16
            """,
    };

    public static TheoryData<int> WrongAnswersPastTheFirstMiniGame() => new(PastTheFirstMiniGame(CellBlock));

    public static TheoryData<int> GoldOptionsPastTheFirstMiniGame() => new(GoldPastTheFirstMiniGame(CellBlock));

    [Fact]
    public void The_tale_plays_in_its_own_scene_and_the_cell_resumes_at_its_second_sequence_with_one_start_and_one_completion()
    {
        using var game = AtChapter(CellBlock);
        var level = LevelOf(CellBlock);
        var opening = CellBlockScript.Script.Sequences;
        var tale = PirateTaleScript.Script.Sequences;
        var intoTheTale = $"wait-for \"{tale[0].CorrectAnswer}\" 90";
        var backInTheCell = $"wait-for \"{opening[1].CorrectAnswer}\" 90";
        game.Play(Script(CellBlock, Plays)
            .Replace(intoTheTale, intoTheTale + $"\nexpect-scene \"{Tale}\"", StringComparison.Ordinal)
            .Replace(backInTheCell, backInTheCell + $"\nexpect-scene \"{Cell}\"\nexpect-hidden \"{opening[0].CorrectAnswer}\"", StringComparison.Ordinal));
        Assert.Single(Progression(game, "Start", level));
        Assert.Single(Progression(game, "Complete", level));
        Assert.Empty(Progression(game, "Fail", level));
        Assert.Equal(level + 1, SaveData.Instance.Level);
    }

    [Theory]
    [MemberData(nameof(WrongAnswersPastTheFirstMiniGame))]
    public void A_wrong_answer_past_the_sneak_fails_and_the_rewind_plays_on_to_the_end(int wrongAt)
    {
        using var game = AtChapter(CellBlock);
        game.Play(Script(CellBlock, Plays, wrongAt));
        var level = LevelOf(CellBlock);
        Assert.Single(Progression(game, "Fail", level));
        Assert.Single(Progression(game, "Complete", level));
        Assert.Single(Progression(game, "Start", level));
    }

    [Theory]
    [MemberData(nameof(GoldOptionsPastTheFirstMiniGame))]
    public void A_gold_option_past_the_first_mini_game_plays_its_branch_and_the_chapter_ends(int goldAt)
    {
        using var game = AtChapter(CellBlock);
        game.Play(Script(CellBlock, Plays, goldAt: goldAt));
        var level = LevelOf(CellBlock);
        Assert.Single(Progression(game, "Complete", level));
        Assert.Empty(Progression(game, "Fail", level));
    }
}
