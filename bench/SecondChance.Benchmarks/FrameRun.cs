namespace SecondChance.Benchmarks;

/// <summary>The wall time and the bytes allocated of each measured frame, and the full collections over them.</summary>
public sealed record FrameRun(double[] FrameMilliseconds, double[] FrameBytes, int FullCollections)
{
    public int Frames => FrameMilliseconds.Length;

    /// <summary>Whether one of the full collections stopped the thread rather than running in the background.</summary>
    public bool Blocking { get; init; }

    public double Median => FrameSamples.Percentile(FrameMilliseconds, 0.5);

    public double P99 => FrameSamples.Percentile(FrameMilliseconds, 0.99);

    public double Longest => FrameSamples.Max(FrameMilliseconds);

    /// <summary>The bytes of the median frame: what a frame in the steady state allocates.</summary>
    public double SteadyBytes => FrameSamples.Percentile(FrameBytes, 0.5);

    public double MeanBytes => FrameBytes.Length == 0 ? 0 : FrameBytes.Average();
}
