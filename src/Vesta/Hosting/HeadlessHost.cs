namespace Vesta.Hosting;

/// <summary>
/// Runs a world without a window or audio device, one fixed 1/60 s frame at a time on simulated time (scaled,
/// unscaled, real and wall-clock time all move with the frames). Tests say what happens in game seconds.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost(World world, bool rethrowExceptions = true)
    {
        World = world;
        RethrowExceptions = rethrowExceptions;
    }

    public HeadlessHost(WorldOptions? options = null) : this(new World(options)) { }

    public World World { get; }

    /// <summary>Rethrow the first exception that game code threw during a frame (the default for tests).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Runs before every frame (a scripted input, for example).</summary>
    public event Action? BeforeFrame;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            if (World.Clock is SimulatedClock clock) clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Tick(FrameSeconds);
            if (RethrowExceptions && World.TakeFirstUnhandledException() is { } e)
                throw new InvalidOperationException($"Game code threw during frame {World.Time.FrameCount}: {e.Message}", e);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of unscaled time.</summary>
    public void RunFor(double seconds) => Step(Math.Max(0, (int)Math.Round(seconds / FrameSeconds)));

    /// <summary>Runs until <paramref name="condition"/> holds; fails (throws) after <paramref name="maxSeconds"/> instead of hanging.</summary>
    public double RunUntil(Func<bool> condition, double maxSeconds = 60, string? what = null)
    {
        var start = World.Time.UnscaledTimePrecise;
        var limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i <= limit; i++)
        {
            if (condition()) return World.Time.UnscaledTimePrecise - start;
            Step();
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxSeconds} s of game time.");
    }
}
