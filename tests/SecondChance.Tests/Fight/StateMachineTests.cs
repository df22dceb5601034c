/*
 * Runs whole fighters with their state machines and checks how a press becomes a punch, when the
 * enemy punches, and what death and a restart change. A press has two halves: the input manager
 * raises the static InputManager.onRightPunch, which the player's attack state takes on a later
 * frame, and FightSequenceManager.RightPunch starts the fight. The enemy's timer waits for that
 * start, so a test can raise either half alone to study one side.
 */
using Vintor.Core;
using Vintor.Fight;

namespace SecondChance.Tests.Fight;

[Collection(SystemStateCollection.Name)]
public sealed class StateMachineTests : IDisposable
{
    private readonly InputManager _input;
    private readonly FighterFixture _fight;

    public StateMachineTests()
    {
        // This has to come before the fixture is built, since its components run their first frame
        // inside the fixture's constructor. xUnit creates a new instance of this class for each
        // test, so the reset here and the one in Dispose surround every test.
        SystemState.ResetAll();
        _fight = new FighterFixture(withStateMachines: true);
        _input = _fight.World.CreateObject("Input").AddComponent<InputManager>();
    }

    public void Dispose() => SystemState.ResetAll();

    /// <summary>
    /// Raises both halves of a press and then runs the one frame in which the player reacts. No
    /// release is ever sent, so the button counts as held afterwards.
    /// </summary>
    private void Press()
    {
        _input.OnRightPunchClicked(true);
        _fight.Manager.RightPunch();
        _fight.Host.Step();
    }

    [Fact]
    public void Each_press_throws_one_punch_alternating_the_two_and_the_first_starts_the_fight()
    {
        Assert.False(_fight.Manager.startFight);
        Press();
        Assert.Equal("Punch1", FighterFixture.ActionState(_fight.Player));
        Assert.False(InputManager.onRightPunch);
        Assert.True(_fight.Manager.startFight);
        Assert.False(_fight.Hint.ActiveSelf);

        _fight.Host.RunFor(FighterFixture.PunchSeconds + 0.1);
        Assert.Equal("Empty", FighterFixture.ActionState(_fight.Player)); // holding does not repeat
        Press();
        Assert.Equal("Punch2", FighterFixture.ActionState(_fight.Player));
        _fight.Host.RunFor(FighterFixture.PunchSeconds + 0.1);
        Press();
        Assert.Equal("Punch1", FighterFixture.ActionState(_fight.Player));
    }

    [Fact]
    public void A_press_during_a_hit_reaction_is_consumed_without_a_punch_or_a_step_of_the_alternation()
    {
        _fight.Player.Animator.SetTrigger("Hit");
        _fight.Host.Step();
        Press();
        Assert.False(InputManager.onRightPunch);
        Assert.Equal("Hit", FighterFixture.ActionState(_fight.Player));
        // The punch ID still names the first punch, so the next accepted press throws Punch1 and
        // not Punch2.
        Assert.Equal(1, _fight.PlayerStates.playerAttackState!.punchID);

        _fight.Host.RunFor(FighterFixture.HitSeconds);
        Press();
        Assert.Equal("Punch1", FighterFixture.ActionState(_fight.Player));
    }

    [Theory]
    [InlineData("idle state")]
    [InlineData("left button")]
    public void Neither_the_idle_state_nor_the_left_button_throws_a_punch(string what)
    {
        // The idle case needs a fight of its own, started without the attack state. That world has
        // no InputManager object, so the static flag is set by hand.
        var fight = what == "idle state" ? new FighterFixture(withStateMachines: true, startWithAttackState: false) : _fight;
        if (what == "idle state") InputManager.onRightPunch = true;
        else _input.OnLeftPunchClicked(true);
        fight.Host.RunFor(1);
        Assert.Equal("Empty", FighterFixture.ActionState(fight.Player));
        Assert.Equal(200f, fight.Enemy.Health.currentHealth);
    }

    [Fact]
    public void The_enemy_first_punches_one_interval_after_the_fight_starts_and_then_once_an_interval()
    {
        _fight.EnemyStates.timeBetweenPunches = 1f;
        _fight.Host.RunFor(3);
        Assert.Equal(0, _fight.EnemyStates.punchCount); // no fight yet, however long it waits

        _fight.Manager.RightPunch();
        // Counted from the start of the fight, the checks fall at 0.95 s, 1.05 s and 3.05 s. With
        // punches due at 1, 2 and 3 s the counts are 0, 1 and 3.
        _fight.Host.RunFor(0.95);
        Assert.Equal(0, _fight.EnemyStates.punchCount);
        _fight.Host.RunFor(0.1);
        Assert.Equal(1, _fight.EnemyStates.punchCount);
        Assert.Contains(FighterFixture.ActionState(_fight.Enemy), new[] { "Punch1", "Punch2" });
        _fight.Host.RunFor(2);
        Assert.Equal(3, _fight.EnemyStates.punchCount);
    }

    [Fact]
    public void An_enemy_punch_refused_during_its_hit_reaction_waits_a_full_interval_for_the_next_try()
    {
        _fight.Manager.RightPunch();
        _fight.Host.RunFor(0.9);
        // The reaction starts at 0.9 s and lasts 0.4 s, so it covers the punch due at 1 s and is
        // over by about 1.3 s. The count is still 0 at 1.95 s and becomes 1 by 2.05 s, which shows
        // that the enemy waits for the next interval instead of punching as soon as it can.
        _fight.Enemy.Animator.SetTrigger("Hit"); // still reacting when its punch is due
        _fight.Host.RunFor(0.2);
        Assert.Equal(0, _fight.EnemyStates.punchCount);
        _fight.Host.RunFor(0.85);
        Assert.Equal(0, _fight.EnemyStates.punchCount);
        _fight.Host.RunFor(0.1);
        Assert.Equal(1, _fight.EnemyStates.punchCount);
    }

    [Fact]
    public void Once_the_player_is_down_presses_are_ignored_and_the_enemy_stops_punching()
    {
        Press();
        _fight.Host.RunFor(0.5);
        _fight.Player.Health.OnDamage(1000f);
        var punches = _fight.EnemyStates.punchCount;
        // Lets the punch already under way finish, so that the Empty state checked below can't be
        // confused with an old animation.
        _fight.Host.RunFor(FighterFixture.PunchSeconds);
        InputManager.onRightPunch = true;
        _fight.Host.RunFor(3);
        Assert.True(InputManager.onRightPunch); // nobody takes the press
        Assert.Equal("Empty", FighterFixture.ActionState(_fight.Player));
        Assert.Equal(punches, _fight.EnemyStates.punchCount);
    }

    [Fact]
    public void Restarting_reloads_the_fight_scene_with_fresh_fighters()
    {
        // Kept beforehand because the fixture's properties point to the new fighters once the
        // scene is rebuilt.
        var before = _fight.Player.Root;
        _fight.PlayerStates.RestartScene();
        _fight.Host.Step();
        Assert.Equal(2, _fight.Loads);
        Assert.Equal(FighterFixture.FightBuildIndex, _fight.World.Scenes.ActiveScene.BuildIndex);
        Assert.NotSame(before, _fight.Player.Root);
        Assert.False(_fight.Manager.startFight);
    }
}
