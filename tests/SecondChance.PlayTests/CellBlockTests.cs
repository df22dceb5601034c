/*
 * Plays Cell Block from its generated script of right answers, with extra checks spliced in where
 * the scene changes. The splicing replaces known steps of the script text, so the test first makes
 * sure those steps are there. After the run it reads the event log and the save to confirm that
 * the detour through the tale counted as one play of the chapter.
 */
using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.CellBlock;
using SecondChance.Desktop;
using Vintor.Core;
using static SecondChance.PlayTests.ChapterAtPlay;

namespace SecondChance.PlayTests;

/// <summary>Chapter 5 played through the real program: the pirate tale's detour and its sneak, the screwdriver on the vent, and back.</summary>
[Collection(PlayCollection.Name)]
public sealed class CellBlockTests
{
    private static Chapter CellBlock => StoryChapters.All.Single(c => c.Name == "Cell Block");

    [Fact]
    public void The_tale_plays_in_its_own_scene_and_the_cell_resumes_at_its_second_sequence_with_one_start_and_one_completion()
    {
        using var game = AtChapter(CellBlock);
        var level = LevelOf(CellBlock);
        var opening = CellBlockScript.Script.Sequences;
        var tale = PirateTaleScript.Script.Sequences;
        // Waiting for the tale's first correct answer marks the arrival in its scene; the cell's
        // second correct answer marks the return.
        var intoTheTale = $"wait-for \"{tale[0].CorrectAnswer}\" 90";
        var backInTheCell = $"wait-for \"{opening[1].CorrectAnswer}\" 90";
        // The sneak held in a short stretch first: it stops on release and goes on at the next hold.
        var sneakInTwo = CellBlockPlays.Sneak.Replace("hold ", $"hold {CellBlockPlays.HoldPoint} 1.2\nexpect-visible \"Checkpoints left: 4\"\nhold ", StringComparison.Ordinal);
        var play = ChapterPlays.RightAnswers(CellBlock);
        // Replace leaves the text unchanged when it finds nothing, so without this check a
        // reworded step would silently drop the spliced expectations.
        Assert.All(new[] { intoTheTale, backInTheCell, CellBlockPlays.Sneak, CellBlockPlays.Screwdriver }, step => Assert.Contains(step, play, StringComparison.Ordinal));
        // The replacements keep the original wait steps and append to them. On the return, the
        // first question's answer must be hidden, which shows that the cell didn't begin again
        // from its opening.
        game.Play(play
            .Replace(intoTheTale, intoTheTale + $"\nexpect-scene \"{SceneName.PirateScene.ToSceneName()}\"", StringComparison.Ordinal)
            .Replace(CellBlockPlays.Sneak, sneakInTwo, StringComparison.Ordinal)
            .Replace(backInTheCell, backInTheCell + $"\nexpect-scene \"{SceneName.PrisonInteriorTorvin.ToSceneName()}\"\nexpect-hidden \"{opening[0].CorrectAnswer}\"", StringComparison.Ordinal));
        // Coming back from the tale must not log a second start.
        Assert.Single(Progression(game, "Start", level));
        Assert.Single(Progression(game, "Complete", level));
        Assert.Empty(Progression(game, "Fail", level));
        Assert.Equal(level + 1, SaveData.Instance.Level);
    }
}
