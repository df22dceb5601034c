namespace SecondChance.Benchmarks;

/// <summary>Percentiles of per-frame samples (milliseconds or bytes), nearest-rank on a sorted copy.</summary>
public static class FrameSamples
{
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }

    public static double Max(IReadOnlyList<double> samples) => samples.Count == 0 ? double.NaN : samples.Max();
}
