using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.TorvinYard;
using SecondChance.Content.Fight;
using SecondChance.Desktop;
using Vesta;
using Vesta.Input;

namespace SecondChance.PlayTests;

/// <summary>
/// Stretches of the yard's chapters for the tests that play them their own way: every sequence answered from the
/// chapter's script in play order, a wrong answer and a free rewind where asked, and the sequence's mini-game (the
/// ball throw, the fight) played by <c>playMiniGame</c> where its correct answer leads into one; the fight won with
/// the mouse on PUNCH.
/// </summary>
public static class YardChapterPlays
{
    public const int ChoiceTimeout = 90;

    /// <summary>The chapter that opens with <paramref name="script"/>, and its level number (its place in the story).</summary>
    public static (Chapter Chapter, int Level) Of(ChapterScript script)
    {
        var chapter = StoryChapters.All.Single(c => c.Opening.Script == script);
        return (chapter, StoryChapters.All.ToList().IndexOf(chapter) + 1);
    }

    /// <summary>Answers the sequences from <paramref name="from"/> on to the complete screen.</summary>
    public static void PlayThrough(HeadlessGame game, Chapter chapter, Action<HeadlessGame> playMiniGame, int from = 0, int? wrongAt = null, int? goldAt = null)
    {
        var sequences = chapter.Opening.Script.Sequences;
        for (var i = from; i < sequences.Count; i++)
        {
            var sequence = sequences[i];
            if (i == wrongAt) game.Play(Tap(sequence.WrongAnswer) + $"wait-for {ChapterPlays.RewindFree} 30\ntap {ChapterPlays.RewindFree}\n");
            game.Play(Tap(i == goldAt ? sequence.RewardedAnswer! : sequence.CorrectAnswer));
            if (sequence.MiniGame is not null && i != goldAt) playMiniGame(game);
        }
        game.Play($"wait-for \"{ChapterPlays.Complete}\" {ChoiceTimeout}");
    }

    public static void ThrowTheBall(HeadlessGame game) => game.Play(HoopPlay.OnTarget);

    public static string Tap(string text) => $"wait-for \"{text}\" {ChoiceTimeout}\ntap \"{text}\"\n";

    /// <summary>The event log holds one start and one completion of the level, and no failure.</summary>
    public static void AssertOneStartAndOneCompletion(HeadlessGame game, int level)
    {
        Assert.Single(ChapterPlayTests.Progression(game, "Start", level));
        Assert.Single(ChapterPlayTests.Progression(game, "Complete", level));
        Assert.Empty(ChapterPlayTests.Progression(game, "Fail", level));
    }

    /// <summary>The fight of the active scene (a restart builds a new one).</summary>
    public static FightOutcome Fight(HeadlessGame game) =>
        game.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<FightOutcome>(includeInactive: true)).Single(f => f is not null)!;

    /// <summary>Clicks PUNCH about three times a second, as a player tapping steadily does, until the fight is called.</summary>
    public static bool? Punch(HeadlessGame game, int maxPresses = 120)
    {
        game.Play($"wait-for {FightHud.PunchButtonName} 30");
        var fight = Fight(game);
        for (var i = 0; i < maxPresses && fight.PlayerWon is null; i++)
        {
            game.World.Input.TapCentreOf(fight.hud!.PunchButton.GameObject);
            game.Host.Step(20);
        }
        return fight.PlayerWon;
    }

    public static void WinTheFight(HeadlessGame game)
    {
        Assert.True(Punch(game), "a steady tapper wins the fight");
        game.Play($"wait-for \"{FightOutcome.WinTitle}\" 10");
    }
}
