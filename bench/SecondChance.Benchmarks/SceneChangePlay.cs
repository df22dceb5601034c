using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.YardFight;
using SecondChance.Content.Fight;
using SecondChance.Desktop;

namespace SecondChance.Benchmarks;

/// <summary>
/// The play the loads benchmark gives a chapter, from its start screen on: the right answers, and where the chapter
/// has a fight, that fight lost once first (one punch, then standing there), so the restart behind the fade is
/// among its scene changes; the restarted scene then plays from its first sequence to the end.
/// </summary>
public static class SceneChangePlay
{
    public static string For(Chapter chapter)
    {
        var right = ChapterPlays.RightAnswers(chapter);
        var fight = right.IndexOf(FightPlay.Won, StringComparison.Ordinal);
        if (fight < 0) return ChapterStart.FromTitleCard(right);
        var lost = $"{FightPlay.Started}\ntap {FightHud.PunchButtonName}\nwait-for \"{FightOutcome.LossTitle}\" 30\n";
        return ChapterStart.FromTitleCard(right[..fight] + lost + right);
    }
}
