using Vintor.Core;
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vesta;
using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>
/// Every chapter of the story played headless from its start screen to its complete screen by its right-answer
/// script. Per chapter: the frame cost (median, 99th percentile), the bytes of a steady-state frame and the full
/// collections, beside the same rig on its start screen with no cut-scene playing. Each chapter plays twice in
/// the process: the first pays for the JIT, the second is the one measured.
/// </summary>
public static class ChaptersBenchmark
{
    private const int BaselineFrames = 600;
    private const double MaxChapterSeconds = 600;

    public static int Run()
    {
        var failures = 0;
        for (var level = 1; level <= StoryChapters.All.Count; level++)
        {
            var chapter = StoryChapters.All[level - 1];
            var name = $"chapter{level}";
            try
            {
                var first = Play(level);
                var measured = Play(level);
                Print($"{name}.fixture", $"\"{chapter.Name}\" (\"{chapter.Opening.Scene.ToSceneName()}\"), right answers from the start screen {(ChapterPlays.PlaysToTheEnd(chapter) ? "to the complete screen" : "to the first sequence that leads into a mini-game")}; baseline: the rig on its start screen, {BaselineFrames} frames");
                Print($"{name}.frames_boot_to_start_screen (first play, second play)", $"{first.ToTitleCard}, {measured.ToTitleCard}");
                Print($"{name}.frames_start_screen_to_end (first play, second play)", $"{first.Chapter.Frames}, {measured.Chapter.Frames}");
                PrintRun(name, measured.Chapter, measured.Baseline);
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException)
            {
                failures++;
                Print($"{name}.failed", e.Message);
            }
        }
        return failures == 0 ? 0 : 1;
    }

    private static (FrameRun Chapter, FrameRun Baseline, long ToTitleCard) Play(int level)
    {
        var chapter = StoryChapters.All[level - 1];
        using var game = ChapterStart.AtTitleCard(level);
        var toTitleCard = game.World.Time.FrameCount;
        // The games played before this one leave their garbage to the harness, not to this chapter's frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var baseline = FrameMeter.Measure(game.Host, () => true, BaselineFrames);
        var script = ScriptParser.Parse(ChapterStart.FromTitleCard(ChapterPlays.RightAnswers(chapter)));
        var runner = new ScriptRunner(game.World, script);
        // The chapter ends on its complete screen; what the script does after it (an advert to close) is not the chapter.
        var complete = false;
        var run = FrameMeter.Measure(game.Host, () => runner.BeforeFrame() == ScriptState.Running && !(complete = ScreenQuery.FindVisible(game.World, ChapterPlays.Complete) is not null), (int)(MaxChapterSeconds * 60));
        if (runner.State != ScriptState.Finished && !complete)
            throw new InvalidOperationException(runner.FailureMessage ?? $"the script did not finish within {MaxChapterSeconds} s");
        return (run, baseline, toTitleCard);
    }

    private static void PrintRun(string name, FrameRun run, FrameRun baseline)
    {
        Print($"{name}.frame_ms.median (goal < 0.5)", $"{Figures.Format(run.Median)} (baseline {Figures.Format(baseline.Median)}, {Figures.Ratio(run.Median, baseline.Median)})");
        Print($"{name}.frame_ms.p99", $"{Figures.Format(run.P99)} (baseline {Figures.Format(baseline.P99)}, {Figures.Ratio(run.P99, baseline.P99)})");
        Print($"{name}.frame_ms.max", Figures.Format(run.Longest));
        Print($"{name}.bytes_per_frame.steady_state (median frame; goal 0)", $"{Figures.Format(run.SteadyBytes)} (baseline {Figures.Format(baseline.SteadyBytes)})");
        Print($"{name}.bytes_per_frame.mean", $"{Figures.Format(run.MeanBytes)} (baseline {Figures.Format(baseline.MeanBytes)})");
        Print($"{name}.frames_that_allocate", $"{run.FrameBytes.Count(b => b > 0)} of {run.Frames}");
        Print($"{name}.gen2_collections (goal 0)", $"{run.FullCollections} (baseline {baseline.FullCollections})");
    }

    private static void Print(string name, object value) => Figures.Print(name, value);
}
