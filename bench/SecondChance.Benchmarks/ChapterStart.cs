using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vintor.Core;

namespace SecondChance.Benchmarks;

/// <summary>
/// A new player's game moved on to a chapter: its save at the chapter's level, the menu's play button tapped as soon
/// as it takes a tap, its start screen up.
/// </summary>
public static class ChapterStart
{
    public static HeadlessGame AtTitleCard(int level, string? servicesJson = null)
    {
        var game = new HeadlessGame(servicesJson);
        game.Play($"wait-for \"{ChapterPlays.PlayButton}\" 30");
        MoveTo(level);
        game.Play(ChapterPlays.MenuToTheTitleCard(StoryChapters.All[level - 1]));
        return game;
    }

    /// <summary>From the start screen on: its tap, then <paramref name="play"/> (one of the chapter's generated plays).</summary>
    public static string FromTitleCard(string play) => $"tap \"{ChapterPlays.TapToPlay}\"\n" + play;

    /// <summary>Sets the running game's save at <paramref name="level"/>, so the menu's play button opens that chapter.</summary>
    public static void MoveTo(int level)
    {
        SaveData.Instance.Level = level;
        GameData.Instance.CurrentLevel = level;
    }
}
