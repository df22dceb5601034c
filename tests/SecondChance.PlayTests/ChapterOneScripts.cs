using SecondChance.Content.Chapters;
using SecondChance.Desktop;

namespace SecondChance.PlayTests;

/// <summary>The stretches of chapter 1 that several play tests walk through, made from its script.</summary>
public static class ChapterOneScripts
{
    public static string ToTheTitleCard => ChapterPlays.ToTheTitleCard(StoryChapters.All[0]);

    public static string ToTheChapter => ChapterPlays.ToTheChapter(StoryChapters.All[0]);
}
