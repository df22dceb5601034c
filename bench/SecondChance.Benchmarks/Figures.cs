using System.Globalization;

namespace SecondChance.Benchmarks;

/// <summary>How the benchmarks print a figure: one per line, invariant numbers, ratios to a baseline of the same run.</summary>
public static class Figures
{
    public static string Format(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    public static string FormatFine(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>The value as a multiple of the baseline's; a zero baseline gives no ratio, only whether the value matches it.</summary>
    public static string Ratio(double value, double baseline) =>
        baseline > 0 ? $"{(value / baseline).ToString("F2", CultureInfo.InvariantCulture)}x baseline"
        : value > 0 ? "baseline 0" : "as baseline, 0";

    public static void Print(string name, object value) => Console.WriteLine($"{name}: {(value is double d ? Format(d) : value)}");
}
