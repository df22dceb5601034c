using System.Diagnostics;
using System.Numerics;
using Vesta;
using Vesta.Tweens;

namespace SecondChance.Benchmarks;

/// <summary>
/// A level's tween load: 1250 live tweens and 1000 live four-step sequences updated once a frame, next to the bare
/// cost of the same 1250 eased float interpolations over a struct array, timed in the same run; then starting 1250
/// tweens and killing them by target.
/// </summary>
public static class TweenBenchmark
{
    private const int Tweens = 1250;
    private const int Sequences = 1000;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 1000;
    private const int StartKillRounds = 200;
    private const float FrameSeconds = 1f / 60f;
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(2);

    public static int Run()
    {
        var world = NewWorld();
        var engine = world.Tweens;
        engine.SetCapacity(Tweens, Sequences);
        StartTweens(world, engine);
        StartSequences(world, engine);

        // The same tweens without the sequences, to show what each half of the load costs.
        var tweensOnlyWorld = NewWorld();
        StartTweens(tweensOnlyWorld, tweensOnlyWorld.Tweens);

        var baseline = Baseline.Create();
        // Warm up long enough in wall time for the tiered JIT to finish optimising the hot paths.
        var warmup = Stopwatch.StartNew();
        for (var i = 0; i < WarmupFrames || warmup.Elapsed < WarmupTime; i++)
        {
            engine.Run(world);
            tweensOnlyWorld.Tweens.Run(tweensOnlyWorld);
            baseline.Frame(FrameSeconds);
        }

        // The three loads take turns frame by frame, so a change in the machine's speed during the run (another
        // process, a clock change) falls on all of them alike and the ratios stay fair.
        var tweenFrames = new Samples();
        var tweensOnlyFrames = new Samples();
        var baselineFrames = new Samples();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            tweenFrames.Time(i, () => engine.Run(world));
            tweensOnlyFrames.Time(i, () => tweensOnlyWorld.Tweens.Run(tweensOnlyWorld));
            baselineFrames.Time(i, () => baseline.Frame(FrameSeconds));
        }

        var allocated = tweenFrames.Allocated;

        var (startKill, startKillAllocated) = MeasureStartAndKill(world, engine);

