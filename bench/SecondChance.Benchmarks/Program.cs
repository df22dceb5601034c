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
            case "chapters": return ChaptersBenchmark.Run();
            case "loads": return LoadsBenchmark.Run();
            case "story": return StoryBenchmark.Run();
            case HeadlessProbe.Mode: return HeadlessProbe.Print();
            case "soak": return SoakBenchmark.Run();
            default:
                Console.Error.WriteLine("usage: SecondChance.Benchmarks <mode>; modes: tweens, draw, chapters, loads, story, soak");
                return 1;
        }
    }
}
