/*
 * Plays the dockyard chapter's sneak twice, once kept to the dark and once walked into a light.
 * Both runs answer the first choice to start the sneak and then follow a SneakPlay script. The
 * outcome is read from the world's log, the event log and the saved level.
 */
using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.Dockyard;
using SecondChance.Desktop;
using SecondChance.LocalServices.Analytics;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>Chapter 8's sneak past the guards' lights: through the dark to the office, and caught in a light.</summary>
[Collection(PlayCollection.Name)]
public sealed class EscapeByNightTests
{
    /// <summary>
    /// Found by its script object rather than its name, so renaming the chapter does not matter.
    /// </summary>
    private static Chapter Escape => StoryChapters.All.Single(c => c.Opening.Script == DockyardScript.Script);

    /// <summary>
    /// Levels count from 1, list positions from 0.
    /// </summary>
    private static int Level => StoryChapters.All.ToList().IndexOf(Escape) + 1;

    private static IReadOnlyList<SequenceScript> Sequences => Escape.Opening.Script.Sequences;

    /// <summary>
    /// Counts this level's progression events with the given status in the event log file of the
    /// game passed in.
    /// </summary>
    private static int Reports(HeadlessGame game, string status) =>
        EventLog.Read(game.Services.Events.FilePath)
            .Count(e => e.Text("event") == "progression" && e.Text("status") == status && e.Text("progression2") == $"Level_{Level}");

    /// <summary>
    /// The second choice appearing shows that the sneak was finished; the log then shows it was
    /// finished unseen.
    /// </summary>
    [Fact]
    public void Sneaking_through_the_dark_reaches_every_checkpoint_and_the_office()
    {
        using var game = ChapterPlayTests.AtChapter(Level);
        game.Play($"""
            wait-for "{Sequences[0].CorrectAnswer}" 90
            tap "{Sequences[0].CorrectAnswer}"
            {SneakPlay.ThroughTheDark}
            wait-for "{Sequences[1].CorrectAnswer}" 60
            """);
        Assert.False(game.World.Log.Contains("caught"), "the sneak went through the dark only");
        Assert.Equal(0, Reports(game, "Fail"));
    }

    /// <summary>
    /// Being caught costs the choice that follows: its wrong-answer line plays and its right answer
    /// stays hidden until the free rewind.
    /// </summary>
    [Fact]
    public void Caught_in_a_light_the_next_choice_is_lost_to_its_failure_clip_and_a_rewind_gives_it_back()
    {
        using var game = ChapterPlayTests.AtChapter(Level);
        var door = Sequences[1];
        game.Play($"""
            wait-for "{Sequences[0].CorrectAnswer}" 90
            tap "{Sequences[0].CorrectAnswer}"
            {SneakPlay.CaughtInTheLight}
            wait-for "{door.Wrong.OfType<Say>().First().Line}" 10
            expect-hidden "{door.CorrectAnswer}"
            wait-for {ChapterPlays.RewindFree} 30
            expect-hidden "FREEZE!"
            tap {ChapterPlays.RewindFree}
            wait-for "{door.CorrectAnswer}" 60
            tap "{door.CorrectAnswer}"
            wait-for "{Sequences[2].CorrectAnswer}" 90
            tap "{Sequences[2].CorrectAnswer}"
            wait-for "{ChapterPlays.Complete}" 90
            """);
        Assert.True(game.World.Log.Contains("Sneak: caught"));
        Assert.Equal(1, Reports(game, "Fail"));
        // One failure and one completion: the rewind continues the same attempt and does not erase
        // the failure already reported.
        Assert.Equal(1, Reports(game, "Complete"));
        // Completing moves the save on by one, or back to level 1 when this is the story's last
        // chapter.
        Assert.Equal(Level < StoryChapters.All.Count ? Level + 1 : 1, SaveData.Instance.Level);
    }
}
