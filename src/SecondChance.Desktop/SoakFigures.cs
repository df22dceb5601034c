using System.Globalization;

namespace SecondChance.Desktop;

/// <summary>What a soak of many chapters measured.</summary>
public sealed record SoakFigures
{
    public int Chapters { get; init; }

    /// <summary>Game seconds of the longest chapter, from its start screen to the next one.</summary>
    public double LongestChapterSeconds { get; init; }

    public double MeanChapterSeconds { get; init; }

    /// <summary>Chapters whose reward was collected doubled, through a rewarded advert.</summary>
    public int DoubledRewards { get; init; }

    /// <summary>Adverts asked for through the facade at random moments, and the completions they received.</summary>
    public int AdvertRequests { get; init; }

    public int AdvertCompletions { get; init; }

    /// <summary>Requests whose completions ran more than once; must be 0.</summary>
    public int AdvertRequestsAnsweredTwice { get; init; }

    public int NetworkDrops { get; init; }

    public int Cash { get; init; }

    /// <summary>Managed heap after a full collection, after the first chapter and at the end.</summary>
    public long HeapAfterFirstChapterBytes { get; init; }

    public long HeapAtEndBytes { get; init; }

    public double RealSeconds { get; init; }

    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        yield return string.Create(c, $"soak chapters: {Chapters} ({DoubledRewards} doubled)");
        yield return string.Create(c, $"soak chapter seconds: mean {MeanChapterSeconds:0.0}, longest {LongestChapterSeconds:0.0} (game time)");
        yield return string.Create(c, $"soak adverts: {AdvertRequests} requested, {AdvertCompletions} completions, {AdvertRequestsAnsweredTwice} answered twice");
        yield return string.Create(c, $"soak network drops: {NetworkDrops}");
        yield return string.Create(c, $"soak cash: {Cash}");
        yield return string.Create(c, $"soak heap: {HeapAfterFirstChapterBytes / 1024} KiB after chapter 1, {HeapAtEndBytes / 1024} KiB at the end");
        yield return string.Create(c, $"soak real seconds: {RealSeconds:0.0}");
    }
}
