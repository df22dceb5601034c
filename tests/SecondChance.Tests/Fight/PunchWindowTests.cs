/*
 * Checks when a fist can hurt: its trigger collider is enabled only for part of a punch, and
 * damage lands when the open collider meets a body with the enemy tag. The first two tests drive
 * this through the animator, whose punch states open and close the fist; the others call the fist,
 * the weapons system or the animations directly. FighterFixture places each fist inside the
 * opponent's body, so opening it is enough to score a hit.
 */
using Vesta;
using Vesta.Physics;
using Vintor.Fight;

namespace SecondChance.Tests.Fight;

public class PunchWindowTests
{
    private static bool Open(CharacterFistsWeapon fist) => fist.GetComponent<Collider>()!.Enabled;

    [Fact]
    public void A_punch_opens_its_fist_from_half_way_until_the_state_is_left_and_lands_once()
    {
        var fight = new FighterFixture();
        var player = fight.Player;
        var punched = 0;
        player.RightFist.onPunchedEvent.AddListener(() => punched++);

        player.Animator.SetTrigger("Punch1");
        // The punch lasts 0.5 s, so the three checks fall at about 0.225 s, 0.275 s and 0.525 s:
        // just before half way, just after it, and after the state has ended.
        fight.Host.RunFor(FighterFixture.PunchSeconds * 0.45);
        Assert.False(Open(player.RightFist));
        fight.Host.RunFor(FighterFixture.PunchSeconds * 0.1);
        Assert.True(Open(player.RightFist));
        Assert.False(Open(player.LeftFist));
        fight.Host.RunFor(FighterFixture.PunchSeconds * 0.5);
        Assert.False(Open(player.RightFist));

        Assert.Equal(1, punched);
        Assert.Equal(200f - FighterFixture.FistDamage, fight.Enemy.Health.currentHealth);
    }

    [Fact]
    public void A_punch_cut_short_before_half_way_never_opens_its_fist()
    {
        var fight = new FighterFixture();
        var player = fight.Player;
        player.Animator.SetTrigger("Punch2");
        // 0.4 of the punch is 0.2 s, before the opening at 0.25 s. The second that follows
        // outlasts both the rest of the punch and the 0.4 s hit reaction, so a late opening would
        // show up as lost health.
        fight.Host.RunFor(FighterFixture.PunchSeconds * 0.4);
        player.Animator.SetTrigger("Hit");
        fight.Host.RunFor(1);
        Assert.Equal(200f, fight.Enemy.Health.currentHealth);
        Assert.False(Open(player.LeftFist));
    }

    [Fact]
    public void A_fist_hurts_again_on_each_new_contact_but_only_bodies_of_the_enemy_tag_that_can_take_damage()
    {
        var fight = new FighterFixture();
        var fist = fight.Player.RightFist;
        fist.EnableCollider(true);
        // Three frames of unbroken overlap cost 10 health once, not 30.
        fight.Host.Step(3);
        Assert.Equal(190f, fight.Enemy.Health.currentHealth);

        fist.Transform.Position += new System.Numerics.Vector3(0, 5, 0);
        // The frame in between is needed: physics must see the fist apart from the body before its
        // return counts as a new contact.
        fight.Host.Step();
        fist.Transform.Position -= new System.Numerics.Vector3(0, 5, 0);
        fight.Host.Step();
        Assert.Equal(180f, fight.Enemy.Health.currentHealth);

        fight.Enemy.Root.Tag = "Crowd";
        fist.Transform.Position += new System.Numerics.Vector3(0, 5, 0);
        fight.Host.Step();
        fist.Transform.Position -= new System.Numerics.Vector3(0, 5, 0);
        fight.Host.Step();
        Assert.Equal(180f, fight.Enemy.Health.currentHealth);

        var wall = fight.World.CreateObject("Wall");
        wall.Tag = "Enemy";
        wall.Transform.Position = fist.Transform.Position;
        wall.AddComponent<BoxCollider>();
        fight.Host.Step(2); // a wall of the right tag has no health: nothing to hurt, nothing thrown
    }

    [Fact]
    public void Every_weapon_of_the_punching_fist_opens_and_closes_together()
    {
        var fight = new FighterFixture();
        var player = fight.Player;
        // Fist also adds the new weapon to the player's weapons list, which is how Attack reaches
        // it. No punch animation plays here.
        var second = player.Fist(fight.World, "Knuckle duster", WeaponName.RightFist, "Enemy", player.Root.Transform.Position);
        fight.Host.Step();
        player.Weapons.Attack(WeaponName.RightFist);
        Assert.Equal((true, true, false), (Open(player.RightFist), Open(second), Open(player.LeftFist)));
        player.Weapons.CancelAttack(WeaponName.RightFist);
        Assert.Equal((false, false), (Open(player.RightFist), Open(second)));
    }

    [Fact]
    public void A_fighter_counts_as_hit_exactly_while_its_hit_reaction_plays()
    {
        var fight = new FighterFixture();
        var enemy = fight.Enemy;
        var animations = enemy.Root.AddComponent<EnemyAnimations>();
        Assert.True(animations.HasAnimation("Punch1"));
        Assert.False(animations.HasAnimation("Idle")); // the base layer does not count

        animations.TriggerAnimation("Hit");
        fight.Host.Step();
        Assert.True(enemy.Health.isHit);
        // One frame plus 0.35 s is still inside the 0.4 s reaction; another 0.1 s goes past its
        // end.
        fight.Host.RunFor(FighterFixture.HitSeconds - 0.05);
        Assert.True(enemy.Health.isHit);
        fight.Host.RunFor(0.1);
        Assert.False(enemy.Health.isHit);
    }
}
