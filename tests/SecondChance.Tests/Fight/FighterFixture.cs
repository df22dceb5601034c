using System.Numerics;
using Vesta;
using Vesta.Animation;
using Vesta.Audio;
using Vesta.Hosting;
using Vesta.Physics;
using Vesta.Rendering;
using Vesta.Ui;
using Vintor.Fight;

namespace SecondChance.Tests.Fight;

/// <summary>
/// Two fighters face to face, each with a body collider under its tag, health, a weapons system and two fists
/// whose trigger colliders start closed and already overlap the other fighter's body, so a fist hurts exactly
/// while its punch window is open. The animator's second layer holds Punch1 (right fist), Punch2 (left fist) and Hit.
/// With state machines, the fighters are those of a fight mini-game with an on-boarding hint. The fight is the
/// scene at build index 1, so a restart builds it anew.
/// </summary>
public sealed class FighterFixture
{
    public const float PunchSeconds = 0.5f;
    public const float HitSeconds = 0.4f;
    public const int FistDamage = 10;
    public const int FightBuildIndex = 1;

    public FighterFixture(bool withStateMachines = false, bool startWithAttackState = true)
    {
        Host = new HeadlessHost();
        World.Scenes.Add("Menu", _ => { });
        World.Scenes.Add("Fight", _ =>
        {
            Loads++;
            Player = new Fighter(World, "Player", "Player", "Enemy", new Vector3(-0.5f, 0, 0));
            Enemy = new Fighter(World, "Enemy", "Enemy", "Player", new Vector3(0.5f, 0, 0));
            if (!withStateMachines) return;
            Hint = World.CreateObject("Hint");
            Manager = World.CreateObject("Fight").AddComponent<FightSequenceManager>(m => m.rightPunchOnBoarding = Hint);
            Player.Root.AddComponent<PlayerAnimations>();
            PlayerStates = Player.Root.AddComponent<PlayerStateManager>(p => p.startWithAttackState = startWithAttackState);
            Enemy.Root.AddComponent<EnemyAnimations>();
            EnemyStates = Enemy.Root.AddComponent<EnemyStateManager>(e =>
            {
                e.fightSequenceManager = Manager;
                e.playerHealth = Player.Health;
            });
        });
        World.Scenes.LoadScene(FightBuildIndex);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>How many times the fight scene has been built.</summary>
    public int Loads { get; private set; }

    public Fighter Player { get; private set; } = null!;

    public Fighter Enemy { get; private set; } = null!;

    public GameObject Hint { get; private set; } = null!;

    public FightSequenceManager Manager { get; private set; } = null!;

    public PlayerStateManager PlayerStates { get; private set; } = null!;

    public EnemyStateManager EnemyStates { get; private set; } = null!;

    /// <summary>The action-layer state a fighter is in.</summary>
    public static string ActionState(Fighter fighter)
    {
        var hash = fighter.Animator.GetCurrentStateHash(1);
        return new[] { "Empty", "Punch1", "Punch2", "Hit" }.First(name => Animator.StringToHash(name) == hash);
    }

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Fighter");
        controller.AddLayer("Base").AddState("Idle");
        var action = controller.AddLayer("Action");
        var empty = action.AddState("Empty");
        Action("Punch1", PunchSeconds).AddBehaviour<OnPunchEndedStateBehaviour>(b => b.weaponName = WeaponName.RightFist);
        Action("Punch2", PunchSeconds).AddBehaviour<OnPunchEndedStateBehaviour>(b => b.weaponName = WeaponName.LeftFist);
        Action("Hit", HitSeconds).AddBehaviour<OnHitReceivedBehaviour>();
        return controller;

        AnimatorState Action(string name, float seconds)
        {
            var state = action.AddState(name);
            state.Length = seconds;
            action.AddAnyStateTransition(state).OnTrigger(name);
            state.AddTransition(empty).AtExitTime(1f);
            return state;
        }
    }

    /// <summary>One fighter and what the tests read of it.</summary>
    public sealed class Fighter
    {
        public Fighter(World world, string name, string tag, string enemyTag, Vector3 position)
        {
            Root = world.CreateObject(name);
            Root.Tag = tag;
            Root.Transform.Position = position;
            Animator = Root.AddComponent<Animator>(a => a.Controller = Controller());
            Root.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 2f, 0.6f));
            Sound = Root.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
            Particles = world.CreateObject("Impact", Root.Transform).AddComponent<ParticleBurst>(p => p.Lifetime = 1f);
            Bar = world.CreateUiObject("Bar").AddComponent<Image>(i => i.Type = ImageType.Filled);
            Health = Root.AddComponent<CharacterHealth>(h =>
            {
                h.punchAudioSource = Sound;
                h.punchAudioClip = Synth.Tone("punch", Waveform.Sine, 200f, 1f, 0.5f);
                h.punchParticle = Particles;
                h.fillImage = Bar;
            });
            Weapons = Root.AddComponent<WeaponsSystem>();
            RightFist = Fist(world, "Right fist", WeaponName.RightFist, enemyTag, position);
            LeftFist = Fist(world, "Left fist", WeaponName.LeftFist, enemyTag, position);
        }

        public GameObject Root { get; }
        public Animator Animator { get; }
        public AudioSource Sound { get; }
        public ParticleBurst Particles { get; }
        public Image Bar { get; }
        public CharacterHealth Health { get; }
        public WeaponsSystem Weapons { get; }
        public CharacterFistsWeapon RightFist { get; }
        public CharacterFistsWeapon LeftFist { get; }

        public CharacterFistsWeapon Fist(World world, string name, WeaponName weaponName, string enemyTag, Vector3 position)
        {
            var fist = world.CreateObject(name, Root.Transform);
            // Reaches across to the middle of the opponent's body.
            fist.Transform.Position = new Vector3(-position.X, 1f, 0f);
            fist.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.15f;
                c.Enabled = false;
            });
            var weapon = fist.AddComponent<CharacterFistsWeapon>(w =>
            {
                w.weaponName = weaponName;
                w.enemyTag = enemyTag;
                w.damage = FistDamage;
            });
            Weapons._weaponsList.Add(weapon);
            return weapon;
        }
    }
}
