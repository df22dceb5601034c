/*
 * Compares the tween engine's frame cost with a hand-written interpolation loop and prints the
 * results next to their goals; the goals are not enforced, and Run returns 0 whatever the numbers.
 * Run builds two Load objects, each pairing its own World with a Baseline, warms them, then times
 * them in turn through Samples. Load takes its tweens' durations and eases from Baseline, so both
 * sides work through the same ones. MeasureStartAndKill has to come after the frame timing,
 * because it adds 1250 more objects to the first load's world.
 */
using System.Diagnostics;
using System.Numerics;
using Vesta;
using Vesta.Tweens;

namespace SecondChance.Benchmarks;

/// <summary>
/// Tween frames at two loads, each next to the bare cost of as many eased float interpolations over a struct array
/// timed in the same run: the benchmark's load of 1250 live tweens and 1000 live four-step sequences, and a chapter's
/// real load of 50 tweens and 20 sequences. Then starting 1250 tweens and killing them by target.
/// </summary>
public static class TweenBenchmark
{
    private const int Tweens = 1250;
    private const int Sequences = 1000;
    private const int ChapterTweens = 50;
    private const int ChapterSequences = 20;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 1000;
    private const int StartKillRounds = 200;
    private const float FrameSeconds = 1f / 60f;
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(2);

    public static int Run()
    {
        var loads = new[] { new Load(Tweens, Sequences), new Load(ChapterTweens, ChapterSequences) };
        // Warm up long enough in wall time for the tiered JIT to finish optimising the hot paths.
        var warmup = Stopwatch.StartNew();
        // Both limits have to be passed: at least 300 frames and at least two seconds, whichever
        // takes longer.
        for (var i = 0; i < WarmupFrames || warmup.Elapsed < WarmupTime; i++)
        {
            foreach (var load in loads) load.Frame();
        }

        // The loads and their baselines take turns frame by frame, so a change in the machine's speed during the run
        // (another process, a clock change) falls on all of them alike and the ratios stay fair.
        for (var i = 0; i < MeasuredFrames; i++)
        {
            foreach (var load in loads) load.TimeFrame(i);
        }

        foreach (var load in loads) load.Report();
        // Uses the heavy load's world with its 1250 looping tweens and 1000 sequences still alive,
        // so starting and killing is timed in an engine that is already busy.
        var (startKill, startKillAllocated) = MeasureStartAndKill(loads[0].World, loads[0].World.Tweens);
        Console.WriteLine($"start {Tweens} tweens and kill them by target, median: {Percentile(startKill, 0.5):F4} ms (goal < 0.25 ms)");
        Console.WriteLine($"start {Tweens} tweens and kill them by target, 99th percentile: {Percentile(startKill, 0.99):F4} ms");
        Console.WriteLine($"start and kill, bytes allocated over {StartKillRounds} rounds: {startKillAllocated} (goal 0)");
        Console.WriteLine($"checksum: {loads.Sum(load => load.Baseline.Checksum()):F3}");
        return 0;
    }

    /// <summary>A world playing some tweens and sequences, its baseline of as many bare interpolations, and their frame times.</summary>
    private sealed class Load
    {
        private readonly int _tweens;
        private readonly int _sequences;
        private readonly Samples _frames = new();
        private readonly Samples _baselineFrames = new();

        public Load(int tweens, int sequences)
        {
            _tweens = tweens;
            _sequences = sequences;
            World = new World();
            // This is the one tick the world gets; afterwards just its tween engine is run, so
            // other world work stays out of the timings.
            World.Tick(FrameSeconds);
            // Each sequence is built from four tweens, so the heavy load reserves 1250 + 4 * 1000
            // = 5250 tweens and 1000 sequences, and the chapter load 50 + 4 * 20 = 130 and 20. A
            // step added in StartSequences needs the factor changed here too.
            World.Tweens.SetCapacity(tweens + 4 * sequences, sequences);
            StartTweens(World, tweens);
            StartSequences(World, sequences);
            // Holds one interpolation per plain tween and none for the sequences' steps, so the
            // ratio printed by Report sets tweens and sequences together against the plain tweens'
            // count.
            Baseline = Baseline.Create(tweens);
        }

        public World World { get; }

        public Baseline Baseline { get; }

        public void Frame()
        {
            World.Tweens.Run(World);
            Baseline.Frame(FrameSeconds);
        }

