using System.Diagnostics;
using System.Globalization;
using SecondChance.Desktop;
using Vesta;
using Vesta.Hosting;
using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>
/// Chapter 1 played headless by a script: boot, menu and the start screen first, then 60 s of game time from the
/// frame the chapter starts, its choices answered as they come. Prints the frame cost (median, 99th percentile),
/// the bytes allocated per frame and the full collections in those 60 s, each next to a world with one empty
/// scene ticking as the baseline. The chapter is played twice in the process: the first play pays for the JIT,
/// the second shows the steady state.
/// </summary>
public static class LevelBenchmark
{
    private const double MeasuredSeconds = 60;
    private const int BaselineWarmupFrames = 600;
    private static readonly TimeSpan BaselineWarmupTime = TimeSpan.FromSeconds(1);

    private static int MeasuredFrames => (int)Math.Round(MeasuredSeconds / HeadlessHost.FrameSeconds);

    public static int Run()
    {
        var cold = PlayChapter();
        var warm = PlayChapter();
        var baseline = EmptyScene();

        Print("level.fixture", $"chapter 1 (\"court room final\") headless, {MeasuredFrames} frames of 1/60 s from its first frame, right answers; baseline: a world with one empty scene");
        Print("level.progress", warm.CompleteAtSeconds is { } at
            ? $"every choice answered, the complete screen up {Format(at)} s into the chapter; scene \"{warm.SceneAtEnd}\" at the end"
            : $"the complete screen not reached within {Format(MeasuredSeconds)} s; scene \"{warm.SceneAtEnd}\" at the end");
        PrintRun("level.first_play", cold, baseline);
        PrintRun("level", warm, baseline);
        Print("baseline.frame_ms.median", FormatFine(FrameSamples.Percentile(baseline.FrameMilliseconds, 0.5)));
        Print("baseline.frame_ms.p99", FormatFine(FrameSamples.Percentile(baseline.FrameMilliseconds, 0.99)));
        Print("baseline.bytes_per_frame", baseline.BytesPerFrame);
        Print("baseline.gen2_collections", baseline.FullCollections);
        return 0;
    }

    private static void PrintRun(string name, FrameRun run, FrameRun baseline)
    {
        var median = FrameSamples.Percentile(run.FrameMilliseconds, 0.5);
        var p99 = FrameSamples.Percentile(run.FrameMilliseconds, 0.99);
        var baseMedian = FrameSamples.Percentile(baseline.FrameMilliseconds, 0.5);
        var baseP99 = FrameSamples.Percentile(baseline.FrameMilliseconds, 0.99);
        var steadyBytes = FrameSamples.Percentile(run.FrameBytes, 0.5);
        Print($"{name}.frame_ms.median (goal < 0.5)", $"{Format(median)} ({Ratio(median, baseMedian)})");
        Print($"{name}.frame_ms.p99", $"{Format(p99)} ({Ratio(p99, baseP99)})");
        Print($"{name}.frame_ms.max", Format(FrameSamples.Max(run.FrameMilliseconds)));
        Print($"{name}.bytes_per_frame.steady_state (median frame; goal 0)", $"{Format(steadyBytes)} ({Ratio(steadyBytes, FrameSamples.Percentile(baseline.FrameBytes, 0.5))})");
        Print($"{name}.bytes_per_frame.mean (all {run.FrameBytes.Length} frames)", $"{Format(run.BytesPerFrame)} ({Ratio(run.BytesPerFrame, baseline.BytesPerFrame)})");
        Print($"{name}.frames_that_allocate", $"{run.FrameBytes.Count(b => b > 0)} of {run.FrameBytes.Length}");
        Print($"{name}.gen2_collections (goal 0)", $"{run.FullCollections} ({Ratio(run.FullCollections, baseline.FullCollections)})");
    }

    /// <summary>A new player's game to the chapter's first frame, then the measured 60 s.</summary>
    private static FrameRun PlayChapter()
    {
        using var game = new HeadlessGame();
        game.Play(ChapterOnePlay.ToTheChapter(), maxSeconds: 120);
        var runner = new ScriptRunner(game.World, ChapterOnePlay.RightAnswers());
        var started = game.World.Time.UnscaledTimePrecise;
        double? completeAt = null;
        var run = Measure(game.Host, () =>
        {
            if (runner.State == ScriptState.Finished) return;
            var state = runner.BeforeFrame();
            if (state == ScriptState.Failed) throw new InvalidOperationException(runner.FailureMessage);
            if (state == ScriptState.Finished) completeAt = game.World.Time.UnscaledTimePrecise - started;
        });
        return run with { CompleteAtSeconds = completeAt, SceneAtEnd = game.World.Scenes.ActiveScene.Name };
    }

    private static FrameRun EmptyScene()
    {
        var world = new World();
        world.Scenes.Add("Empty", _ => { });
        world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world);
        // Long enough in wall time for the tiered JIT to finish with the empty frame.
        var warmup = Stopwatch.StartNew();
        for (var i = 0; i < BaselineWarmupFrames || warmup.Elapsed < BaselineWarmupTime; i++) host.Step();
        return Measure(host, beforeFrame: null);
    }

    /// <summary>Times each frame and counts what it allocates; the script's own work before a frame is left out of both.</summary>
    private static FrameRun Measure(HeadlessHost host, Action? beforeFrame)
    {
        var frames = MeasuredFrames;
        var milliseconds = new double[frames];
        var bytes = new double[frames];
        var fullCollections = GC.CollectionCount(2);
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            // Raw timestamps: a TimeSpan would round the empty frame to its 100 ns ticks.
            milliseconds[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return new FrameRun(milliseconds, bytes, GC.CollectionCount(2) - fullCollections);
    }

    /// <summary>The value as a multiple of the baseline's; a zero baseline gives no ratio, only whether the value matches it.</summary>
    private static string Ratio(double value, double baseline) =>
        baseline > 0 ? $"{(value / baseline).ToString("F2", CultureInfo.InvariantCulture)}x baseline"
        : value > 0 ? "baseline 0" : "as baseline, 0";

    private static string Format(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    private static string FormatFine(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private static void Print(string name, object value) => Console.WriteLine($"{name}: {(value is double d ? Format(d) : value)}");

    private sealed record FrameRun(double[] FrameMilliseconds, double[] FrameBytes, int FullCollections)
    {
        public double BytesPerFrame => FrameBytes.Average();

        public double? CompleteAtSeconds { get; init; }

        public string SceneAtEnd { get; init; } = "";
    }
}
