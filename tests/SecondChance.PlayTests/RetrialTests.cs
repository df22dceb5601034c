/*
 * Checks what the menu and the saved data say after the last chapter, and after an earlier one for
 * contrast. Both tests start a game at a given chapter, give the right answers up to the complete
 * screen, and go home from there to read the menu. Finishing the last chapter takes the saved
 * level back to 1, so a separate completion mark is what tells the menu that the story was
 * finished.
 */
using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.Retrial;
using SecondChance.Desktop;
using Vintor.Core;
using Vintor.Screens;

namespace SecondChance.PlayTests;

/// <summary>Chapter 9 ends the story: its court room shares the scene with chapter 1's, and the menu remembers the ending.</summary>
[Collection(PlayCollection.Name)]
public sealed class RetrialTests
{
    /// <summary>
    /// FindIndex gives -1 for a script that is not in the list, which would make this 0 and fail
    /// the first assertion of the test below.
    /// </summary>
    private static int Level => StoryChapters.All.ToList().FindIndex(c => c.Opening.Script == RetrialScript.Script) + 1;

    [Fact]
    public void Finishing_the_last_chapter_marks_the_story_complete_on_the_menu_and_leaves_the_saved_level_the_next_to_play()
    {
        Assert.Equal(StoryChapters.All.Count, Level);
        using var game = ChapterPlayTests.AtChapter(Level);
        // On the level that brings up the review prompt, it has to be closed before the home
        // button is tapped; for other levels that piece of script is empty.
        game.Play(ChapterPlays.RightAnswers(StoryChapters.All[Level - 1]) + WholeStoryTests.ReviewPromptClosed(Level) + """
            wait-for HomeButton 10
            wait 1
            tap HomeButton
            wait-for "PLAY" 60
            """);
        game.Play($"""
            wait-for "{MainMenuUIManager.StoryCompleteCaption}" 10
            expect-visible "Chapter 1"
            expect-hidden "CONTINUE THE STORY"
            """);
        Assert.Equal(1, SaveData.Instance.Level);
        Assert.True(StoryCompletion.FinishedOnce);
        // The completion mark is stored apart from the save file, so its key must not turn up
        // there.
        Assert.DoesNotContain(StoryCompletion.PreferenceKey, File.ReadAllText(Path.Combine(game.DataFolder, SaveSystem.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void Before_the_last_chapter_is_finished_the_menu_invites_the_player_to_continue()
    {
        using var game = ChapterPlayTests.AtChapter(1);
        game.Play(ChapterPlays.RightAnswers(StoryChapters.All[0]) + """
            wait-for HomeButton 10
            wait 1
            tap HomeButton
            wait-for "CONTINUE THE STORY" 60
            expect-hidden "STORY COMPLETE - PLAY AGAIN"
            """);
        Assert.False(StoryCompletion.FinishedOnce);
    }
}
