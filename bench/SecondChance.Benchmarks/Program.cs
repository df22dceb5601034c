/*
 * Picks the benchmark from the first argument alone, matched case-sensitively, and returns its
 * result as the process's exit code; with no argument or a mode not listed, it writes the usage to
 * standard error and returns 1.
 */
namespace SecondChance.Benchmarks;

/// <summary>Entry point: one benchmark per mode, each printing its figures one per line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "";
        switch (mode)
        {
            case "tweens": return TweenBenchmark.Run();
            case "draw": return DrawBenchmark.Run();
            case "level": return LevelBenchmark.Run();
            case "level-window": return LevelWindowBenchmark.Run();
            case "soak": return SoakBenchmark.Run();
            default:
                Console.Error.WriteLine("usage: SecondChance.Benchmarks <mode>; modes: tweens, draw, level, level-window, soak");
                return 1;
        }
    }
}
