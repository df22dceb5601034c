using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.TorvinYard;
using SecondChance.Desktop;
using Vintor.MiniGames;
using static SecondChance.PlayTests.YardChapterPlays;

namespace SecondChance.PlayTests;

/// <summary>Chapter 4's ball throw in the real program: an arc let go off the hoop throws nothing.</summary>
[Collection(PlayCollection.Name)]
public sealed class TorvinYardTests
{
    private static (Chapter Chapter, int Level) Yard => Of(TorvinYardScript.Script);

    private static BasketBallMiniGame Hoop(HeadlessGame game) =>
        game.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<BasketBallMiniGame>(includeInactive: true)).Single(g => g is not null)!;

    [Fact]
    public void An_arc_let_go_off_the_hoop_throws_nothing_and_the_story_waits_for_the_throw()
    {
        var (chapter, level) = Yard;
        using var game = ChapterPlayTests.AtChapter(level);
        var sequences = chapter.Opening.Script.Sequences;
        game.Play(Tap(sequences[0].CorrectAnswer) + Tap(sequences[1].CorrectAnswer) + HoopPlay.Started + "\n" + "swipe 700 1300 650 1300 0.2\nwait 3\n");
        Assert.False(Hoop(game).isMiniGameCompleted);
        // The short drag swung the arc part of the way; the rest of the drag reaches the hoop and its release throws.
        game.Play($"expect-hidden \"{sequences[2].CorrectAnswer}\"\nswipe 700 1300 380 1300 0.8\n");
        PlayThrough(game, chapter, ThrowTheBall, from: 2);
        Assert.Single(ChapterPlayTests.Progression(game, "Complete", level));
    }
}
