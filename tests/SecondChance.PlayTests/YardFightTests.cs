using SecondChance.Content.Chapters;
using SecondChance.Content.Chapters.YardFight;
using SecondChance.Content.Fight;
using SecondChance.Desktop;
using Vintor.Fight;
using static SecondChance.PlayTests.YardChapterPlays;

namespace SecondChance.PlayTests;

/// <summary>Chapter 6 in the real program: the fight lost, the scene restarted behind the fade, and the rematch won with the mouse.</summary>
[Collection(PlayCollection.Name)]
public sealed class YardFightTests
{
    private static (Chapter Chapter, int Level) Yard => Of(YardFightScript.Script);

    [Fact]
    public void A_lost_fight_restarts_the_scene_behind_the_fade_and_the_rematch_can_be_won()
    {
        var (chapter, level) = Yard;
        using var game = ChapterPlayTests.AtChapter(level);
        var sequences = chapter.Opening.Script.Sequences;
        game.Play(Tap(sequences[0].CorrectAnswer) + Tap(sequences[1].CorrectAnswer) + $"wait-for {FightHud.PunchButtonName} 30\n");
        var first = Fight(game);
        var loads = 0;
        game.World.Scenes.SceneLoaded += _ => loads++;
        // One punch starts the enemy swinging; a player who stops there goes down.
        game.Play($"tap {FightHud.PunchButtonName}\nwait-for \"{FightOutcome.LossTitle}\" 30");
        Assert.False(first.PlayerWon);
        Assert.Equal(0, loads);

        // The fade comes down over the lost fight, then the yard loads again with the story from its first sequence.
        game.Play($"wait-for \"{sequences[0].CorrectAnswer}\" 60\nexpect-scene \"Prison_Exterior TORVIN\"");
        Assert.Equal(1, loads);
        var rematch = Fight(game);
        Assert.NotSame(first, rematch);
        Assert.Null(rematch.PlayerWon);
        var health = rematch.player!.GetComponent<CharacterHealth>()!;
        Assert.Equal(health.maxHealth, health.currentHealth);

        PlayThrough(game, chapter, WinTheFight);
        AssertOneStartAndOneCompletion(game, level);
    }
}