        var median = Percentile(tweenFrames.Milliseconds, 0.5);
        var p99 = Percentile(tweenFrames.Milliseconds, 0.99);
        var baseMedian = Percentile(baselineFrames.Milliseconds, 0.5);
        var baseP99 = Percentile(baselineFrames.Milliseconds, 0.99);
        Console.WriteLine($"tween frame update, {Tweens} tweens + {Sequences} sequences of 4 steps, median: {median:F4} ms ({median / baseMedian:F2}x baseline; goal <= 3x and < 0.25 ms)");
        Console.WriteLine($"tween frame update, 99th percentile: {p99:F4} ms ({p99 / baseP99:F2}x baseline 99th percentile)");
        var alone = Percentile(tweensOnlyFrames.Milliseconds, 0.5);
        Console.WriteLine($"tween frame update, the {Tweens} tweens alone, median: {alone:F4} ms ({alone / baseMedian:F2}x baseline)");
        Console.WriteLine($"baseline frame, {Tweens} eased float interpolations over a struct array, median: {baseMedian:F4} ms (1.00x)");
        Console.WriteLine($"baseline frame, 99th percentile: {baseP99:F4} ms");
        Console.WriteLine($"tween frame update, bytes allocated over {MeasuredFrames} frames: {allocated} (goal 0)");
        Console.WriteLine($"start {Tweens} tweens and kill them by target, median: {Percentile(startKill, 0.5):F4} ms (goal < 0.25 ms)");
        Console.WriteLine($"start {Tweens} tweens and kill them by target, 99th percentile: {Percentile(startKill, 0.99):F4} ms");
        Console.WriteLine($"start and kill, bytes allocated over {StartKillRounds} rounds: {startKillAllocated} (goal 0)");
        Console.WriteLine($"checksum: {baseline.Checksum():F3}");
        return 0;
    }

    private static World NewWorld()
    {
        var world = new World();
        world.Tick(FrameSeconds);
        return world;
    }

    /// <summary>The times of one load's measured frames, and the bytes those frames allocated.</summary>
    private sealed class Samples
    {
        public double[] Milliseconds { get; } = new double[MeasuredFrames];

        public long Allocated { get; private set; }

        public void Time(int frame, Action run)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run();
            Milliseconds[frame] = TweenBenchmark.Milliseconds(start);
            Allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
    }

    private static void StartTweens(World world, TweenEngine engine)
    {
        for (var i = 0; i < Tweens; i++)
        {
            var t = world.CreateObject($"tweened {i}").Transform;
            engine.MoveLocalX(t, 10f, Baseline.Duration(i)).SetEase(Baseline.EaseOf(i)).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static void StartSequences(World world, TweenEngine engine)
    {
        for (var i = 0; i < Sequences; i++)
        {
            var t = world.CreateObject($"sequenced {i}").Transform;
            engine.Sequence()
                .Append(engine.Scale(t, 1.2f, 0.25f))
                .Join(engine.MoveLocalY(t, 1f, 0.25f))
                .Append(engine.Scale(t, 1f, 0.25f).SetEase(Ease.OutBack))
                .Append(engine.MoveLocalY(t, 0f, 0.25f).SetEase(Ease.Linear))
                .SetLoops(-1)
                .SetTarget(t);
        }
    }

    private static (double[] Rounds, long Allocated) MeasureStartAndKill(World world, TweenEngine engine)
    {
        var targets = new Transform[Tweens];
        for (var i = 0; i < Tweens; i++)
        {
            targets[i] = world.CreateObject($"short-lived {i}").Transform;
        }

        void Round()
        {
            foreach (var t in targets)
            {
                engine.Scale(t, 2f, 0.5f).SetEase(Ease.OutBack);
            }

            foreach (var t in targets)
            {
                engine.KillTarget(t);
            }
        }

        var warmup = Stopwatch.StartNew();
        for (var i = 0; i < 50 || warmup.Elapsed < WarmupTime; i++)
        {
            Round();
            engine.Run(world);
        }

        var rounds = new double[StartKillRounds];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < StartKillRounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Round();
            rounds[i] = Milliseconds(start);
            engine.Run(world);
        }

        return (rounds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    private static double Milliseconds(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private static double Percentile(double[] samples, double fraction)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }

    /// <summary>The least a frame of 1250 eased, looping float tweens can cost: a plain loop over structs.</summary>
    private sealed class Baseline
    {
        private readonly Interpolation[] _items = new Interpolation[Tweens];

        public static float Duration(int i) => 0.5f + i % 10 * 0.1f;

        public static Ease EaseOf(int i) => (Ease)(i % Enum.GetValues<Ease>().Length);

        public static Baseline Create()
        {
            var baseline = new Baseline();
            for (var i = 0; i < Tweens; i++)
            {
                baseline._items[i] = new Interpolation { End = 10f, Duration = Duration(i), Ease = EaseOf(i) };
            }

            return baseline;
        }

        public void Frame(float delta)
        {
            var items = _items.AsSpan();
            for (var i = 0; i < items.Length; i++)
            {
                ref var item = ref items[i];
                item.Elapsed += delta;
                var cycles = MathF.Floor(item.Elapsed / item.Duration);
                var local = item.Elapsed - cycles * item.Duration;
                var progress = ((int)cycles & 1) == 0 ? local / item.Duration : 1f - local / item.Duration;
                var eased = Eases.Evaluate(item.Ease, progress);
                item.Value = item.Start * (1f - eased) + item.End * eased;
            }
        }

        public float Checksum()
        {
            var sum = 0f;
            foreach (var item in _items)
            {
                sum += item.Value;
            }

            return sum;
        }

        private struct Interpolation
        {
            public float Start;
            public float End;
            public float Duration;
            public float Elapsed;
            public Ease Ease;
            public float Value;
        }
    }
}
