/*
 * Assembles one fighter from a FightSetup and wires its parts together through events. FightRig
 * calls Build once per side with the same shakers; isEnemy picks the place, tag, damage, clips and
 * wind-up warning. After that, the health component is the hub: its damage event triggers the hit
 * animation, the flash and the camera shakes, and its finished event triggers the fall. FightRig
 * then adds the state machine and its own listeners to the returned parts.
 */
using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Audio;
using Vesta.Physics;
using Vesta.Rendering;
using Vesta.Ui;
using Vintor.Cameras;
using Vintor.Fight;

namespace SecondChance.Content.Fight;

/// <summary>
/// One fighter, built from the character kit: its body under its tag, health that drains its bar and plays the
/// impact, two fists that open during their punches and hurt the other tag, the flash of a landed hit and, for the
/// enemy, the warning shown through each wind-up.
/// </summary>
public sealed class FighterRig
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    private static readonly Color Spark = Color.FromHex("#fff1b8");
    private static readonly Color Hurt = Color.FromHex("#ff6b5e");

    private FighterRig() { }

    public required GameObject Root { get; init; }
    public required CharacterHealth Health { get; init; }
    public required BaseAnimatorController Animations { get; init; }
    public required HitFlash Flash { get; init; }
    public required IReadOnlyList<CharacterFistsWeapon> Fists { get; init; }

    /// <summary>
    /// The character has to be built first, since the animator and both hands are looked up on it.
    /// The caller supplies the bar, which becomes the health component's fill image.
    /// </summary>
    public static FighterRig Build(World world, FightSetup setup, bool isEnemy, Image bar, IEnumerable<ShakeCamera> shakers)
    {
        var look = isEnemy ? setup.Enemy : setup.Player;
        // The enemy is turned half a circle to face the player: the default yaw of 90 becomes 270.
        var yaw = isEnemy ? setup.Yaw + 180f : setup.Yaw;
        // Each fighter stands half the spacing from the centre: with 0.85, the player is 0.425
        // behind it and the enemy 0.425 ahead.
        var position = setup.Centre + setup.ToEnemy * (isEnemy ? 0.5f : -0.5f) * setup.Spacing;
        var root = CharacterBuilder.Build(world, setup.Parent, look, position, yaw);
        root.Tag = isEnemy ? EnemyTag : PlayerTag;
        root.GetComponent<Vesta.Animation.Animator>()!.Controller = FighterMoves.Controller(look.Name, isEnemy);
        // Scaled by the look's height; at height 1 the box reaches from 0.3 to 1.6 above the
        // ground.
        root.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.95f * look.Height, 0f);
            c.Size = new Vector3(0.8f, 1.3f, 0.5f) * look.Height;
        });

        // One source serves both the impact of punches received and the swings of this fighter's
        // two fists.
        var voice = root.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var impact = world.CreateObject("Impact", root.Transform).AddComponent<ParticleBurst>(p =>
        {
            p.BurstCount = 14;
            p.Speed = 2.2f;
            p.Lifetime = 0.35f;
            p.Size = 0.09f;
            p.EndSize = 0.02f;
            p.Gravity = 3f;
            p.SpreadAngle = 70f;
            p.StartColor = Spark;
            p.EndColor = WorldPalette.Alarm.WithAlpha(0f);
        });
        impact.Transform.LocalPosition = new Vector3(0f, 1.15f * look.Height, 0.1f);
        impact.Transform.LocalEulerAngles = new Vector3(-60f, 0f, 0f);

        var health = root.AddComponent<CharacterHealth>(h =>
        {
            h.maxHealth = isEnemy ? setup.EnemyHealth : setup.PlayerHealth;
            h.punchAudioClip = FightSounds.Impact;
            h.punchAudioSource = voice;
            h.punchParticle = impact;
            h.fillImage = bar;
        });
        var weapons = root.AddComponent<WeaponsSystem>();
        var damage = isEnemy ? setup.EnemyDamage : setup.PlayerDamage;
        // Seen from this fighter, so the enemy's fists look for the player's tag.
        var enemyTag = isEnemy ? PlayerTag : EnemyTag;
        // The paths must match the character's hierarchy, or Find has no hand to give. ToList
        // matters: a lazy query would run again for each reader and add a second set of components
        // to the hands.
        var fists = new[] { (WeaponName.RightFist, "Body/Right arm/Right hand"), (WeaponName.LeftFist, "Body/Left arm/Left hand") }
            .Select(f => Fist(root.Transform.Find(f.Item2)!.GameObject, f.Item1, damage, enemyTag, voice))
            .ToList();
        weapons._weaponsList.AddRange(fists);

        BaseAnimatorController animations = isEnemy ? root.AddComponent<EnemyAnimations>() : root.AddComponent<PlayerAnimations>();
        var flash = root.AddComponent<HitFlash>(f => f.FlashColor = isEnemy ? Color.White : Hurt);
        health.onDamageEvent.Add(animations.TriggerAnimation, FighterMoves.Hit);
        health.onDamageEvent.Add(flash.Flash);
        // Down can be entered from any state and has no transition out, so the loser stays on the
        // ground.
        health.onHealthFinishedEvent.Add(animations.TriggerAnimation, FighterMoves.Down);
        foreach (var shaker in shakers) health.onDamageEvent.Add(shaker.StartCameraShake);
        // Only the enemy's punch states carry WindUpTell, so the player needs no sign.
        if (isEnemy) BuildTell(world, root.Transform, look);
        return new FighterRig { Root = root, Health = health, Animations = animations, Flash = flash, Fists = fists };
    }

    /// <summary>
    /// Prepares one hand as a weapon: a trigger collider, the swing sound and the damage it deals
    /// to the opposing tag.
    /// </summary>
    private static CharacterFistsWeapon Fist(GameObject hand, WeaponName name, int damage, string enemyTag, AudioSource voice)
    {
        // The hand is scaled with the arm; this radius makes a fist of about a fifth of a unit.
        hand.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.75f;
            // Starts off, so a fist resting in guard does not count as a blow.
            c.Enabled = false;
        });
        var swing = hand.AddComponent<WeaponAudio>(a =>
        {
            a.audioSource = voice;
            a.attackSound = FightSounds.Swing;
        });
        var fist = hand.AddComponent<CharacterFistsWeapon>(w =>
        {
            w.weaponName = name;
            w.damage = damage;
            w.enemyTag = enemyTag;
        });
        fist.onPunchedEvent.Add(swing.PlayAttackSound);
        return fist;
    }

    /// <summary>A red "!" over the enemy's head, shown by its punch states through the wind-up.</summary>
    private static void BuildTell(World world, Transform root, CharacterLook look)
    {
        var tell = world.CreateObject(WindUpTell.TellName, root);
        // Hung on the root rather than the body, so the sign does not lean with the wind-up, and
        // offset in proportion to height.
        tell.Transform.LocalPosition = new Vector3(-0.5f, 1.75f, 0f) * look.Height;
        Shapes.Part(world, tell.Transform, "Tell disc", MeshKind.Sphere, Vector3.Zero, new Vector3(0.26f), WorldPalette.Alarm, emissive: true);
        tell.AddComponent<WorldLabel>(l =>
        {
            l.Text = "!";
            l.FontSize = 64f;
            l.Color = WorldPalette.Paper;
        });
        tell.SetActive(false);
    }
}
