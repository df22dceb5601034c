using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.Dream;
using Vesta.Rendering;
using static SecondChance.PlayTests.ChapterThroughMiniGames;

namespace SecondChance.PlayTests;

/// <summary>Chapter 7 played through the real program: the cargo ledger's pages turned with swipes and keys, wrong ways among them.</summary>
[Collection(PlayCollection.Name)]
public sealed class DreamTests
{
    private static Chapter Dream => StoryChapters.All.Single(c => c.Name == "The Dream");

    private const string SwipeLeft = "swipe 800 1000 250 1000 0.3\nwait 1";
    private const string SwipeRight = "swipe 250 1000 800 1000 0.3\nwait 1";

    /// <summary>Three pages forward and one back; a wrong-way swipe or key before each turns nothing.</summary>
    private static readonly Dictionary<string, string> Plays = new()
    {
        ["The foreman's office"] = $"""
            wait-for "SWIPE LEFT" 60
            {SwipeRight}
            expect-visible "Pages left: 4"
            expect-visible "SWIPE LEFT"
            {SwipeLeft}
            expect-visible "Pages left: 3"
            key Right
            wait 1
            expect-visible "Pages left: 3"
            key Left
            wait 1
            {SwipeLeft}
            expect-visible "SWIPE RIGHT"
            {SwipeLeft}
            expect-visible "Pages left: 1"
            key Right
            """,
    };

    public static TheoryData<int> WrongAnswersPastTheFirstMiniGame() => new(PastTheFirstMiniGame(Dream));

    public static TheoryData<int> GoldOptionsPastTheFirstMiniGame() => new(GoldPastTheFirstMiniGame(Dream));

    [Fact]
    public void The_ledger_turns_only_the_way_its_arrow_says_and_the_dream_plays_to_its_end()
    {
        using var game = AtChapter(Dream);
        game.Play(Script(Dream, Plays));
        var level = LevelOf(Dream);
        Assert.Equal(DreamLook.Ambient, game.World.Rendering.AmbientLight);
        Assert.Single(Progression(game, "Complete", level));
        Assert.Empty(Progression(game, "Fail", level));
    }

    [Theory]
    [MemberData(nameof(WrongAnswersPastTheFirstMiniGame))]
    public void A_wrong_answer_from_the_ledger_on_fails_and_the_rewind_plays_on_to_the_end(int wrongAt)
    {
        using var game = AtChapter(Dream);
        game.Play(Script(Dream, Plays, wrongAt));
        var level = LevelOf(Dream);
        Assert.Single(Progression(game, "Fail", level));
        Assert.Single(Progression(game, "Complete", level));
    }

    [Theory]
    [MemberData(nameof(GoldOptionsPastTheFirstMiniGame))]
    public void A_gold_option_past_the_first_mini_game_plays_its_branch_and_the_chapter_ends(int goldAt)
    {
        using var game = AtChapter(Dream);
        game.Play(Script(Dream, Plays, goldAt: goldAt));
        var level = LevelOf(Dream);
        Assert.Single(Progression(game, "Complete", level));
        Assert.Empty(Progression(game, "Fail", level));
    }
}
