using SecondChance.Desktop;
using Xunit.Abstractions;

namespace SecondChance.PlayTests;

/// <summary>
/// A short soak: chapters played one after another with 30 % of advert loads failing and the network
/// dropping in and out. The 400-chapter soak is the benchmark project's "soak" mode.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class ChapterSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void ChaptersEndWithinTheirBoundAndEveryAdvertRequestHearsBackOnce()
    {
        const int chapters = 8;
        using var soak = new ChapterSoak(seed: 19);

        var figures = soak.Run(chapters);

        foreach (var line in figures.Lines()) output.WriteLine(line);
        Assert.InRange(figures.LongestChapterSeconds, 1, 400);
        Assert.True(figures.AdvertRequests > 0, "adverts were asked for");
        Assert.Equal(figures.AdvertRequests, figures.AdvertCompletions);
        Assert.Equal(0, figures.AdvertRequestsAnsweredTwice);
        Assert.True(figures.NetworkDrops > 0, "the network dropped");
        Assert.InRange(figures.Cash, 100 * chapters, 300 * chapters);
        Assert.InRange(figures.HeapAtEndBytes - figures.HeapAfterFirstChapterBytes, long.MinValue, 32L << 20);
    }
}
