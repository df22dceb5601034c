namespace SecondChance.Content.Chapters;

/// <summary>A chapter scene as one level plays it: the chapter, its level number and which of its scenes this is.</summary>
public sealed record ChapterLevel(int LevelNo, Chapter Chapter, ChapterScene Scene)
{
    /// <summary>Every scene of every chapter, with its level number (a chapter's place in <paramref name="chapters"/>, from 1).</summary>
    public static IEnumerable<ChapterLevel> Of(IReadOnlyList<Chapter> chapters) =>
        chapters.SelectMany((chapter, i) => chapter.Scenes.Select(scene => new ChapterLevel(i + 1, chapter, scene)));
}
