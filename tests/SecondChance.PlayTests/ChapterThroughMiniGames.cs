using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using SecondChance.LocalServices.Analytics;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>
/// Play scripts for a whole chapter, mini-games included: each choice answered as it comes and each mini-game
/// played by the steps given for the sequence that leads into it; optionally a wrong answer and a free rewind first
/// at one sequence. Made from the chapter's declaration, so the answers are always the ones it shows.
/// </summary>
public static class ChapterThroughMiniGames
{
    /// <summary>A player whose save has reached the chapter, past its start screen.</summary>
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

    /// <param name="plays">The play-script steps of each mini-game, by the label of the sequence that leads into it.</param>
    /// <param name="wrongAt">The place in play order of the sequence answered wrong once (then rewound for free).</param>
    /// <param name="goldAt">The place in play order of the sequence whose gold option is taken (its mini-game, if any, skipped).</param>
    public static string Script(Chapter chapter, IReadOnlyDictionary<string, string> plays, int? wrongAt = null, int? goldAt = null)
    {
        var steps = new List<string>();
        var sequences = ChapterPlays.InPlayOrder(chapter).ToList();
        for (var i = 0; i < sequences.Count; i++)
        {
            var sequence = sequences[i];
            if (i == wrongAt) steps.Add(Answer(sequence.WrongAnswer) + $"\nwait-for {ChapterPlays.RewindFree} 30\ntap {ChapterPlays.RewindFree}");
            if (i == goldAt)
            {
                steps.Add(Answer(sequence.RewardedAnswer!) + $"\nwait-for \"{sequence.Rewarded!.OfType<Say>().First().Line}\" 30");
                continue;
            }
            steps.Add(Answer(sequence.CorrectAnswer));
            if (sequence.MiniGame is not null) steps.Add(plays[sequence.Label]);
        }
        steps.Add($"wait-for \"{ChapterPlays.Complete}\" 90");
        return string.Join("\n", steps) + "\n";
    }

    /// <summary>The places in play order of the sequences the generated plays cannot reach (from the first mini-game on).</summary>
    public static IEnumerable<int> PastTheFirstMiniGame(Chapter chapter) =>
        Enumerable.Range(0, ChapterPlays.InPlayOrder(chapter).Count()).Skip(ChapterPlays.Answerable(chapter).Count);

    /// <summary>Those of them with a gold option.</summary>
    public static IEnumerable<int> GoldPastTheFirstMiniGame(Chapter chapter)
    {
        var sequences = ChapterPlays.InPlayOrder(chapter).ToList();
        return PastTheFirstMiniGame(chapter).Where(i => sequences[i].HasRewardedOption);
    }

    public static IReadOnlyList<LoggedEvent> Progression(HeadlessGame game, string status, int level) =>
        EventLog.Read(game.Services.Events.FilePath)
            .Where(e => e.Text("event") == "progression" && e.Text("status") == status && e.Text("progression2") == $"Level_{level}")
            .ToList();

    private static string Answer(string text) => $"wait-for \"{text}\" 90\ntap \"{text}\"";
}