        public void TimeFrame(int frame)
        {
            // The delegate is created before Samples.Time reads the allocation counter, so its own
            // bytes are not counted against the engine.
            _frames.Time(frame, () => World.Tweens.Run(World));
            _baselineFrames.Time(frame, () => Baseline.Frame(FrameSeconds));
        }

        public void Report()
        {
            var what = $"{_tweens} tweens + {_sequences} sequences of 4 steps";
            var median = Percentile(_frames.Milliseconds, 0.5);
            var p99 = Percentile(_frames.Milliseconds, 0.99);
            var baseMedian = Percentile(_baselineFrames.Milliseconds, 0.5);
            Console.WriteLine($"tween frame update, {what}, median: {median:F4} ms ({median / baseMedian:F2}x baseline; goal <= 6x and < 0.15 ms)");
            Console.WriteLine($"tween frame update, {what}, 99th percentile: {p99:F4} ms (goal < 0.5 ms)");
            Console.WriteLine($"baseline frame, {_tweens} eased float interpolations over a struct array, median: {baseMedian:F4} ms, 99th percentile: {Percentile(_baselineFrames.Milliseconds, 0.99):F4} ms");
            Console.WriteLine($"tween frame update, {what}, bytes allocated over {MeasuredFrames} frames: {_frames.Allocated} (goal 0)");
        }
    }

    /// <summary>The times of one load's measured frames, and the bytes those frames allocated.</summary>
    private sealed class Samples
    {
        public double[] Milliseconds { get; } = new double[MeasuredFrames];

        public long Allocated { get; private set; }

        public void Time(int frame, Action run)
        {
            // The counter is read outside the two timestamps, so reading it adds nothing to the
            // measured time. It covers the current thread alone: allocations on another thread
            // would not show up.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run();
            Milliseconds[frame] = TweenBenchmark.Milliseconds(start);
            Allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
    }

    private static void StartTweens(World world, int tweens)
    {
        var engine = world.Tweens;
        for (var i = 0; i < tweens; i++)
        {
            var t = world.CreateObject($"tweened {i}").Transform;
            // Endless back-and-forth loops keep the number of live tweens constant for the whole
            // run. The end value of 10, the duration and the ease match those Baseline.Create
            // gives item i.
            engine.MoveLocalX(t, 10f, Baseline.Duration(i)).SetEase(Baseline.EaseOf(i)).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static void StartSequences(World world, int sequences)
    {
        var engine = world.Tweens;
        for (var i = 0; i < sequences; i++)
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
        // Targets are created once, before warm-up and counting, so creating objects is neither
        // timed nor counted as allocation.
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
            // Runs the engine between rounds, outside the round's time but inside the allocation
            // total, which spans the whole loop.
            engine.Run(world);
        }

        return (rounds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    private static double Milliseconds(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private static double Percentile(double[] samples, double fraction)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        // With 1000 samples the median is sorted[500], the upper of the two middle values. The Min
        // matters for a fraction of 1, where the index would otherwise equal the length. The array
        // must not be empty, as the index would become -1.
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }

    /// <summary>The least a frame of eased, looping float tweens can cost: a plain loop over structs.</summary>
    private sealed class Baseline
    {
        private readonly Interpolation[] _items;

        private Baseline(int count) => _items = new Interpolation[count];

        /// <summary>
        /// Spreads the loops over ten durations from 0.5 to 1.4 seconds, so they do not all turn on
        /// the same frame: i = 13 gives 0.5 + 3 * 0.1 = 0.8.
        /// </summary>
        public static float Duration(int i) => 0.5f + i % 10 * 0.1f;

        /// <summary>
        /// Walks through the eases in turn. The cast yields a defined ease as long as the enum's
        /// values run from 0 without gaps.
        /// </summary>
        public static Ease EaseOf(int i) => (Ease)(i % Enum.GetValues<Ease>().Length);

        public static Baseline Create(int count)
        {
            var baseline = new Baseline(count);
            for (var i = 0; i < count; i++)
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
                // Taken by reference, so that Elapsed and Value are written to the array and not
                // to a copy of the struct.
                ref var item = ref items[i];
                item.Elapsed += delta;
                // Elapsed keeps growing; whole cycles are taken off to find the place in the
                // current one, and odd cycles run backwards. With a duration of 0.5 and 0.7
                // elapsed, cycles is 1, local 0.2 and progress 1 - 0.4 = 0.6.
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
