/*
 * Plays the story from first boot through the last chapter in one game, giving right answers and
 * taking the plain reward each time. The loop starts at a title card and ends at the next one, so
 * each round leaves the game where the following round begins. After the last chapter the cash,
 * the saved level and the event log are checked against the number of chapters.
 */
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using SecondChance.LocalServices.Analytics;
using Vintor.Core;
using Vintor.Screens;

namespace SecondChance.PlayTests;

/// <summary>The whole story as a new player plays it, written against the chapter list, so it grows with the story.</summary>
[Collection(PlayCollection.Name)]
public sealed class WholeStoryTests
{
    /// <summary>The store's review prompt, which one level's complete screen opens over the game, closed.</summary>
    internal static string ReviewPromptClosed(int level) => level == LevelCompleteTweener.ReviewLevel ? "wait-for \"Not now\" 10\ntap \"Not now\"\n" : "";

    [Fact]
    public void A_new_player_plays_from_boot_through_every_chapter_with_right_answers_and_plain_collects_to_the_wrap_back_to_chapter_one()
    {
        var chapters = StoryChapters.All;
        // Checked before the game starts, so that a mini-game without a play fails at once by
        // chapter name and not as a timeout deep in the story.
        Assert.All(chapters, c => Assert.True(ChapterPlays.PlaysToTheEnd(c), $"\"{c.Name}\" has a mini-game that no entry of MiniGamePlays plays"));
        using var game = new HeadlessGame();
        game.Play(ChapterPlays.ToTheTitleCard(chapters[0]));
        for (var i = 0; i < chapters.Count; i++)
        {
            // The remainder wraps the last chapter to the first: with nine chapters, i = 8 gives 9
            // % 9 = 0.
            var next = chapters[(i + 1) % chapters.Count];
            game.Play($"""
                tap "{ChapterPlays.TapToPlay}"
                {ChapterPlays.RightAnswers(chapters[i])}{ReviewPromptClosed(i + 1)}
                tap "No thanks, collect $100"
                wait-for "{ChapterPlays.TapToPlay}" 90
                expect-scene "{next.Opening.Scene.ToSceneName()}"
                """, maxSeconds: 900);
        }

        // Holds only if each chapter paid its plain 100 once and nothing was spent on the way.
        Assert.Equal(100 * chapters.Count, SaveData.Instance.Cash);
        Assert.Equal(1, SaveData.Instance.Level);
        var ends = EventLog.Read(game.Services.Events.FilePath)
            .Where(e => e.Text("event") == "progression" && e.Text("status") is "Start" or "Complete" or "Fail")
            .Select(e => $"{e.Text("status")} {e.Text("progression2")}")
            .ToList();
        var expected = Enumerable.Range(1, chapters.Count).SelectMany(level => new[] { $"Start Level_{level}", $"Complete Level_{level}" });
        Assert.Equal(expected, ends.Take(2 * chapters.Count));
        // The title card of chapter 1 is showing again, so further starts of level 1 are allowed;
        // none at all passes too.
        Assert.All(ends.Skip(2 * chapters.Count), e => Assert.Equal("Start Level_1", e));
    }
}
