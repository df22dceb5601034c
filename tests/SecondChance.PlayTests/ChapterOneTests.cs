/*
 * Runs chapter 1 in a headless game with scripts generated from the chapter's own declaration,
 * then checks the save, the current level and the log. The tests cover the plain reward, the
 * doubled reward and the README's example. The test framework makes a new instance of the class
 * for a test, so the game field starts fresh and Dispose closes it afterwards.
 */
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vesta;
using Vintor.Core;
using Vintor.Screens;

namespace SecondChance.PlayTests;

/// <summary>Chapter 1 played through the real program's screens, from a new player's first start, with the answers of its script.</summary>
[Collection(PlayCollection.Name)]
public sealed class ChapterOneTests : IDisposable
{
    private static Chapter Trial => StoryChapters.All[0];

    /// <summary>
    /// Ends in a newline like the steps it is appended to, so the README comparison can split the
    /// joined script into lines.
    /// </summary>
    private static readonly string Collect = "tap \"No thanks, collect $100\"\n";

    private readonly HeadlessGame _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void A_new_player_plays_every_right_answer_collects_the_plain_reward_and_the_next_chapter_opens()
    {
        // With chapter 1 alone, the next chapter is chapter 1 again.
        var next = StoryChapters.All.Count > 1 ? 2 : 1;
        // The next level counts from 1 while the chapter list counts from 0: level 2 opens with
        // the scene of entry 1.
        _play.Play(ChapterPlays.ToTheChapter(Trial) + ChapterPlays.RightAnswers(Trial) + $"""
            expect-visible "{ChapterLabels.ForCompletePanel(next, StoryChapters.All.Count)}"
            wait-for "No thanks, collect $100" 10
            tap "No thanks, collect $100"
            wait-for "TAP TO PLAY" 60
            expect-scene "{StoryChapters.All[next - 1].Opening.Scene.ToSceneName()}"
            """);
        Assert.Equal(100, SaveData.Instance.Cash);
        Assert.Equal(next, SaveData.Instance.Level);
        // The saved level and the level in play are separate values, and both have to move on.
        Assert.Equal(next, GameData.Instance.CurrentLevel);
        Assert.True(File.Exists(Path.Combine(_play.DataFolder, SaveSystem.FileName)));
    }

    [Fact]
    public void The_readme_example_is_the_chapter_played_from_its_script()
    {
        // Line endings are made uniform first, so a checkout with Windows line endings still
        // matches.
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        var example = ChapterPlays.ToTheChapter(Trial) + ChapterPlays.RightAnswers(Trial) + Collect;
        // Steps are compared as one unbroken block, indented by four spaces and with empty lines
        // dropped. A change to the chapter's script or to the step wording therefore needs the
        // same change in the README.
        Assert.Contains(string.Concat(example.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => "    " + line + "\n")), readme, StringComparison.Ordinal);
    }

    [Fact]
    public void A_doubled_collect_goes_through_the_local_advert()
    {
        _play.Play(ChapterPlays.ToTheChapter(Trial) + ChapterPlays.RightAnswers(Trial) + """
            wait-for DoubleButton 10
            # the complete screen asks for its interstitial as it opens; the tap then waits until the advert is gone
            wait 1
            tap DoubleButton
            wait-for "TAP TO PLAY" 90
            """);
        // The doubled reward is checked as a range, so a payout of 200 or 300 passes while the
        // plain 100 fails.
        Assert.InRange(SaveData.Instance.Cash, 200, 300);
        Assert.True(_play.World.Log.Contains("Rewarded"), "the reward came from the rewarded advert");
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until it finds the solution file. Above the drive's
        // root Parent is null, which ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "SecondChance.slnx"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException("the repository root (SecondChance.slnx) is not above the test's folder");
    }
}
