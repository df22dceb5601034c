/*
 * Plays the complete fight as the yard scene holds it, with screen buttons, camera, fade and
 * outcome, using mouse clicks and the space key. YardFightFixture starts the mini-game on load;
 * the first punch starts the fight itself, and Outcome.PlayerWon stays null until one side is
 * down. A win shows a banner and then reports completion once, while a loss fades out and reloads
 * the yard. The fighters here have their own numbers: the player starts with 100 health, the enemy
 * with 120, and a player's punch takes 10.
 */
using SecondChance.Content.Fight;
using Vesta;
using Vesta.Animation;
using Vesta.Input;
using Vesta.Physics;
using Vintor.Fight;

namespace SecondChance.Tests.Fight;

[Collection(SystemStateCollection.Name)]
public sealed class YardFightTests : IDisposable
{
    private readonly YardFightFixture _yard = new();

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// Read through the fixture each time because a reload replaces the rig; a test that needs the
    /// old one must keep its own reference.
    /// </summary>
    private FightRig Rig => _yard.Rig;

    private static bool FistOpen(FighterRig fighter) => fighter.Fists.Any(f => f.GetComponent<Collider>()!.Enabled);

    /// <summary>Punches with the mouse, as fast as a player taps, until the fight is decided.</summary>
    private void ClickUntilDecided()
    {
        _yard.Host.RunUntil(() =>
        {
            // The button is hidden once the fight is decided, so it is checked before each click.
            // Click runs two frames of its own inside this condition, which sets the pace of the
            // tapping.
            if (Rig.Hud.PunchButton.GameObject.ActiveSelf) _yard.Click();
            return Rig.Outcome.PlayerWon is not null;
        }, maxSeconds: 60, "the fight to be decided");
    }

    [Fact]
    public void Tapping_punch_wins_the_fight_with_a_knock_out_confetti_and_the_hand_back_to_the_story()
    {
        Assert.True(Rig.Hud.Root.ActiveSelf);
        Assert.True(Rig.Hud.Hint.ActiveSelf);
        Assert.Same(Rig.Camera, _yard.Brain.LiveCamera);
        var shook = false;
        // A shake can be over before the fight is decided, so it is looked for ahead of each frame
        // and remembered once seen.
        _yard.Host.BeforeFrame += () => shook |= Rig.Camera.Noise is { AmplitudeGain: > 0f };

        ClickUntilDecided();

        Assert.True(Rig.Outcome.PlayerWon);
        Assert.True(Rig.Enemy.Health.isDead);
        Assert.InRange(Rig.Player.Health.currentHealth, 1f, 100f);
        Assert.False(Rig.Hud.Hint.ActiveSelf);
        Assert.False(Rig.Hud.PunchButton.GameObject.ActiveSelf);
        Assert.Equal((true, FightOutcome.WinTitle), (Rig.Hud.Banner.ActiveSelf, Rig.Hud.BannerTitle.Value));
        Assert.True(Rig.Particles._cashAddParticles!.ParticleCount > 0);
        Assert.True(shook);
        // The win is known at this point, but the story gets control back only after the banner
        // has had its time.
        Assert.Equal(0, _yard.Completions);

        var punches = Rig.EnemyStates.punchCount;
        _yard.Host.RunFor(FightOutcome.BannerSeconds + 0.1);
        Assert.Equal(1, _yard.Completions);
        // The count was taken at the knock-out, so a swing at any moment of the banner would make
        // it differ.
        Assert.Equal(punches, Rig.EnemyStates.punchCount); // a knocked-out enemy swings no more
        Assert.True(Rig.Enemy.Root.GetComponent<Animator>()!.IsInState(1, Animator.StringToHash(FighterMoves.Down)));
        Assert.False(Rig.Hud.Root.ActiveSelf);
        Assert.Equal(FightCamera.Waiting, Rig.Camera.Priority);
        Assert.Equal(1, _yard.Loads);
    }

