using System.Diagnostics;
using SecondChance.Content.Chapters;
using SecondChance.Desktop;

namespace SecondChance.Benchmarks;

/// <summary>
/// Every generated branch case of every chapter played headless, each in a fresh game from the boot: the right
/// answers, a wrong answer then a free and a paid rewind at each sequence, and each gold option. Prints the game
/// seconds played per wall second (the script runner and the game's construction included) and the process's
/// peak memory.
/// </summary>
public static class StoryBenchmark
{
    private const double MaxCaseSeconds = 900;

    public static int Run()
    {
        var cases = Cases().ToList();
        var gameSeconds = 0.0;
        var failures = 0;
        var wall = Stopwatch.StartNew();
        foreach (var (name, level, script) in cases)
        {
            try
            {
                using var game = ChapterStart.AtTitleCard(level);
                game.Play(ChapterStart.FromTitleCard(script), MaxCaseSeconds);
                gameSeconds += game.World.Time.UnscaledTimePrecise;
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException)
            {
                failures++;
                Figures.Print("story.failed", $"{name}: {e.Message}");
            }
        }
        wall.Stop();
        using var process = Process.GetCurrentProcess();
        Figures.Print("story.cases", $"{cases.Count - failures} of {cases.Count} played over {StoryChapters.All.Count} chapters (right answers, each sequence's wrong answer and rewinds, each gold option), each from the boot");
        Figures.Print("story.game_s", gameSeconds);
        Figures.Print("story.wall_s", wall.Elapsed.TotalSeconds);
        Figures.Print("story.game_s_per_wall_s (goal >= 300)", gameSeconds / wall.Elapsed.TotalSeconds);
        Figures.Print("story.peak_working_set_mb (goal < 300)", process.PeakWorkingSet64 / (1024.0 * 1024.0));
        Figures.Print("story.gen2_collections", GC.CollectionCount(2));
        return failures == 0 ? 0 : 1;
    }

    private static IEnumerable<(string Name, int Level, string Script)> Cases()
    {
        for (var level = 1; level <= StoryChapters.All.Count; level++)
        {
            var chapter = StoryChapters.All[level - 1];
            yield return ($"chapter {level} right answers", level, ChapterPlays.RightAnswers(chapter));
            var sequences = ChapterPlays.Answerable(chapter);
            for (var s = 0; s < sequences.Count; s++)
            {
                yield return ($"chapter {level} sequence {s} wrong then rewinds", level, ChapterPlays.WrongThenRewinds(chapter, s));
                if (sequences[s].HasRewardedOption) yield return ($"chapter {level} sequence {s} gold option", level, ChapterPlays.RewardedOption(chapter, s));
            }
        }
    }
}
