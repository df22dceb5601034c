/*
 * Plays the dream chapter from its generated right answers, with the plain page-turning steps
 * swapped for a longer script that also tries the wrong direction. The chapter must still complete
 * once, without a failure, under its own ambient light.
 */
using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.Dream;
using SecondChance.Desktop;
using Vesta.Rendering;
using static SecondChance.PlayTests.ChapterAtPlay;

namespace SecondChance.PlayTests;

/// <summary>Chapter 7 played through the real program: the cargo ledger's pages turned with swipes and keys, wrong ways among them.</summary>
[Collection(PlayCollection.Name)]
public sealed class DreamTests
{
    /// <summary>
    /// Single throws if no chapter, or more than one, bears this name.
    /// </summary>
    private static Chapter Dream => StoryChapters.All.Single(c => c.Name == "The Dream");

    /// <summary>
    /// Drags from x 800 to x 250 in 0.3 seconds; the second's wait lets the page settle before the
    /// count is read.
    /// </summary>
    private const string SwipeLeft = "swipe 800 1000 250 1000 0.3\nwait 1";
    private const string SwipeRight = "swipe 250 1000 800 1000 0.3\nwait 1";

    /// <summary>Three pages forward and one back; a wrong-way swipe or key before each turns nothing.</summary>
    private static readonly string WrongWaysBetween = $"""
        {LedgerPlay.Started}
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
        """;

    [Fact]
    public void The_ledger_turns_only_the_way_its_arrow_says_and_the_dream_plays_to_its_end_in_its_own_light()
    {
        using var game = AtChapter(Dream);
        var play = ChapterPlays.RightAnswers(Dream);
        // Replace does nothing when the text is absent, and the test would then pass without one
        // wrong turn; this check rules that out.
        Assert.Contains(LedgerPlay.Turning, play, StringComparison.Ordinal);
        // The pages left run 4, 3, 2, 1, 0: a left swipe, the Left key, another left swipe, then
        // the Right key once the arrow has changed sides.
        game.Play(play.Replace(LedgerPlay.Turning, WrongWaysBetween, StringComparison.Ordinal));
        var level = LevelOf(Dream);
        Assert.Equal(DreamLook.Ambient, game.World.Rendering.AmbientLight);
        Assert.Single(Progression(game, "Complete", level));
        Assert.Empty(Progression(game, "Fail", level));
    }
}
