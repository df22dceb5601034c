using SecondChance.Desktop;

namespace SecondChance.Benchmarks;

/// <summary>400 chapters headless with 30 % of advert loads failing and the network flapping; prints the soak's figures.</summary>
public static class SoakBenchmark
{
    public const int Chapters = 400;

    public static int Run()
    {
        using var soak = new ChapterSoak(seed: 19);
        var figures = soak.Run(Chapters);
        foreach (var line in figures.Lines()) Console.WriteLine(line);
        return figures.AdvertCompletions == figures.AdvertRequests && figures.AdvertRequestsAnsweredTwice == 0 ? 0 : 1;
    }
}