    [Fact]
    public void A_lost_fight_calls_the_loss_fades_out_restarts_the_yard_and_can_then_be_won_with_space()
    {
        _yard.World.Input.PressKey(Key.Space); // one punch starts the fight; then the player stands still
        // PlayerWon is a nullable bool: waiting for it to be non-null ends on a win as well, which
        // is why the next line checks for false.
        _yard.Host.RunUntil(() => Rig.Outcome.PlayerWon is not null, maxSeconds: 30, "the loss");
        Assert.False(Rig.Outcome.PlayerWon);
        Assert.Equal(FightOutcome.LossTitle, Rig.Hud.BannerTitle.Value);
        Assert.True(Rig.EnemyStates.punchCount >= 8);

        // Holds on to the rig of the lost fight, since Rig returns the rebuilt one after the
        // reload.
        var lost = Rig;
        _yard.Host.RunFor(FightOutcome.BannerSeconds + 0.3);
        Assert.True(Vintor.Scenes.FadeSystem.Instance!._panel!.Alpha > 0f); // the cover comes down before the reload
        _yard.Host.RunUntil(() => _yard.Loads == 2, maxSeconds: 5, "the restart");
        _yard.Host.Step();
        Assert.NotSame(lost, Rig);
        Assert.Equal(YardFightFixture.YardBuildIndex, _yard.World.Scenes.ActiveScene.BuildIndex);
        Assert.Equal((100f, false, true), (Rig.Player.Health.currentHealth, Rig.Manager.startFight, Rig.Hud.Hint.ActiveSelf));
        // Completions adds up over both loads, so 0 shows that the loss was not reported as a
        // completed mini-game.
        Assert.Equal(0, _yard.Completions);

        _yard.Host.RunUntil(() =>
        {
            if (Rig.Hud.PunchButton.GameObject.ActiveSelf) _yard.World.Input.PressKey(Key.Space);
            // Each press gets two frames to be handled, as in Click.
            _yard.Host.Step(2);
            return Rig.Outcome.PlayerWon is not null;
        }, maxSeconds: 60, "the rematch");
        Assert.True(Rig.Outcome.PlayerWon);
    }

    [Fact]
    public void A_landed_punch_hurts_once_from_half_way_through_and_the_hit_reads_as_a_flash_a_recoil_and_a_sound()
    {
        _yard.Click();
        var enemy = Rig.Enemy;
        // Click has already run two frames of the punch, so waiting 0.4 of its length stays short
        // of the half-way point where the fist opens.
        _yard.Host.RunFor(FighterMoves.PlayerPunchSeconds * 0.4);
        Assert.Equal(120f, enemy.Health.currentHealth);
        Assert.False(FistOpen(Rig.Player));
        _yard.Host.RunUntil(() => enemy.Health.currentHealth < 120f, maxSeconds: 1, "the punch to land");
        Assert.True(FistOpen(Rig.Player));
        Assert.True(enemy.Flash.Amount > 0.5f);
        Assert.True(enemy.Health.punchAudioSource!.OneShotCount > 0);
        // The damage, flash and sound are there in the frame of the contact, but the hit reaction
        // gets two more frames to begin before isHit is checked.
        _yard.Host.Step(2);
        Assert.True(enemy.Health.isHit);
        _yard.Host.RunFor(FighterMoves.PlayerPunchSeconds);
        // By now the punch has run out with the fist open for its second half, and the enemy has
        // still lost only 10.
        Assert.Equal(120f - 10f, enemy.Health.currentHealth);
        Assert.False(FistOpen(Rig.Player));
    }

    [Fact]
    public void Presses_during_a_punch_queue_up_instead_of_cutting_it_short()
    {
        for (var i = 0; i < 3; i++) _yard.Click();
        // The time of four punches leaves room for three in a row. If a later press cut off the
        // punch before it, fewer than three would land and the enemy would have more than 90 left.
        _yard.Host.RunFor(FighterMoves.PlayerPunchSeconds * 4);
        Assert.Equal(120f - 3 * 10f, Rig.Enemy.Health.currentHealth);
    }

    [Fact]
    public void The_enemy_winds_up_under_its_warning_for_half_its_punch_before_its_fist_can_hurt()
    {
        var tell = Rig.Enemy.Root.Find(WindUpTell.TellName)!;
        _yard.Click();
        _yard.Host.RunUntil(() => tell.ActiveSelf, maxSeconds: 3, "the wind-up");
        var shown = _yard.World.Time.Elapsed;
        // Stops at whichever comes first, the open fist or the vanished warning. Both are asserted
        // afterwards, so the two must change in the same frame.
        _yard.Host.RunUntil(() => FistOpen(Rig.Enemy) || !tell.ActiveSelf, maxSeconds: 2, "the strike");
        var warned = _yard.World.Time.Elapsed - shown;
        Assert.InRange(warned, FighterMoves.EnemyPunchSeconds / 2 - 0.05f, FighterMoves.EnemyPunchSeconds / 2 + 0.05f);
        Assert.True(FistOpen(Rig.Enemy));
        Assert.False(tell.ActiveSelf);
    }
}
