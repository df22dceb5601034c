namespace Vesta;

/// <summary>
/// The world's clocks. Scaled time follows <see cref="TimeScale"/> and stands still at 0; unscaled time follows the
/// frames; real time is the host's clock. One frame's delta is clamped so a stalled window does not jump the game.
/// </summary>
public sealed class Time
{
    /// <summary>Longest frame the game sees, in seconds.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame (clamped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Elapsed => (float)ElapsedPrecise;

    public double ElapsedPrecise { get; private set; }

    /// <summary>Unscaled seconds since start (sum of clamped frame deltas).</summary>
    public float UnscaledTime => (float)UnscaledTimePrecise;

    public double UnscaledTimePrecise { get; private set; }

    /// <summary>Real seconds since start, from the host's clock (not clamped).</summary>
    public double RealtimeSinceStartup { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = (float)Math.Min(realDelta, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTimePrecise += UnscaledDeltaTime;
        ElapsedPrecise += DeltaTime;
        FrameCount++;
    }
}
