using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using SecondChance.LocalServices.Analytics;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>A player whose save has reached a chapter, found by its declaration, and the progression events of its level.</summary>
public static class ChapterAtPlay
{
    /// <summary>A new game at the chapter, past its start screen.</summary>
    public static HeadlessGame AtChapter(Chapter chapter)
    {
        var level = LevelOf(chapter);
        var game = new HeadlessGame();
        game.Play($"wait-for \"{ChapterPlays.PlayButton}\" 30");
        SaveData.Instance.Level = level;
        GameData.Instance.CurrentLevel = level;
        game.Play(ChapterPlays.ToTheChapter(chapter));
        return game;
    }

    public static int LevelOf(Chapter chapter) => StoryChapters.All.ToList().IndexOf(chapter) + 1;

    public static IReadOnlyList<LoggedEvent> Progression(HeadlessGame game, string status, int level) =>
        EventLog.Read(game.Services.Events.FilePath)
            .Where(e => e.Text("event") == "progression" && e.Text("status") == status && e.Text("progression2") == $"Level_{level}")
            .ToList();
}
